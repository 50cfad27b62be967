namespace Bowstring.Game.Content;

/// <summary>
/// What the store asks for each item, as the decimal strings its lists hold, numbered from 1. Item 1 of
/// each kind is owned from the first run. A won level pays 1000, so the first upgrades come after a
/// level or two and the last ones after a long ladder; arrows cost more as they hit harder.
/// </summary>
public static class StorePrices
{
    public static readonly string[] Bows =
    [
        "0", "500", "750", "1000", "1250", "1500", "2000", "2500", "3000",
        "3500", "4000", "5000", "6000", "7000", "8000", "9000", "10000", "12000",
    ];

    public static readonly string[] Arrows =
    [
        "0", "400", "600", "800", "1000", "1200", "2500", "3000", "3500",
        "4000", "4500", "5000", "6000", "7000", "8000", "9000", "10000", "15000",
    ];

    public static readonly string[] Outfits =
    [
        "0", "500", "750", "1000", "1000", "1500", "2000", "2000", "2500", "3000",
        "3000", "3500", "4000", "4500", "5000", "6000", "7000", "8000", "9000", "10000",
    ];
}

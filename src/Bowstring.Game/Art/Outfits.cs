/*
 * Holds the fixed table of outfits and looks them up by a number that starts at 1. Number
 * subtracts 1 to get the list index, then takes the remainder twice, because % in C# keeps the
 * sign of a negative value: 0 gives −1, then 19, the last outfit, while 21 gives 0, the first.
 * Portraits picks its opponents' outfits through Number, and OutfitPortraits walks All in order.
 */
using Bowstring.Engine.Rendering;

namespace Bowstring.Game.Art;

/// <summary>The twenty outfits, numbered from 1 as saves number them; the opponents wear them too.</summary>
public static class Outfits
{
    /// <summary>
    /// Keeps the table rows short; being a method, it can be called from the static initializer
    /// below.
    /// </summary>
    private static Color C(string hex) => Color.FromHex(hex);

    /// <summary>
    /// Position is identity: the entry at index n is outfit n + 1. Inserting, removing or
    /// reordering rows gives existing numbers another look, both in saves and in
    /// Portraits.OutfitOf, so add new rows at the end. Names must stay unique, because
    /// Portraits.Wearing caches its card by name. The colours run tunic, trim, trousers, boots,
    /// hair, then headwear with its colour, then skin; swapping two colours still compiles and only
    /// shows on screen.
    /// </summary>
    public static readonly IReadOnlyList<OutfitLook> All =
    [
        new("Greenwood", C("#3F8F3A"), C("#C9A25E"), C("#5B4632"), C("#4A3322"), C("#6B4423"), Headwear.Hood, C("#2F6E2C"), Palette.Skin),
        new("Ranger", C("#5E7B3A"), C("#8C6A3C"), C("#3F3A30"), C("#2E261D"), C("#3A2A1C"), Headwear.Cap, C("#7A5A2E"), C("#E9B48C")),
        new("Crimson", C("#B8323A"), C("#F2C230"), C("#3A2F3F"), C("#2A2230"), C("#2B1D14"), Headwear.Headband, C("#F2C230"), Palette.Skin),
        new("Sky Guard", C("#3E7CC9"), C("#E8EEF4"), C("#2E3F5C"), C("#1F2A3D"), C("#C98B3A"), Headwear.Helmet, C("#B9C3CC"), C("#F5CFAE")),
        new("Desert", C("#D9A35B"), C("#8C3F2A"), C("#A8774A"), C("#6B4A2E"), C("#2B1D14"), Headwear.Headband, C("#8C3F2A"), C("#C98E63")),
        new("Night", C("#2F2D45"), C("#8E7CC3"), C("#1E1D2C"), C("#141320"), C("#111111"), Headwear.Hood, C("#24223A"), C("#E6B896")),
        new("Royal", C("#6A3FA0"), C("#F2C230"), C("#3B2A57"), C("#2A1E3D"), C("#E0B050"), Headwear.Crown, C("#F2C230"), Palette.Skin),
        new("Frost", C("#9FD4E8"), C("#FFFFFF"), C("#5C8FA8"), C("#3E6478"), C("#E8F1F5"), Headwear.Hood, C("#E8F4FA"), C("#F7D9C4")),
        new("Ember", C("#E0662E"), C("#3A2A22"), C("#5C2E1E"), C("#3A1E14"), C("#8C2A14"), Headwear.FeatherHat, C("#5C2E1E"), Palette.Skin),
        new("Viking", C("#7A5A3A"), C("#C9C2B0"), C("#4A3A2C"), C("#2E241B"), C("#D98C2E"), Headwear.Horns, C("#9AA4AE"), C("#F0C7A3")),
        new("Jade", C("#2FA37C"), C("#F2E3B3"), C("#1F5C48"), C("#163F32"), C("#1B1B1B"), Headwear.Cap, C("#1F5C48"), C("#EDC39E")),
        new("Rose", C("#E07AA3"), C("#FFF0F5"), C("#8C3A5E"), C("#5C2640"), C("#5C2E1E"), Headwear.Headband, C("#FFF0F5"), Palette.Skin),
        new("Iron", C("#6F7C88"), C("#2B2233"), C("#4A545E"), C("#2E353B"), C("#3A2A1C"), Headwear.Helmet, C("#8E9AA6"), C("#E2B08A")),
        new("Sunburst", C("#F2C230"), C("#E0662E"), C("#8C6A2E"), C("#5C4420"), C("#8C4A1E"), Headwear.FeatherHat, C("#E0662E"), Palette.Skin),
        new("Marsh", C("#6B7F3A"), C("#3A4A22"), C("#4A4A2E"), C("#2E2E1B"), C("#5C5C2E"), Headwear.Hood, C("#556B2F"), C("#D9A57E")),
        new("Ocean", C("#1F6FA8"), C("#6FD0E0"), C("#1B3F5C"), C("#12283B"), C("#F2E3B3"), Headwear.Headband, C("#6FD0E0"), C("#F2C8A6")),
        new("Shadow", C("#3A3A3A"), C("#B3122A"), C("#242424"), C("#141414"), C("#DDDDDD"), Headwear.Hood, C("#2A2A2A"), C("#E8BE9C")),
        new("Harvest", C("#B5652A"), C("#F2D27A"), C("#6B4A2E"), C("#4A3322"), C("#F2D27A"), Headwear.Cap, C("#F2D27A"), Palette.Skin),
        new("Champion", C("#F2F2F2"), C("#F2C230"), C("#C9A25E"), C("#8C6A3C"), C("#2B1D14"), Headwear.Crown, C("#F2C230"), C("#E6B48E")),
        new("Dragon", C("#8C1E2E"), C("#2FA37C"), C("#3A1A20"), C("#241014"), C("#1B1B1B"), Headwear.Horns, C("#2FA37C"), C("#E0B08E")),
    ];

    /// <summary>The look of outfit <paramref name="number"/> (from 1), wrapping round for any other number.</summary>
    public static OutfitLook Number(int number) => All[(((number - 1) % All.Count) + All.Count) % All.Count];
}

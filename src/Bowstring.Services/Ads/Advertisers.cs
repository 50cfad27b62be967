/*
 * Holds the fixed advertiser records that AdLoadDraw picks from at random, one for each load it
 * draws. TidewindKites also serves as the placeholder where a value is needed before an ad is
 * known.
 */
using Bowstring.Engine.Rendering;

namespace Bowstring.Services.Ads;

/// <summary>The made-up advertisers whose ads the local networks serve.</summary>
public static class Advertisers
{
    public static readonly Advertiser TidewindKites = new(
        "Tidewind Kites", "Fly higher this summer", "Shop kites",
        AdProduct.Kite, Color.FromHex("#3D8BEB"), Color.FromHex("#B8E2FF"), Color.FromHex("#6FBF4A"), Color.FromHex("#FF5A5F"));

    public static readonly Advertiser PebblewickLanterns = new(
        "Pebblewick Lanterns", "Light up every evening", "See the range",
        AdProduct.Lantern, Color.FromHex("#2B1E4F"), Color.FromHex("#C0668A"), Color.FromHex("#3B2F5C"), Color.FromHex("#FFC94D"));

    public static readonly Advertiser HollowbrookHoney = new(
        "Hollowbrook Honey", "Golden, straight from the hive", "Taste it",
        AdProduct.HoneyJar, Color.FromHex("#FFB347"), Color.FromHex("#FFE9B0"), Color.FromHex("#8BB85A"), Color.FromHex("#B5651D"));

    /// <summary>
    /// Must stay below the fields it lists: static initialisers run from top to bottom, so higher
    /// up it would collect nulls. Its order decides which advertiser a seed draws.
    /// </summary>
    public static IReadOnlyList<Advertiser> All { get; } = [TidewindKites, PebblewickLanterns, HollowbrookHoney];
}

/*
 * Carries the mediation ad manager's key and ad unit ids with defaults in code, and swaps each
 * null for its default during the settings check.
 */
namespace Bowstring.Services.Settings;

/// <summary>The mediation ad manager's scene values: its SDK key, its four ad units and where its banner goes.</summary>
public sealed record AdsManagerSceneSettings
{
    public string MaxSdkKey { get; init; } = "bowstring-local-mediation-key";

    public string InterstitialAdUnitId { get; init; } = "bowstring-mediation-interstitial";

    public string RewardedAdUnitId { get; init; } = "bowstring-mediation-rewarded";

    public string BannerAdUnitId { get; init; } = "bowstring-mediation-banner";

    public string MRecAdUnitId { get; init; } = "bowstring-mediation-mrec";

    /// <summary>
    /// Text replaces only null, so an empty or malformed id passes unchanged; the dotted names
    /// serve just to label problems in the log warning.
    /// </summary>
    internal AdsManagerSceneSettings Checked(SettingsCheck check)
    {
        var d = new AdsManagerSceneSettings();
        // Built from new rather than from this, so a property added above but not listed here
        // would silently fall back to its default.
        return new AdsManagerSceneSettings
        {
            MaxSdkKey = check.Text("scene.adsManager.maxSdkKey", MaxSdkKey, d.MaxSdkKey),
            InterstitialAdUnitId = check.Text("scene.adsManager.interstitialAdUnitId", InterstitialAdUnitId, d.InterstitialAdUnitId),
            RewardedAdUnitId = check.Text("scene.adsManager.rewardedAdUnitId", RewardedAdUnitId, d.RewardedAdUnitId),
            BannerAdUnitId = check.Text("scene.adsManager.bannerAdUnitId", BannerAdUnitId, d.BannerAdUnitId),
            MRecAdUnitId = check.Text("scene.adsManager.mRecAdUnitId", MRecAdUnitId, d.MRecAdUnitId),
        };
    }
}

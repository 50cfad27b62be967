namespace Bowstring.Services.Ads;

/// <summary>
/// The events of a format, raised by name at the moment they fire: whoever is subscribed then hears
/// them, however late they subscribed after creating the ad or asking for the load, as with a real
/// network. A handler captured when the ad was made would leave a late subscriber deaf for good.
/// </summary>
public sealed partial class MediationAdNetwork
{
    private void Loaded(AdFormat format, string unitId, MediationAdInfo info) => (format switch
    {
        AdFormat.Banner => BannerLoaded,
        AdFormat.MRec => MRecLoaded,
        AdFormat.Interstitial => InterstitialLoaded,
        _ => RewardedLoaded,
    })?.Invoke(unitId, info);

    private void LoadFailed(AdFormat format, string unitId, AdError error) => (format switch
    {
        AdFormat.Banner => BannerLoadFailed,
        AdFormat.MRec => MRecLoadFailed,
        AdFormat.Interstitial => InterstitialLoadFailed,
        _ => RewardedLoadFailed,
    })?.Invoke(unitId, error);

    private void RevenuePaid(AdFormat format, string unitId, MediationAdInfo info) => (format switch
    {
        AdFormat.Banner => BannerRevenuePaid,
        AdFormat.MRec => MRecRevenuePaid,
        AdFormat.Interstitial => InterstitialRevenuePaid,
        _ => RewardedRevenuePaid,
    })?.Invoke(unitId, info);

    private void Displayed(AdFormat format, string unitId, MediationAdInfo info) =>
        (format == AdFormat.Rewarded ? RewardedDisplayed : InterstitialDisplayed)?.Invoke(unitId, info);

    private void DisplayFailed(AdFormat format, string unitId, AdError error, MediationAdInfo info) =>
        (format == AdFormat.Rewarded ? RewardedDisplayFailed : InterstitialDisplayFailed)?.Invoke(unitId, error, info);

    private void Hidden(AdFormat format, string unitId, MediationAdInfo info) =>
        (format == AdFormat.Rewarded ? RewardedHidden : InterstitialHidden)?.Invoke(unitId, info);
}

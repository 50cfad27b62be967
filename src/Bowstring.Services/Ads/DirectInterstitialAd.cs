/*
 * Gives the shared full-screen flow its interstitial kind; Show passes null because closing it
 * earns no reward.
 */
namespace Bowstring.Services.Ads;

/// <summary>A loaded interstitial of the direct network.</summary>
public sealed class DirectInterstitialAd : DirectFullScreenAd, IInterstitialAd
{
    internal DirectInterstitialAd(DirectAdNetwork network, string unitId, AdLoadOutcome outcome)
        : base(network, unitId, outcome, FullScreenAdKind.Interstitial)
    {
    }

    public void Show() => Present(null);
}

namespace Bowstring.Services.Ads;

/// <summary>A full-screen interstitial of the direct ad network, as the game holds it.</summary>
public interface IInterstitialAd : IFullScreenAd
{
    void Show();
}

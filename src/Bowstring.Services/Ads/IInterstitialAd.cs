namespace Bowstring.Services.Ads;

/// <summary>A full-screen interstitial of the direct ad network, as the game holds it. Its operations come with the ad network stand-in.</summary>
public interface IInterstitialAd
{
}

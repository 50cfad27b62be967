namespace Bowstring.Services.Ads;

/// <summary>
/// A banner (or medium-rectangle banner) of the direct ad network, as the game holds it. Once seen it
/// refreshes itself now and then: each fresh ad is paid again, and a refresh that fails is reported
/// through <see cref="OnBannerAdLoadFailed"/> like a failed load.
/// </summary>
public interface IBannerView
{
    event Action<AdError>? OnBannerAdLoadFailed;

    event Action<AdValue>? OnAdPaid;

    event Action? OnAdFullScreenContentOpened;

    /// <summary>Loads an ad; a loaded banner shows by itself.</summary>
    void LoadAd(AdRequest request);

    void Show();

    void Hide();

    void Destroy();

    void SetPosition(AdPosition position);
}

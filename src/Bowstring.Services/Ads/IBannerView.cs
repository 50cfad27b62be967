namespace Bowstring.Services.Ads;

/// <summary>A banner (or medium-rectangle banner) of the direct ad network, as the game holds it.</summary>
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

namespace Bowstring.Services.Ads;

/// <summary>What every full-screen ad of the direct network offers once it has loaded.</summary>
public interface IFullScreenAd
{
    event Action<AdValue>? OnAdPaid;

    event Action? OnAdFullScreenContentOpened;

    event Action? OnAdFullScreenContentClosed;

    event Action<AdError>? OnAdFullScreenContentFailed;

    /// <summary>Answers at once: false once shown or destroyed, or once it waited too long to be shown.</summary>
    bool CanShowAd();

    string GetResponseInfo();

    void Destroy();
}

using Bowstring.Engine.Rendering;

namespace Bowstring.Services.Ads;

/// <summary>
/// The mediation ad network as the game uses it: ads kept per ad unit, loaded, shown and hidden by unit
/// id, and answered through events. An implementation raises its events on the main thread, in a frame
/// after the call that caused them, never from inside that call, to whoever is subscribed when they
/// fire. Banners and rectangles refresh themselves while on show (loaded or load failed again, and a
/// new revenue event); a full-screen ad left unshown too long is replaced by the network itself.
/// </summary>
public interface IMediationAdNetwork
{
    event Action? SdkInitialized;

    event Action<string, MediationAdInfo>? BannerLoaded;

    event Action<string, AdError>? BannerLoadFailed;

    event Action<string, MediationAdInfo>? BannerRevenuePaid;

    event Action<string, MediationAdInfo>? MRecLoaded;

    event Action<string, AdError>? MRecLoadFailed;

    event Action<string, MediationAdInfo>? MRecClicked;

    event Action<string, MediationAdInfo>? MRecRevenuePaid;

    event Action<string, MediationAdInfo>? InterstitialLoaded;

    event Action<string, AdError>? InterstitialLoadFailed;

    event Action<string, AdError, MediationAdInfo>? InterstitialDisplayFailed;

    event Action<string, MediationAdInfo>? InterstitialHidden;

    event Action<string, MediationAdInfo>? InterstitialRevenuePaid;

    event Action<string, MediationAdInfo>? RewardedLoaded;

    event Action<string, AdError>? RewardedLoadFailed;

    event Action<string, AdError, MediationAdInfo>? RewardedDisplayFailed;

    event Action<string, MediationAdInfo>? RewardedHidden;

    event Action<string, MediationReward, MediationAdInfo>? RewardedReceivedReward;

    event Action<string, MediationAdInfo>? RewardedRevenuePaid;

    /// <summary>The key is a secret: an implementation never logs or shows it.</summary>
    void SetSdkKey(string key);

    /// <summary>Starts the network once; <see cref="SdkInitialized"/> fires once, whether or not the network is reachable.</summary>
    void InitializeSdk();

    void SetMuted(bool muted);

    void CreateBanner(string unitId, AdPosition position);

    void SetBannerBackgroundColor(string unitId, Color color);

    void ShowBanner(string unitId);

    void HideBanner(string unitId);

    void CreateMRec(string unitId, AdPosition position);

    void ShowMRec(string unitId);

    void HideMRec(string unitId);

    /// <summary>Answers at once.</summary>
    bool IsInterstitialReady(string unitId);

    void LoadInterstitial(string unitId);

    void ShowInterstitial(string unitId);

    /// <summary>Answers at once.</summary>
    bool IsRewardedAdReady(string unitId);

    void LoadRewardedAd(string unitId);

    void ShowRewardedAd(string unitId);
}

namespace Bowstring.Services.Ads;

/// <summary>
/// The direct ad network as the game uses it: started once, then handing out ad objects. Every callback
/// comes on the main thread, in a frame after the call that asked.
/// </summary>
public interface IDirectAdNetwork
{
    /// <summary>Whether the app stands still while a full-screen ad is up.</summary>
    bool PauseAppOnBackground { get; set; }

    /// <summary>Starts the network; <paramref name="done"/> hears once it is up.</summary>
    void Initialize(Action done);

    /// <summary>A banner at once; it loads when asked to.</summary>
    IBannerView CreateBanner(string unitId, AdSize size, AdPosition position);

    /// <summary><paramref name="done"/> hears the ad, or the error and no ad.</summary>
    void LoadInterstitial(string unitId, AdRequest request, Action<IInterstitialAd?, AdError?> done);

    /// <summary><paramref name="done"/> hears the ad, or the error and no ad.</summary>
    void LoadRewarded(string unitId, AdRequest request, Action<IRewardedAd?, AdError?> done);

    /// <summary><paramref name="done"/> hears the ad, or the error and no ad.</summary>
    void LoadAppOpen(string unitId, ScreenOrientation orientation, AdRequest request, Action<IAppOpenAd?, AdError?> done);
}

using Bowstring.Engine.Core;
using Bowstring.Game.State;
using Bowstring.Services.Ads;
using Bowstring.Services.Hosting;

namespace Bowstring.Game.Ads;

/// <summary>
/// The mediation ad manager: one for the whole run, it starts the mediation network a moment after it is
/// made (unless the memory gate switched that network off), keeps an interstitial, a rewarded video and a
/// medium rectangle loaded with bounded retries, and shows them when asked.
/// </summary>
public sealed partial class AdsManager : Behaviour
{
    public const string InitializedLine = "MAX SDK Initialized";

    /// <summary>The registered manager; the first stays, a newcomer destroys its own object.</summary>
    public static AdsManager? instance;

    /// <summary>The interstitial ad-unit id in use.</summary>
    public static string InterstitialAdUnitId = "";

    /// <summary>The rewarded ad-unit id in use.</summary>
    public static string RewardedAdUnitId = "";

    /// <summary>The mediation network's key; never logged.</summary>
    public string maxSdkKey = "";

    public string InterstitialAdUnitId_Android = "";

    public string RewardedAdUnitId_Android = "";

    public string BannerAdUnitId = "";

    public string MRecAdUnitId = "";

    public AdPosition bannerPosition = AdPosition.BottomCenter;

    /// <summary>Interstitial load and display failures since the last successful load.</summary>
    public int interRequestTime;

    /// <summary>Rewarded load failures since the last successful load or earned reward.</summary>
    public int rewardRequestTime;

    /// <summary>The mediation banner has loaded and serves the banner slot.</summary>
    public bool isBannerShowing;

    /// <summary>The medium rectangle has loaded and serves the big-banner slot.</summary>
    public bool isMrecShowing;

    public bool isMaxInitialized;

    /// <summary>What a rewarded video does once it has been watched to the end.</summary>
    public delegate void Rewarded();

    /// <summary>The completion of the rewarded video asked for last; kept after use.</summary>
    public Rewarded? rewarded;

    private static IMediationAdNetwork Max => ServiceHub.Current.Mediation;

    private static bool MaxStopped => SavedValues.Read(PrefKeys.MaxAdStop, 0) != 0;

    protected override void Awake()
    {
        if (instance is { IsDestroyed: false })
        {
            Destroy(gameObject);
            return;
        }

        instance = this;
        DontDestroyOnLoad(gameObject);
        Invoke(nameof(LoadAds), 0.01f);
    }

    /// <summary>Clears the registration and goes.</summary>
    public void SelfDestroy()
    {
        instance = null;
        Destroy(gameObject);
    }

    private void LoadAds()
    {
        if (SavedValues.Read(PrefKeys.MaxAdStop, 0) == 1)
        {
            return;
        }

        InterstitialAdUnitId = InterstitialAdUnitId_Android;
        RewardedAdUnitId = RewardedAdUnitId_Android;
        var max = Max;
        max.SdkInitialized += () => Alive(OnSdkInitialized);
        max.SetSdkKey(maxSdkKey);
        max.InitializeSdk();
    }

    private void OnSdkInitialized()
    {
        Debug.Log(InitializedLine);
        isMaxInitialized = true;
        InitializeInterstitialAds();
        InitializeMRecAds();
        InitializeRewardedAds();
    }

    /// <summary>Mutes the network's ads exactly when the saved "Audio" is 0.</summary>
    public void MuteAudio()
    {
        if (SavedValues.Read(PrefKeys.Audio, 1) == 0)
        {
            Max.SetMuted(true);
        }
    }

    /// <summary>A network callback reaches this manager only while it exists.</summary>
    private void Alive(Action action)
    {
        if (!IsDestroyed)
        {
            action();
        }
    }
}

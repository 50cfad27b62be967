using Bowstring.Engine.Core;
using Bowstring.Game.Ads;
using Bowstring.Services.Hosting;

namespace Bowstring.Game.Scenes;

/// <summary>
/// The ad objects: the memory gate and the mediation manager (persistent, once per run, made by the
/// start-up scene so the switches are written and the network is up early), and the direct
/// network manager with its big banner and app-open ad, and the interstitial pacer, which live with their
/// scene. Their ids, keys and interval are the scene values of <c>services.json</c>. The gate comes first,
/// so the switches are written before either manager reads them.
/// </summary>
public static class AdObjects
{
    /// <summary>The start-up scene's: the gate and the mediation manager, which outlive it.</summary>
    public static void EnsurePersistent()
    {
        var settings = ServiceHub.Current.Settings.Scene;
        if (AdsIds.instance is not { IsDestroyed: false })
        {
            new GameObject("AdsIds").AddComponent<AdsIds>();
        }

        if (AdsManager.instance is not { IsDestroyed: false })
        {
            var values = settings.AdsManager;
            var manager = new GameObject("AdsManager").AddComponent<AdsManager>();
            manager.maxSdkKey = values.MaxSdkKey;
            manager.InterstitialAdUnitId_Android = values.InterstitialAdUnitId;
            manager.RewardedAdUnitId_Android = values.RewardedAdUnitId;
            manager.BannerAdUnitId = values.BannerAdUnitId;
            manager.MRecAdUnitId = values.MRecAdUnitId;
        }
    }

    /// <summary>The main menu's and each match's: all of them.</summary>
    public static void Ensure()
    {
        EnsurePersistent();
        var settings = ServiceHub.Current.Settings.Scene;
        var ids = settings.Admob;
        var direct = new GameObject("AdmobIntilization").AddComponent<AdmobIntilization>();
        direct.isTestIdOn = ids.IsTestIdOn;
        direct.bannerID = ids.BannerId;
        direct.interstitialID = ids.InterstitialId;
        direct.rewardID = ids.RewardId;
        var bigBanner = new GameObject("BigBanner").AddComponent<BigBanner>();
        bigBanner.bannerID = ids.BigBannerId;
        var appOpen = new GameObject("AppOpen").AddComponent<AppOpen_Code>();
        appOpen.AppOpenId = ids.AppOpenId;
        direct._bigb = bigBanner;
        direct._apOpen = appOpen;

        // Set before its Awake, which copies the interval it returns to.
        var pacer = new GameObject("AdCaller");
        pacer.SetActive(false);
        var caller = pacer.AddComponent<AdCaller>();
        caller.time = settings.AdCaller.Time;
        caller.remoteTakeTime = settings.AdCaller.RemoteTakeTime;
        pacer.SetActive(true);
    }
}

using Bowstring.Engine.Core;
using Bowstring.Services.Ads;

namespace Bowstring.Game.Ads;

/// <summary>The direct ad network's manager: banner, big banner, interstitial, rewarded video and app-open ad.</summary>
public sealed partial class AdmobIntilization : Behaviour
{
    /// <summary>The registered manager; the first stays registered.</summary>
    public static AdmobIntilization? _instance;

    /// <summary>The banner now loaded.</summary>
    public static IBannerView? bannerView;

    /// <summary>The interstitial now loaded.</summary>
    public static IInterstitialAd? interstitial;

    /// <summary>The rewarded video now loaded.</summary>
    public static IRewardedAd? rewardedAd;
}

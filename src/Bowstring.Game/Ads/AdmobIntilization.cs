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

    /// <summary>The scene object that asked for a rewarded video last.</summary>
    public GameObject? callBackObject;

    protected override void Awake()
    {
        // One left behind by an unloaded scene counts as none: the calls would reach a dead object.
        if (_instance is not { IsDestroyed: false })
        {
            _instance = this;
        }
    }
}

using Bowstring.Engine.Core;

namespace Bowstring.Game.Ads;

/// <summary>The mediation ad manager: interstitials, rewarded videos and the medium rectangle.</summary>
public sealed partial class AdsManager : Behaviour
{
    /// <summary>The registered manager; the first stays, a newcomer destroys its own object.</summary>
    public static AdsManager? instance;

    /// <summary>The interstitial ad-unit id in use.</summary>
    public static string InterstitialAdUnitId = "";

    /// <summary>The rewarded ad-unit id in use.</summary>
    public static string RewardedAdUnitId = "";
}

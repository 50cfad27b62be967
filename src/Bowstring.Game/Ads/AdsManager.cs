using Bowstring.Engine.Core;
using Bowstring.Game.State;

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

    /// <summary>What a rewarded video does once it has been watched to the end.</summary>
    public delegate void Rewarded();

    /// <summary>The completion of the rewarded video asked for last; kept after use.</summary>
    public Rewarded? rewarded;

    protected override void Awake()
    {
        if (instance is { IsDestroyed: false })
        {
            Destroy(gameObject);
            return;
        }

        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    /// <summary>
    /// Keeps the completion for the rewarded video it asks for. The mediation network comes with the
    /// advertising work; until then no video is ever ready, so the completion waits unused.
    /// </summary>
    public void ShowRewardedAd(Rewarded _reward)
    {
        if (SavedValues.Read(PrefKeys.MaxAdStop, 0) != 0)
        {
            return;
        }

        rewarded = _reward;
    }
}

using Bowstring.Engine.Core;
using Bowstring.Game.Ads;
using Bowstring.Game.State;

namespace Bowstring.Game.Match;

public sealed partial class MenuButtons
{
    public const string VideoWatchedLine = "Rewarded Video Success!!";

    /// <summary>The in-match button that offers coins for a rewarded video.</summary>
    public GameObject? watchbtn;

    /// <summary>The in-match watch button: a rewarded video that pays coins, and no interstitial right after it.</summary>
    public void watchbtnfun()
    {
        ischeckwatchRewarded = true;
        GameManager.ischeckwatchvedio70 = false;
        GetComponent<RewardedVideoAdCalling>()?.WatchRewardedVideo();
    }

    /// <summary>A rewarded video that pays nothing.</summary>
    public void WatchRewardedVideo()
    {
        if (AdmobIntilization._instance is { } direct)
        {
            direct.callBackObject = gameObject;
        }

        AdsManager.instance?.ShowRewardedAd(VideoWatches);
    }

    private void VideoWatches() => Debug.LogWarning(VideoWatchedLine);

    /// <summary>An interstitial opportunity, unless the save turns them off.</summary>
    public void callAds()
    {
        if (SavedValues.Read(PrefKeys.AdsStop, 0) == 0)
        {
            AdCaller._inst?.callads();
        }
    }
}

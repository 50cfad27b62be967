using Bowstring.Engine.Core;

namespace Bowstring.Game.Ads;

/// <summary>The rewarded-video entry point of a watch button; what its completion pays comes with the advertising work.</summary>
public sealed partial class RewardedVideoAdCalling : Behaviour
{
    /// <summary>The completion unlocks the store's item on show instead of paying coins.</summary>
    public bool ischeckStore;

    /// <summary>Asks the mediation manager for a rewarded video, noting this object as the one that asked.</summary>
    public void WatchRewardedVideo()
    {
        if (AdmobIntilization._instance is { } direct)
        {
            direct.callBackObject = gameObject;
        }

        AdsManager.instance?.ShowRewardedAd(VideoWatches);
    }

    /// <summary>The reward of a video watched to the end.</summary>
    public void VideoWatches()
    {
    }
}

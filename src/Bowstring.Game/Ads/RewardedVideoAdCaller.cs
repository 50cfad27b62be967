using Bowstring.Engine.Core;

namespace Bowstring.Game.Ads;

/// <summary>A rewarded-video entry point whose completion runs the actions its scene object lists.</summary>
public sealed class RewardedVideoAdCaller : Behaviour
{
    /// <summary>Run in order when a video has been watched to the end.</summary>
    public List<Action> rewardEvent = [];

    public void WatchRewardedVideo()
    {
        if (AdsManager.instance is not { IsDestroyed: false } manager)
        {
            return;
        }

        if (AdmobIntilization._instance is { } direct)
        {
            direct.callBackObject = gameObject;
        }

        manager.ShowRewardedAd(VideoWatches);
    }

    public void VideoWatches()
    {
        foreach (var action in rewardEvent.ToArray())
        {
            action();
        }
    }
}

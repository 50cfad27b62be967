using Bowstring.Engine.Core;
using Bowstring.Game.State;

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

    /// <summary>
    /// For a control whose own rules pay without an ad: a video when one can be shown, its actions run
    /// once it has been watched to the end; with none to show, the actions at once, so a missing ad never
    /// costs the player what the control gives.
    /// </summary>
    public void WatchRewardedVideoOrReward()
    {
        if (SavedValues.Read(PrefKeys.MaxAdStop, 0) == 0 && AdsManager.instance is { IsDestroyed: false, IsVideoLoaded: true })
        {
            WatchRewardedVideo();
        }
        else
        {
            VideoWatches();
        }
    }

    public void VideoWatches()
    {
        foreach (var action in rewardEvent.ToArray())
        {
            action();
        }
    }
}

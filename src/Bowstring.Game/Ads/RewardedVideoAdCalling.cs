using System.Globalization;
using Bowstring.Engine.Core;
using Bowstring.Game.Content;
using Bowstring.Game.Match;
using Bowstring.Game.Menus;
using Bowstring.Game.State;

namespace Bowstring.Game.Ads;

/// <summary>The watch buttons' rewarded video: watched to the end, it pays the video's reward in coins, or on the store's button unlocks the item on show.</summary>
public sealed class RewardedVideoAdCalling : Behaviour
{
    public const string SuccessLine = "Rewarded Video Success!!";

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
        if (ischeckStore)
        {
            ScriptForBowStore.instance?.UnlockItem();
            return;
        }

        Debug.LogWarning(SuccessLine);
        if (!GameManager.ischeckwatchvedio70)
        {
            Debug.Log("watchbtn1");
            var coins = SavedValues.Add(PrefKeys.Coin, RewardAmounts.VideoReward, 0);
            if (GameManager.instance is { IsDestroyed: false } match)
            {
                match.note?.SetActive(true);
                if (match.coinBarText is { } caption)
                {
                    caption.text = coins.ToString(CultureInfo.InvariantCulture);
                }
            }
        }
        else
        {
            Debug.Log("watchbtn2");
            SavedValues.Add(PrefKeys.Coin, RewardAmounts.VideoReward, 0);
            GameManager.ischeckwatchvedio70 = false;
        }
    }
}

/*
 * Drives the mediation network's rewarded video from load to payout. InitializeRewardedAds hooks
 * the network's events and starts the first load; after that the handlers keep loads going when a
 * video is hidden, pays its reward or fails to load. ShowRewardedAd stores the caller's
 * completion, and the reward event invokes it. That stored completion is shared with the direct
 * network's rewarded video, and rewardRequestTime limits the retries after failed loads.
 */
using Bowstring.Engine.Core;
using Bowstring.Services.Ads;

namespace Bowstring.Game.Ads;

public sealed partial class AdsManager
{
    public const string EarnedRewardLine = "Video event for EarnedReward=>";

    public const string NoVideoLine = "No rewarded video is ready; nothing is shown and nothing is paid.";

    /// <summary>True when a rewarded video is ready to be shown.</summary>
    public bool IsVideoLoaded => isMaxInitialized && Max.IsRewardedAdReady(RewardedAdUnitId);

    public bool getTheWatchVideo() => IsVideoLoaded;

    public void InitializeRewardedAds()
    {
        // Before the network is initialized this hooks nothing and loads nothing, so it has to be
        // called after that. Each later call adds the handlers once more, and one reward would
        // then invoke the completion more than once.
        if (!isMaxInitialized)
        {
            return;
        }

        var max = Max;
        max.RewardedLoaded += (_, _) => Alive(OnRewardedAdLoadedEvent);
        max.RewardedLoadFailed += (_, error) => Alive(() => OnRewardedAdFailedEvent(error));
        max.RewardedDisplayFailed += (_, error, _) => Debug.Log("RewardedAd FailedToShow with error code" + error);
        max.RewardedHidden += (_, _) => Alive(OnRewardedAdDismissedEvent);
        max.RewardedReceivedReward += (_, _, _) => Alive(OnRewardedAdReceivedRewardEvent);
        max.RewardedRevenuePaid += (_, info) => AdRevenuePaidEvent(info);
        LoadRewardedAd();
    }

    public void RequestVideo()
    {
        if (isMaxInitialized && !Max.IsRewardedAdReady(RewardedAdUnitId))
        {
            LoadRewardedAd();
        }
    }

    /// <summary>
    /// Keeps <paramref name="_reward"/> and shows a ready rewarded video; with none ready nothing happens
    /// and the completion waits for a video that is shown later.
    /// </summary>
    public void ShowRewardedAd(Rewarded _reward)
    {
        if (MaxStopped)
        {
            return;
        }

        try
        {
            // Stored before the readiness check, so the direct network's ShowRewardAd can pay it
            // even when no mediation video is ready. One completion is kept at a time: a new
            // request replaces the one before.
            rewarded = _reward;
            if (Max.IsRewardedAdReady(RewardedAdUnitId) && isMaxInitialized)
            {
                if (AdmobIntilization._instance is { } direct)
                {
                    direct.isPausedDuetoAd = true;
                }

                Max.ShowRewardedAd(RewardedAdUnitId);
            }
            else
            {
                // The button that asked says nothing to the player; the log says why nothing came.
                Debug.Log(NoVideoLine);
            }
        }
        catch (Exception)
        {
            // Ignored on purpose, as for interstitials.
        }
    }

    /// <summary>
    /// Does not check isMaxInitialized itself: InitializeRewardedAds and RequestVideo check it
    /// first, and the other calls come from handlers hooked after that check or from the retry they
    /// schedule.
    /// </summary>
    private void LoadRewardedAd()
    {
        Debug.Log("Rewarded loading start=>");
        MuteAudio();
        Max.LoadRewardedAd(RewardedAdUnitId);
    }

    private void OnRewardedAdLoadedEvent()
    {
        Debug.Log("RewardedAd Loaded event");
        rewardRequestTime = 0;
    }

    private void OnRewardedAdFailedEvent(AdError error)
    {
        Debug.Log("Rewarded Failed ToReceive with error code" + error);
        // With MaxRetries at 3, the first three failures in a row raise the count to 1, 2 and 3
        // and each schedules a load 5 seconds later; a fourth finds 3 and schedules none. A loaded
        // video or a paid reward sets the count back to 0.
        if (rewardRequestTime < MaxRetries)
        {
            rewardRequestTime++;
            Invoke(nameof(LoadRewardedAd), RetryDelay);
        }
    }

    private void OnRewardedAdDismissedEvent()
    {
        Debug.Log("RewardedAd hidden event received");
        LoadRewardedAd();
    }

    private void OnRewardedAdReceivedRewardEvent()
    {
        Debug.Log(EarnedRewardLine);
        rewardRequestTime = 0;
        // The next load is started before the completion runs, so an exception thrown by the
        // completion cannot prevent it.
        LoadRewardedAd();
        rewarded?.Invoke();
    }
}

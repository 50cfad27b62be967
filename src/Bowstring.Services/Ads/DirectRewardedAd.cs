/*
 * Gives the shared full-screen flow its video kind and a reward callback, which is posted through
 * the network once the video has run its full length.
 */
namespace Bowstring.Services.Ads;

/// <summary>A loaded rewarded video of the direct network.</summary>
public sealed class DirectRewardedAd : DirectFullScreenAd, IRewardedAd
{
    internal DirectRewardedAd(DirectAdNetwork network, string unitId, AdLoadOutcome outcome)
        : base(network, unitId, outcome, FullScreenAdKind.RewardedVideo)
    {
    }

    public void Show(Action<AdReward> rewardEarned)
    {
        ArgumentNullException.ThrowIfNull(rewardEarned);
        Present(() => rewardEarned(new AdReward("coins", 1)));
    }
}

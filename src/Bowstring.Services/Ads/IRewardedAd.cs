namespace Bowstring.Services.Ads;

/// <summary>A rewarded video of the direct ad network, as the game holds it.</summary>
public interface IRewardedAd : IFullScreenAd
{
    /// <summary>Shows the video; <paramref name="rewardEarned"/> runs only when it has been watched to its end.</summary>
    void Show(Action<AdReward> rewardEarned);
}

/*
 * Keeps interstitials and rewarded videos by ad unit and routes the public calls into the Load and
 * Show that both formats share. A caller loads, waits for the loaded event or polls readiness,
 * then shows. A successful show uses the ad up, so another load must come before the next one.
 */
namespace Bowstring.Services.Ads;

public sealed partial class MediationAdNetwork
{
    private readonly Dictionary<string, FullScreenUnit> interstitials = [];
    private readonly Dictionary<string, FullScreenUnit> rewardeds = [];

    public event Action<string, MediationAdInfo>? InterstitialLoaded;

    public event Action<string, AdError>? InterstitialLoadFailed;

    public event Action<string, MediationAdInfo>? InterstitialDisplayed;

    public event Action<string, AdError, MediationAdInfo>? InterstitialDisplayFailed;

    public event Action<string, MediationAdInfo>? InterstitialHidden;

    public event Action<string, MediationAdInfo>? InterstitialRevenuePaid;

    public event Action<string, MediationAdInfo>? RewardedLoaded;

    public event Action<string, AdError>? RewardedLoadFailed;

    public event Action<string, MediationAdInfo>? RewardedDisplayed;

    public event Action<string, AdError, MediationAdInfo>? RewardedDisplayFailed;

    public event Action<string, MediationAdInfo>? RewardedHidden;

    public event Action<string, MediationReward, MediationAdInfo>? RewardedReceivedReward;

    public event Action<string, MediationAdInfo>? RewardedRevenuePaid;

    /// <summary>False once the loaded interstitial has outlived <c>adLifetime</c>: a new one has to be loaded.</summary>
    public bool IsInterstitialReady(string unitId) => interstitials.GetValueOrDefault(unitId) is { } unit && Fresh(unit) is not null;

    public void LoadInterstitial(string unitId) =>
        Load(Unit(interstitials, unitId), unitId, AdFormat.Interstitial);

    /// <summary>
    /// An id that was never loaded gets an empty unit here, so the call ends in
    /// InterstitialDisplayFailed with NotReady, not in an exception.
    /// </summary>
    public void ShowInterstitial(string unitId) =>
        Show(Unit(interstitials, unitId), unitId, AdFormat.Interstitial);

    public bool IsRewardedAdReady(string unitId) => rewardeds.GetValueOrDefault(unitId) is { } unit && Fresh(unit) is not null;

    public void LoadRewardedAd(string unitId) =>
        Load(Unit(rewardeds, unitId), unitId, AdFormat.Rewarded);

    public void ShowRewardedAd(string unitId) =>
        Show(Unit(rewardeds, unitId), unitId, AdFormat.Rewarded);

    /// <summary>
    /// Show posts this once the video reports its reward; the amount is 1 for every unit, and the
    /// info carries that impression's revenue.
    /// </summary>
    private void Reward(string unitId, MediationAdInfo info) => RewardedReceivedReward?.Invoke(unitId, new MediationReward("coins", 1), info);

    /// <summary>
    /// Must hand back the same instance for an id: pending load and expiry callbacks hold it, and a
    /// replacement would miss the ad they deliver.
    /// </summary>
    private static FullScreenUnit Unit(Dictionary<string, FullScreenUnit> units, string unitId)
    {
        if (!units.TryGetValue(unitId, out var unit))
        {
            unit = new FullScreenUnit();
            units[unitId] = unit;
        }

        return unit;
    }
}

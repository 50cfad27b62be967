using Bowstring.Engine.Core;

namespace Bowstring.Services.Ads;

/// <summary>
/// A loaded full-screen ad of the direct network: shown once at most, then spent. An interstitial or a
/// rewarded video that waits longer than the network's <c>adLifetime</c> goes stale and cannot be shown
/// (the app-open ad's age is the game's own to judge). Its callbacks come on the main thread in later
/// frames: opened and paid as it appears, closed when the player closes it.
/// </summary>
public abstract class DirectFullScreenAd : IFullScreenAd
{
    private readonly DirectAdNetwork network;
    private readonly AdLoadOutcome outcome;
    private readonly FullScreenAdKind kind;
    private readonly double loadedAt = Time.realtimeSinceStartup;
    private bool spent;

    internal DirectFullScreenAd(DirectAdNetwork network, string unitId, AdLoadOutcome outcome, FullScreenAdKind kind)
    {
        this.network = network;
        this.outcome = outcome;
        this.kind = kind;
        UnitId = unitId;
    }

    public event Action<AdValue>? OnAdPaid;

    public event Action? OnAdFullScreenContentOpened;

    public event Action? OnAdFullScreenContentClosed;

    public event Action<AdError>? OnAdFullScreenContentFailed;

    public string UnitId { get; }

    public Advertiser Advertiser => outcome.Advertiser;

    public bool CanShowAd() => !spent && !Stale;

    private bool Stale => kind != FullScreenAdKind.AppOpen && Time.realtimeSinceStartup - loadedAt >= network.Settings.AdLifetime;

    public string GetResponseInfo() => $"{DirectAdNetwork.NetworkName} served {outcome.Advertiser.Name} for {UnitId}";

    public void Destroy() => spent = true;

    /// <summary>Puts the ad on screen, or fails in a later frame when it cannot be shown.</summary>
    protected void Present(Action? rewardEarned)
    {
        var error = spent ? new AdError(AdErrorCode.NotReady, "This ad was already shown or destroyed")
            : Stale ? new AdError(AdErrorCode.Expired, "This ad expired before it was shown")
            : FullScreenAdView.Current is not null ? new AdError(AdErrorCode.AlreadyShowing, "Another full-screen ad is on screen")
            : network.DisplayFails() ? new AdError(AdErrorCode.DisplayFailed, "The ad could not be shown")
            : null;
        spent = true;
        if (error is not null)
        {
            network.Later(() => OnAdFullScreenContentFailed?.Invoke(error));
            return;
        }

        var settings = network.Settings;
        FullScreenAdView.Open(
            kind,
            outcome.Advertiser,
            settings.CloseButtonDelay,
            settings.VideoSeconds,
            rewardEarned is null ? null : () => network.Later(rewardEarned),
            _ => network.Later(() => OnAdFullScreenContentClosed?.Invoke()));
        var value = DirectAdNetwork.Value(outcome.Revenue);
        network.Later(() =>
        {
            OnAdFullScreenContentOpened?.Invoke();
            OnAdPaid?.Invoke(value);
        });
    }
}

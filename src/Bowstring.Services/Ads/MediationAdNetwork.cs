using Bowstring.Engine.Core;
using Bowstring.Services.Hosting;
using Bowstring.Services.Settings;

namespace Bowstring.Services.Ads;

/// <summary>
/// The mediation ad network stand-in: it starts with a key, keeps ads per ad unit, loads each with a
/// latency and the luck the settings give, shows them in the window, and answers through its callbacks
/// on the main thread, always in a later frame than the call. Offline every load fails.
/// </summary>
public sealed partial class MediationAdNetwork : IMediationAdNetwork
{
    /// <summary>The demand source its ad information names.</summary>
    public const string NetworkName = "Bowstring Exchange";

    private readonly ServiceHub hub;
    private readonly Random random;

    // Refresh intervals draw apart from the loads, so a banner's refreshes never shift the loads' luck.
    private readonly Random refreshRandom;
    private bool initializing;

    internal MediationAdNetwork(ServiceHub hub, Random random, Random refreshRandom)
    {
        this.hub = hub;
        this.random = random;
        this.refreshRandom = refreshRandom;
    }

    public event Action? SdkInitialized;

    public bool IsInitialized { get; private set; }

    /// <summary>True once a key was set; the key itself is never logged or shown.</summary>
    public bool HasSdkKey { get; private set; }

    public bool Muted { get; private set; }

    private AdNetworkSettings Settings => hub.Settings.Ads.Mediation;

    public void SetSdkKey(string key) => HasSdkKey = !string.IsNullOrWhiteSpace(key);

    /// <summary>Starts the network once; <see cref="SdkInitialized"/> fires once, later, whether or not the network is reachable.</summary>
    public void InitializeSdk()
    {
        if (initializing)
        {
            return;
        }

        initializing = true;
        hub.Completions.Post(Settings.InitializeLatency, () =>
        {
            IsInitialized = true;
            SdkInitialized?.Invoke();
        });
    }

    /// <summary>Applies to ads loaded from now on.</summary>
    public void SetMuted(bool muted) => Muted = muted;

    private AdLoadOutcome Draw(AdFormat format) =>
        AdLoadDraw.Draw(Settings, format, random, hub.Options.Offline, "The mediation network");

    private MediationAdInfo Info(string unit, AdFormat format, double revenue) => new(NetworkName, unit, AdFormatNames.Of(format), revenue);

    /// <summary>A load of a full-screen unit: one at a time per unit; before initialisation it fails.</summary>
    private void Load(FullScreenUnit unit, string unitId, AdFormat format)
    {
        if (unit.Loading)
        {
            return;
        }

        var outcome = IsInitialized ? Draw(format) : new AdLoadOutcome(new AdError(AdErrorCode.NotReady, "The mediation network is not initialised"), 0f, Advertisers.TidewindKites, 0);
        unit.Loading = true;
        hub.Completions.Post(outcome.Latency, () =>
        {
            unit.Loading = false;
            if (outcome.Error is { } error)
            {
                LoadFailed(format, unitId, error);
                return;
            }

            unit.Ready = outcome;
            unit.LoadedAt = Time.realtimeSinceStartup;
            var ad = ++unit.Loads;
            Loaded(format, unitId, Info(unitId, format, 0));
            hub.Completions.Post(Settings.AdLifetime, () => Expire(unit, unitId, format, ad));
        });
    }

    /// <summary>
    /// A full-screen ad left unshown for its lifetime is dropped, and the network loads a fresh one on its
    /// own, as mediation networks do: the game hears loaded again, or load failed and its own retries.
    /// </summary>
    private void Expire(FullScreenUnit unit, string unitId, AdFormat format, int ad)
    {
        if (unit.Loads == ad && unit.Ready is not null)
        {
            unit.Ready = null;
            Load(unit, unitId, format);
        }
    }

    /// <summary>The unit's loaded ad while it can still be shown.</summary>
    private AdLoadOutcome? Fresh(FullScreenUnit unit) =>
        unit.Ready is not null && Time.realtimeSinceStartup - unit.LoadedAt < Settings.AdLifetime ? unit.Ready : null;

    /// <summary>
    /// Puts a ready full-screen ad on screen, or says in a later frame why not. The impression pays as it
    /// appears; hidden comes when the player closes it.
    /// </summary>
    private void Show(FullScreenUnit unit, string unitId, AdFormat format)
    {
        var fails = random.NextDouble() < Settings.DisplayFailureRate;
        var stale = unit.Ready is not null && Fresh(unit) is null;
        var error = stale ? new AdError(AdErrorCode.Expired, "The loaded ad expired before it was shown")
            : unit.Ready is null ? new AdError(AdErrorCode.NotReady, "No ad is loaded for this unit")
            : FullScreenAdView.Current is not null ? new AdError(AdErrorCode.AlreadyShowing, "Another full-screen ad is on screen")
            : fails ? new AdError(AdErrorCode.DisplayFailed, "The ad could not be shown")
            : null;
        if (error is not null)
        {
            if (error.Code == AdErrorCode.DisplayFailed)
            {
                unit.Ready = null;
            }

            var failedInfo = Info(unitId, format, 0);
            hub.Completions.Post(0f, () => DisplayFailed(format, unitId, error, failedInfo));
            return;
        }

        var ad = unit.Ready!.Value;
        unit.Ready = null;
        var info = Info(unitId, format, ad.Revenue);
        var kind = format == AdFormat.Rewarded ? FullScreenAdKind.RewardedVideo : FullScreenAdKind.Interstitial;
        FullScreenAdView.Open(
            kind,
            ad.Advertiser,
            Settings.CloseButtonDelay,
            Settings.VideoSeconds,
            format == AdFormat.Rewarded ? () => hub.Completions.Post(0f, () => Reward(unitId, info)) : null,
            _ => hub.Completions.Post(0f, () => Hidden(format, unitId, info)));
        hub.Completions.Post(0f, () =>
        {
            Displayed(format, unitId, info);
            RevenuePaid(format, unitId, info);
        });
    }
}

using Bowstring.Services.Hosting;
using Bowstring.Services.Settings;

namespace Bowstring.Services.Ads;

/// <summary>
/// The direct ad network stand-in: initialised once, it loads banners, interstitials, rewarded videos
/// and app-open ads per ad unit with a latency and the luck the settings give, and answers on the main
/// thread in later frames. Offline every load fails.
/// </summary>
public sealed class DirectAdNetwork : IDirectAdNetwork
{
    /// <summary>The name its response information gives.</summary>
    public const string NetworkName = "Bowstring Direct";

    private readonly ServiceHub hub;
    private readonly Random random;

    // Refresh intervals draw apart from the loads, so a banner's refreshes never shift the loads' luck.
    private readonly Random refreshRandom;
    private readonly List<Action> waiting = [];
    private bool initializing;

    internal DirectAdNetwork(ServiceHub hub, Random random, Random refreshRandom)
    {
        this.hub = hub;
        this.random = random;
        this.refreshRandom = refreshRandom;
    }

    public bool IsInitialized { get; private set; }

    /// <summary>A phone would pause the app while an ad is up; on the desktop the full-screen ad pauses the game itself.</summary>
    public bool PauseAppOnBackground { get; set; }

    internal AdNetworkSettings Settings => hub.Settings.Ads.Direct;

    /// <summary>Starts the network (once); each caller's <paramref name="done"/> runs once, later, when it is up.</summary>
    public void Initialize(Action done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (IsInitialized)
        {
            Later(done);
            return;
        }

        waiting.Add(done);
        if (initializing)
        {
            return;
        }

        initializing = true;
        hub.Completions.Post(Settings.InitializeLatency, () =>
        {
            IsInitialized = true;
            var callers = waiting.ToArray();
            waiting.Clear();
            foreach (var caller in callers)
            {
                caller();
            }
        });
    }

    public DirectBannerView CreateBanner(string unitId, AdSize size, AdPosition position) => new(this, unitId, size, position);

    public void LoadInterstitial(string unitId, AdRequest request, Action<DirectInterstitialAd?, AdError?> done) =>
        Load(request, done, AdFormat.Interstitial, outcome => new DirectInterstitialAd(this, unitId, outcome));

    public void LoadRewarded(string unitId, AdRequest request, Action<DirectRewardedAd?, AdError?> done) =>
        Load(request, done, AdFormat.Rewarded, outcome => new DirectRewardedAd(this, unitId, outcome));

    public void LoadAppOpen(string unitId, ScreenOrientation orientation, AdRequest request, Action<DirectAppOpenAd?, AdError?> done) =>
        Load(request, done, AdFormat.AppOpen, outcome => new DirectAppOpenAd(this, unitId, orientation, outcome));

    IBannerView IDirectAdNetwork.CreateBanner(string unitId, AdSize size, AdPosition position) => CreateBanner(unitId, size, position);

    void IDirectAdNetwork.LoadInterstitial(string unitId, AdRequest request, Action<IInterstitialAd?, AdError?> done) => LoadInterstitial(unitId, request, done);

    void IDirectAdNetwork.LoadRewarded(string unitId, AdRequest request, Action<IRewardedAd?, AdError?> done) => LoadRewarded(unitId, request, done);

    void IDirectAdNetwork.LoadAppOpen(string unitId, ScreenOrientation orientation, AdRequest request, Action<IAppOpenAd?, AdError?> done) =>
        LoadAppOpen(unitId, orientation, request, done);

    /// <summary>Micro-units of US dollars, as the network pays.</summary>
    internal static AdValue Value(double dollars) => new((long)Math.Round(dollars * 1_000_000d), "USD");

    internal AdLoadOutcome Draw(AdFormat format) =>
        IsInitialized
            ? AdLoadDraw.Draw(Settings, format, random, hub.Options.Offline, "The direct network")
            : new AdLoadOutcome(new AdError(AdErrorCode.NotReady, "The direct network is not initialised"), 0f, Advertisers.TidewindKites, 0);

    internal bool DisplayFails() => random.NextDouble() < Settings.DisplayFailureRate;

    internal float RefreshDelay() => AdLoadDraw.RefreshDelay(Settings, refreshRandom);

    internal void Later(Action action, float delay = 0f) => hub.Completions.Post(delay, action);

    /// <summary>A load asked for while the network is still starting waits for it, as the real one queues requests.</summary>
    internal void WhenStarted(Action load)
    {
        if (initializing && !IsInitialized)
        {
            waiting.Add(load);
        }
        else
        {
            load();
        }
    }

    private void Load<T>(AdRequest request, Action<T?, AdError?> done, AdFormat format, Func<AdLoadOutcome, T> make)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(done);
        WhenStarted(() =>
        {
            var outcome = Draw(format);
            Later(() => done(outcome.Error is null ? make(outcome) : null, outcome.Error), outcome.Latency);
        });
    }
}

namespace Bowstring.Services.Ads;

public sealed partial class MediationAdNetwork
{
    private readonly Dictionary<string, BannerUnit> banners = [];

    public event Action<string, MediationAdInfo>? BannerLoaded;

    public event Action<string, AdError>? BannerLoadFailed;

    public event Action<string, MediationAdInfo>? BannerRevenuePaid;

    public event Action<string, MediationAdInfo>? MRecLoaded;

    public event Action<string, AdError>? MRecLoadFailed;

    public event Action<string, MediationAdInfo>? MRecClicked;

    public event Action<string, MediationAdInfo>? MRecRevenuePaid;

    /// <summary>The view of a banner or medium rectangle once its ad has loaded.</summary>
    public BannerAdView? ViewOf(string unitId) => banners.GetValueOrDefault(unitId)?.View is { IsDestroyed: false } view ? view : null;

    /// <summary>Creates the banner; it loads by itself and stays hidden until shown.</summary>
    public void CreateBanner(string unitId, AdPosition position) => Create(unitId, AdFormat.Banner, position);

    /// <summary>The stand-in draws its own frame; a clear background is what the game asks for anyway.</summary>
    public void SetBannerBackgroundColor(string unitId, Engine.Rendering.Color color)
    {
    }

    public void ShowBanner(string unitId) => Show(unitId);

    public void HideBanner(string unitId) => Hide(unitId);

    /// <summary>Creates the medium rectangle (again, at <paramref name="position"/>); it loads by itself and stays hidden until shown.</summary>
    public void CreateMRec(string unitId, AdPosition position) => Create(unitId, AdFormat.MRec, position);

    public void ShowMRec(string unitId) => Show(unitId);

    public void HideMRec(string unitId) => Hide(unitId);

    private void Create(string unitId, AdFormat format, AdPosition position)
    {
        if (banners.TryGetValue(unitId, out var old))
        {
            old.View?.Remove();
        }

        var unit = new BannerUnit(format, position);
        banners[unitId] = unit;
        Fetch(unitId, unit);
    }

    /// <summary>
    /// Loads an ad into the unit, the first or a refresh. A refresh that fails says so and keeps the ad
    /// on show, as a network does, and tries again at the next interval.
    /// </summary>
    private void Fetch(string unitId, BannerUnit unit)
    {
        var load = ++unit.Loads;
        var format = unit.Format;
        var outcome = IsInitialized ? Draw(format) : new AdLoadOutcome(new AdError(AdErrorCode.NotReady, "The mediation network is not initialised"), 0f, Advertisers.TidewindKites, 0);
        hub.Completions.Post(outcome.Latency, () =>
        {
            if (banners.GetValueOrDefault(unitId) != unit || unit.Loads != load)
            {
                return;
            }

            if (outcome.Error is { } error)
            {
                LoadFailed(format, unitId, error);
                if (unit.View is not null)
                {
                    ScheduleRefresh(unitId, unit);
                }

                return;
            }

            unit.View?.Remove();
            unit.View = BannerAdView.Create(format, outcome.Advertiser, unit.Position);
            unit.Revenue = outcome.Revenue;
            unit.Paid = false;
            Loaded(format, unitId, Info(unitId, format, 0));
            if (unit.WantsShowing)
            {
                Show(unitId);
            }
        });
    }

    /// <summary>A unit seen on show gets a fresh ad after its interval; one hidden by then waits to be shown again.</summary>
    private void ScheduleRefresh(string unitId, BannerUnit unit)
    {
        var load = unit.Loads;
        hub.Completions.Post(AdLoadDraw.RefreshDelay(Settings, refreshRandom), () =>
        {
            if (banners.GetValueOrDefault(unitId) != unit || unit.Loads != load)
            {
                return;
            }

            if (unit.WantsShowing && unit.View is { Visible: true })
            {
                Fetch(unitId, unit);
            }
            else
            {
                unit.RefreshDue = true;
            }
        });
    }

    private void Show(string unitId)
    {
        if (!banners.TryGetValue(unitId, out var unit))
        {
            return;
        }

        unit.WantsShowing = true;
        if (unit.View is not { IsDestroyed: false } view)
        {
            return;
        }

        view.Show();
        if (!unit.Paid)
        {
            // The refresh clock starts with the impression: an ad nobody has seen yet is not stale.
            unit.Paid = true;
            var info = Info(unitId, unit.Format, unit.Revenue);
            hub.Completions.Post(0f, () => RevenuePaid(unit.Format, unitId, info));
            ScheduleRefresh(unitId, unit);
        }

        if (unit.RefreshDue)
        {
            unit.RefreshDue = false;
            Fetch(unitId, unit);
        }
    }

    private void Hide(string unitId)
    {
        if (banners.TryGetValue(unitId, out var unit))
        {
            unit.WantsShowing = false;
            unit.View?.Hide();
        }
    }

    /// <summary>A click on the medium rectangle, as the player's press on it would report.</summary>
    public void ClickMRec(string unitId)
    {
        if (banners.TryGetValue(unitId, out var unit) && unit.View is not null)
        {
            var info = Info(unitId, unit.Format, 0);
            hub.Completions.Post(0f, () => MRecClicked?.Invoke(unitId, info));
        }
    }
}

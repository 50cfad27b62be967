namespace Bowstring.Services.Ads;

/// <summary>
/// A banner or medium rectangle of the direct network. Once loaded it shows by itself, and its first
/// appearance after each load pays. From that impression on it refreshes: a fresh ad after the
/// network's interval, paid again; a refresh due while it is hidden comes when it is shown again, and a
/// refresh that fails says so and leaves the old ad up. Hide and show toggle it; a destroyed one is gone for good.
/// </summary>
public sealed class DirectBannerView : IBannerView
{
    private readonly DirectAdNetwork network;
    private BannerAdView? view;
    private bool hidden;
    private bool destroyed;
    private bool paid;
    private double revenue;
    private int loads;
    private bool refreshDue;

    internal DirectBannerView(DirectAdNetwork network, string unitId, AdSize size, AdPosition position)
    {
        this.network = network;
        UnitId = unitId;
        Size = size;
        Position = position;
    }

    public event Action<AdError>? OnBannerAdLoadFailed;

    public event Action<AdValue>? OnAdPaid;

    public event Action? OnAdFullScreenContentOpened;

    public string UnitId { get; }

    public AdSize Size { get; }

    public AdPosition Position { get; private set; }

    public bool IsDestroyed => destroyed;

    private AdFormat Format => Size == AdSize.MediumRectangle ? AdFormat.MRec : AdFormat.Banner;

    /// <summary>The ad on screen, once one has loaded.</summary>
    public BannerAdView? View => view is { IsDestroyed: false } v ? v : null;

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (destroyed)
        {
            return;
        }

        // Numbered when asked for, not when fetched, so loads queued during start-up keep their
        // order.
        var load = ++loads;
        network.WhenStarted(() => Fetch(load));
    }

    private void Fetch(int load)
    {
        var outcome = network.Draw(Format);
        network.Later(
            () =>
            {
                if (destroyed || load != loads)
                {
                    return;
                }

                if (outcome.Error is { } error)
                {
                    OnBannerAdLoadFailed?.Invoke(error);
                    if (View is not null && !destroyed)
                    {
                        ScheduleRefresh(load);
                    }

                    return;
                }

                view?.Remove();
                view = BannerAdView.Create(Format, outcome.Advertiser, Position);
                revenue = outcome.Revenue;
                paid = false;
                if (!hidden)
                {
                    Appear();
                }
            },
            outcome.Latency);
    }

    private void ScheduleRefresh(int load) =>
        network.Later(
            () =>
            {
                if (destroyed || load != loads)
                {
                    return;
                }

                if (hidden)
                {
                    refreshDue = true;
                }
                else
                {
                    Refresh();
                }
            },
            network.RefreshDelay());

    private void Refresh()
    {
        refreshDue = false;
        var load = ++loads;
        network.WhenStarted(() => Fetch(load));
    }

    public void Show()
    {
        hidden = false;
        if (destroyed)
        {
            return;
        }

        Appear();
        if (refreshDue)
        {
            Refresh();
        }
    }

    public void Hide()
    {
        hidden = true;
        View?.Hide();
    }

    public void Destroy()
    {
        // Also makes a load still under way drop its answer.
        destroyed = true;
        View?.Remove();
        view = null;
    }

    public void SetPosition(AdPosition position)
    {
        // Kept even with no view, for the next one created.
        Position = position;
        View?.MoveTo(position);
    }

    /// <summary>The player pressed the ad, which opens the advertiser's page over the app.</summary>
    public void Click()
    {
        if (View is not null)
        {
            network.Later(() => OnAdFullScreenContentOpened?.Invoke());
        }
    }

    private void Appear()
    {
        if (View is not { } shown)
        {
            return;
        }

        shown.Show();
        if (!paid)
        {
            // The refresh clock starts with the impression: an ad nobody has seen yet is not stale.
            paid = true;
            var value = DirectAdNetwork.Value(revenue);
            network.Later(() => OnAdPaid?.Invoke(value));
            ScheduleRefresh(loads);
        }
    }
}

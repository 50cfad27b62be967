/*
 * Drives ads through the time after their first load on both the direct and the mediation network,
 * counting payments, failures and views as frames pass. Each test calls Attach first, which gives
 * the two networks identical settings, and then reaches them through Hub. Make turns a kind string
 * into a Slot of delegates, so the three banner tests run one body over four kinds of ad. The
 * full-screen and pay tests switch on the kind themselves, because loading and showing differ by
 * format. Time moves through the inherited Step and Until, so each wait is sized against the
 * numbers in Reliable.
 */
using Bowstring.Services.Ads;
using Bowstring.Services.Settings;
using Bowstring.Services.Tests.Support;

namespace Bowstring.Services.Tests.Ads;

/// <summary>What happens to an ad after it has loaded: banners refreshed while on show, full-screen ads going stale unshown.</summary>
public sealed class AdLifecycleTests : ServiceFixture
{
    /// <summary>
    /// Waits are written as seconds times this, so 6 seconds is 360 frames. The sums hold only
    /// while the fixture steps a sixtieth of a second per frame.
    /// </summary>
    private const int FramesPerSecond = 60;

    /// <summary>
    /// Zero error rates leave fill as the one source of failed loads, and an equal minimum and
    /// maximum pin the refresh to 5 seconds. The waits of 6, 9 and 12 seconds in the tests are
    /// measured against this interval and the 10 second lifetime, so change them together.
    /// </summary>
    private static AdNetworkSettings Reliable(float fill = 1f) => new()
    {
        FillRate = fill,
        NetworkErrorRate = 0f,
        TimeoutRate = 0f,
        DisplayFailureRate = 0f,
        LoadLatency = 0.5f,
        BannerRefreshMin = 5f,
        BannerRefreshMax = 5f,
        AdLifetime = 10f,
    };

    /// <summary>
    /// Both networks share one settings object, so a table that mixes direct and mediation kinds
    /// can expect the same timings from each.
    /// </summary>
    private void Attach(AdNetworkSettings network) => Attach(new ServiceSettings { Ads = new AdsSettings { Mediation = network, Direct = network } });

    /// <summary>One banner-like ad, whichever network and size: how to make it, show it, hide it, count its payments and see its view.</summary>
    private sealed record Slot(Action Show, Action Hide, Func<int> Paid, Func<BannerAdView?> View, Func<int> Failures);

    /// <summary>
    /// Needs Attach to have run. The counters are locals captured by the handlers, so each call
    /// starts its own counts at zero. An unknown kind is not refused: whatever begins with "direct"
    /// but is not "direct mrec" becomes a direct banner, and the remainder falls through to a
    /// mediation banner.
    /// </summary>
    private Slot Make(string kind, bool shown = true)
    {
        var paid = 0;
        var failures = 0;
        if (kind.StartsWith("direct", StringComparison.Ordinal))
        {
            var network = (DirectAdNetwork)Hub.Direct;
            network.Initialize(() => { });
            var banner = network.CreateBanner("slot", kind == "direct mrec" ? AdSize.MediumRectangle : AdSize.Banner, AdPosition.BottomCenter);
            // Subscribed before LoadAd, so no payment or failure of the first load can be missed.
            banner.OnAdPaid += _ => paid++;
            banner.OnBannerAdLoadFailed += _ => failures++;
            banner.LoadAd(new AdRequest());
            // A direct banner shows itself once loaded, so the hidden case has to call Hide before
            // a frame passes. The mediation branches work the other way round: their ads stay
            // hidden until a Show call.
            if (!shown)
            {
                banner.Hide();
            }

            // The lambdas read the captured counters and the current view at each call; passing
            // the values themselves would freeze them at zero and null.
            return new Slot(banner.Show, banner.Hide, () => paid, () => banner.View, () => failures);
        }

        var mediation = (MediationAdNetwork)Hub.Mediation;
        mediation.InitializeSdk();
        Until(() => mediation.IsInitialized);
        if (kind == "mediation mrec")
        {
            mediation.CreateMRec("slot", AdPosition.TopLeft);
            // These events belong to the network rather than to one ad, and the handlers ignore
            // the unit, so they count every rectangle on it. Subscribing after CreateMRec loses
            // nothing, because a load answers in a later frame.
            mediation.MRecRevenuePaid += (_, _) => paid++;
            mediation.MRecLoadFailed += (_, _) => failures++;
            if (shown)
            {
                mediation.ShowMRec("slot");
            }

            return new Slot(() => mediation.ShowMRec("slot"), () => mediation.HideMRec("slot"), () => paid, () => mediation.ViewOf("slot"), () => failures);
        }

        mediation.CreateBanner("slot", AdPosition.BottomCenter);
        mediation.BannerRevenuePaid += (_, _) => paid++;
        mediation.BannerLoadFailed += (_, _) => failures++;
        if (shown)
        {
            mediation.ShowBanner("slot");
        }

        return new Slot(() => mediation.ShowBanner("slot"), () => mediation.HideBanner("slot"), () => paid, () => mediation.ViewOf("slot"), () => failures);
    }

    public static TheoryData<string> Banners => new() { "direct banner", "direct mrec", "mediation banner", "mediation mrec" };

    /// <summary>
    /// A 5 second interval plus a load of about half a second fits into 6 seconds once but not
    /// twice, which is why exactly two payments are expected after the first wait.
    /// </summary>
    [Theory]
    [MemberData(nameof(Banners))]
    public void A_banner_on_show_is_refreshed_after_its_interval_and_paid_again_and_a_hidden_one_waits_to_be_shown(string kind)
    {
        Attach(Reliable());
        var slot = Make(kind);
        Until(() => slot.Paid() == 1, FramesPerSecond * 3);
        var first = slot.View();

        Step(FramesPerSecond * 6);
        Assert.Equal(2, slot.Paid());
        // A different view proves that a new ad replaced the old one, not merely that the old one
        // was paid for again.
        Assert.NotSame(first, slot.View());
        Assert.True(slot.View()!.Visible);

        slot.Hide();
        // Twelve seconds is over two intervals, so a refresh that ignored Hide would show up here
        // as a third payment.
        Step(FramesPerSecond * 12);
        Assert.Equal(2, slot.Paid());

        slot.Show();
        // Two seconds is shorter than the interval, so the third payment must come from the
        // refresh that fell due while hidden, not from a new interval started by Show.
        Step(FramesPerSecond * 2);
        Assert.Equal(3, slot.Paid());
        Assert.True(slot.View()!.Visible);
    }

    // A rectangle kept loaded and hidden until a panel opens: its ad was never seen, so it is not stale,
    // and the first show is one impression, not that one and a refresh's.
    [Theory]
    [MemberData(nameof(Banners))]
    public void An_ad_loaded_hidden_is_not_refreshed_until_it_has_been_seen(string kind)
    {
        Attach(Reliable());
        var slot = Make(kind, shown: false);
        // Waits on the view because a hidden ad has not been paid for, so the payment count would
        // stay at zero.
        Until(() => slot.View() is not null, FramesPerSecond * 3);
        var loaded = slot.View();

        // Longer than both the 5 second refresh and the 10 second lifetime, so neither may replace
        // an ad that was never seen.
        Step(FramesPerSecond * 12);
        slot.Show();
        Step(FramesPerSecond * 2);
        Assert.Equal(1, slot.Paid());
        Assert.Same(loaded, slot.View());

        // With the 2 seconds above this makes 6 since the first show, enough for one refresh if
        // the interval is counted from that show.
        Step(FramesPerSecond * 4);
        Assert.Equal(2, slot.Paid());
    }

    [Theory]
    [MemberData(nameof(Banners))]
    public void A_refresh_that_finds_no_ad_says_so_and_leaves_the_old_ad_on_show(string kind)
    {
        // At half fill a load is as likely to fail as to succeed, so the first wait below accepts
        // either answer.
        Attach(Reliable(fill: 0.5f));
        var slot = Make(kind);
        Until(() => slot.View() is not null || slot.Failures() > 0, FramesPerSecond * 3);
        if (slot.View() is null)
        {
            // The first load found nothing; a fresh unit tries again.
            slot = Make(kind);
            Until(() => slot.View() is not null, FramesPerSecond * 3);
        }

        var failuresBefore = slot.Failures();
        // Each pass lasts long enough for one refresh and checks that the slot still shows an ad,
        // whether that refresh filled or failed. If the draws are independent, thirty fills in a
        // row have a chance of about one in a billion.
        for (var i = 0; i < 30 && slot.Failures() == failuresBefore; i++)
        {
            Step(FramesPerSecond * 6);
            Assert.True(slot.View() is { Visible: true }, "the slot went empty");
        }

        Assert.True(slot.Failures() > failuresBefore, "no refresh failed in thirty tries at half fill");
        var paid = slot.Paid();
        // A later payment can only come from a later refresh that filled, so this shows that a
        // failure does not end the cycle.
        for (var i = 0; i < 30 && slot.Paid() == paid; i++)
        {
            Step(FramesPerSecond * 6);
        }

        Assert.True(slot.Paid() > paid, "the refreshes stopped after the failure");
    }

    // The mediation network reloads a stale ad by itself; the direct network leaves a stale one to the
    // game, which asks whether it can be shown; the app-open ad's age is the game's own rule.
    public static TheoryData<string, string> FullScreen => new()
    {
        { "mediation interstitial", "reloaded" },
        { "mediation rewarded", "reloaded" },
        { "direct interstitial", "stale" },
        { "direct rewarded", "stale" },
        { "direct app-open", "kept" },
    };

    /// <summary>
    /// The second argument picks the ending: "reloaded" loses readiness and regains it, "stale"
    /// loses it for good, and "kept" stays ready throughout.
    /// </summary>
    [Theory]
    [MemberData(nameof(FullScreen))]
    public void An_interstitial_or_video_left_unshown_past_its_lifetime_goes_stale(string kind, string after)
    {
        Attach(Reliable());
        Func<bool> ready;
        var direct = (DirectAdNetwork)Hub.Direct;
        var mediation = (MediationAdNetwork)Hub.Mediation;
        // Only the mediation cases add to this, so the final check expects 0 for the direct kinds.
        var loads = 0;
        IFullScreenAd? loaded = null;
        // The direct loaders hand back different ad types; storing them as IFullScreenAd lets one
        // variable and one ready check serve all three.
        Action<IFullScreenAd?, AdError?> keep = (ad, _) => loaded = ad;
        switch (kind)
        {
            case "mediation interstitial":
                mediation.InitializeSdk();
                Until(() => mediation.IsInitialized);
                mediation.InterstitialLoaded += (_, _) => loads++;
                mediation.LoadInterstitial("unit");
                ready = () => mediation.IsInterstitialReady("unit");
                break;
            case "mediation rewarded":
                mediation.InitializeSdk();
                Until(() => mediation.IsInitialized);
                mediation.RewardedLoaded += (_, _) => loads++;
                mediation.LoadRewardedAd("unit");
                ready = () => mediation.IsRewardedAdReady("unit");
                break;
            default:
                direct.Initialize(() => { });
                if (kind == "direct interstitial")
                {
                    direct.LoadInterstitial("unit", new AdRequest(), (ad, e) => keep(ad, e));
                }
                else if (kind == "direct rewarded")
                {
                    direct.LoadRewarded("unit", new AdRequest(), (ad, e) => keep(ad, e));
                }
                else
                {
                    direct.LoadAppOpen("unit", ScreenOrientation.LandscapeLeft, new AdRequest(), (ad, e) => keep(ad, e));
                }

                // The ad is null until its load answers, and comparing with true turns that null
                // into "not ready".
                ready = () => loaded?.CanShowAd() == true;
                break;
        }

        Until(ready, FramesPerSecond * 3);
        // One second short of the 10 second lifetime, so the ad must still be ready.
        Step(FramesPerSecond * 9);
        Assert.True(ready());
        if (after == "kept")
        {
            // Brings the age to about 11 seconds, past the lifetime that ends the other kinds.
            Step(FramesPerSecond * 2);
            Assert.True(ready());
        }
        else
        {
            // Checked as frames pass because the mediation network is unready only while its
            // reload runs, about half a second; one long Step could jump over that gap.
            Until(() => !ready(), FramesPerSecond * 2);
        }

        Step(FramesPerSecond * 2);
        Assert.Equal(after != "stale", ready());
        // Two loads are the first one and the automatic reload.
        Assert.Equal(after == "reloaded" ? 2 : 0, loads);
        if (after == "stale")
        {
            AdError? failure = null;
            loaded!.OnAdFullScreenContentFailed += e => failure = e;
            // The app-open ad is "kept" and does not get here, so an ad that is not an
            // interstitial must be a rewarded one and the cast below holds.
            if (loaded is IInterstitialAd interstitial)
            {
                interstitial.Show();
            }
            else
            {
                ((IRewardedAd)loaded).Show(_ => { });
            }

            Step(2);
            // If no failure was raised the code is null, which fails the comparison as well.
            Assert.Equal(AdErrorCode.Expired, failure?.Code);
            Assert.Null(FullScreenAdView.Current);
        }
    }

    // Each impression pays half to one and a half times its format's rate: a banner a small share of an
    // interstitial, a rewarded video the most.
    public static TheoryData<string, double> Rates => new()
    {
        { "direct banner", 0.0004 },
        { "direct mrec", 0.001 },
        { "mediation banner", 0.0004 },
        { "mediation mrec", 0.001 },
        { "direct interstitial", 0.008 },
        { "direct rewarded", 0.014 },
        { "direct app-open", 0.006 },
        { "mediation interstitial", 0.008 },
        { "mediation rewarded", 0.014 },
    };

    [Theory]
    [MemberData(nameof(Rates))]
    public void Each_format_pays_at_its_own_rate_in_us_dollars(string kind, double dollars)
    {
        // The default revenue settings are what the table's dollar figures are measured against.
        // The short close delay and video keep the full-screen cases brief.
        Attach(Reliable() with { RevenueUsd = new AdRevenueSettings(), CloseButtonDelay = 0.5f, VideoSeconds = 1f });
        var paid = new List<double>();
        var direct = (DirectAdNetwork)Hub.Direct;
        var mediation = (MediationAdNetwork)Hub.Mediation;
        direct.Initialize(() => { });
        mediation.InitializeSdk();
        Until(() => mediation.IsInitialized && direct.IsInitialized);
        // Direct payments arrive in millionths of a dollar: 400 becomes 0.0004. The mediation
        // handlers add info.Revenue unchanged because it is already in dollars.
        void Micros(AdValue value)
        {
            Assert.Equal("USD", value.CurrencyCode);
            paid.Add(value.Value / 1_000_000d);
        }

        switch (kind)
        {
            case "direct banner" or "direct mrec":
                var banner = direct.CreateBanner("unit", kind == "direct mrec" ? AdSize.MediumRectangle : AdSize.Banner, AdPosition.BottomCenter);
                banner.OnAdPaid += Micros;
                banner.LoadAd(new AdRequest());
                break;
            case "mediation banner":
                mediation.BannerRevenuePaid += (_, info) => paid.Add(info.Revenue);
                mediation.CreateBanner("unit", AdPosition.BottomCenter);
                mediation.ShowBanner("unit");
                break;
            case "mediation mrec":
                mediation.MRecRevenuePaid += (_, info) => paid.Add(info.Revenue);
                mediation.CreateMRec("unit", AdPosition.TopLeft);
                mediation.ShowMRec("unit");
                break;
            case "mediation interstitial":
                mediation.InterstitialRevenuePaid += (_, info) => paid.Add(info.Revenue);
                mediation.LoadInterstitial("unit");
                // Showing an ad that is not loaded fails, so readiness has to come before the Show
                // call.
                Until(() => mediation.IsInterstitialReady("unit"));
                mediation.ShowInterstitial("unit");
                break;
            case "mediation rewarded":
                mediation.RewardedRevenuePaid += (_, info) => paid.Add(info.Revenue);
                mediation.LoadRewardedAd("unit");
                Until(() => mediation.IsRewardedAdReady("unit"));
                mediation.ShowRewardedAd("unit");
                break;
            default:
                IFullScreenAd? ad = null;
                Action<IFullScreenAd?, AdError?> keep = (loaded, _) => ad = loaded;
                if (kind == "direct interstitial")
                {
                    direct.LoadInterstitial("unit", new AdRequest(), (a, e) => keep(a, e));
                }
                else if (kind == "direct rewarded")
                {
                    direct.LoadRewarded("unit", new AdRequest(), (a, e) => keep(a, e));
                }
                else
                {
                    direct.LoadAppOpen("unit", ScreenOrientation.LandscapeLeft, new AdRequest(), (a, e) => keep(a, e));
                }

                Until(() => ad is not null);
                // The ad object exists only once loaded, so the handler goes on here, before Show
                // brings the impression that pays.
                ad!.OnAdPaid += Micros;
                switch (ad)
                {
                    case IRewardedAd video:
                        video.Show(_ => { });
                        break;
                    case IInterstitialAd interstitial:
                        interstitial.Show();
                        break;
                    default:
                        ((IAppOpenAd)ad).Show();
                        break;
                }

                break;
        }

        Until(() => paid.Count > 0, FramesPerSecond * 3);
        // Single also rejects a second payment. For a rate of 0.0004 the accepted range is 0.0002
        // to 0.0006.
        Assert.InRange(Assert.Single(paid), dollars * 0.5, dollars * 1.5);
    }
}

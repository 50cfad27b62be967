/*
 * Covers AdsManager together with the direct network and the big banner: loading and retrying,
 * choosing a network for an interstitial, pausing the game, paying rewards and reporting revenue.
 * A test sets the networks' behaviour with Ads where the defaults do not do, calls Start to create
 * the managers and wait for mediation, then steps the runtime until ads are ready. Outcomes come
 * from the captured log, the ad on screen, and the event and record files. Several tests count
 * only what was added after a starting mark, because start-up and banner refreshes leave entries
 * of their own.
 */
using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;
using Bowstring.Game.Ads;
using Bowstring.Game.Analytics;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;
using Bowstring.Services.Ads;
using Bowstring.Services.Attribution;

namespace Bowstring.Game.Tests.Ads;

public sealed class AdsManagerTests : AdsFixture
{
    private const string Loading = "Interstitial loading start=>";

    private AdsManager Manager => AdsManager.instance!;

    /// <summary>
    /// The unit ids are assigned right after the component is added, before any step runs. Passing
    /// false leaves the direct network's component out, so the log then holds mediation's loads
    /// alone.
    /// </summary>
    private void Start(bool withDirect = true)
    {
        var manager = new GameObject("AdsManager").AddComponent<AdsManager>();
        manager.InterstitialAdUnitId_Android = "inter";
        manager.RewardedAdUnitId_Android = "video";
        manager.MRecAdUnitId = "mrec";
        if (withDirect)
        {
            new GameObject("AdmobIntilization").AddComponent<AdmobIntilization>();
        }

        Until(() => manager.isMaxInitialized);
    }

    [Fact]
    public void Three_failed_loads_are_retried_five_seconds_apart_and_then_only_a_direct_request_loads()
    {
        Ads(mediation: Network(fill: 0f));
        Start(withDirect: false);

        // No ad came on screen, so a game the player paused stays paused through the failures.
        Time.timeScale = 0f;
        Step(60 * 30);
        Assert.Equal(0f, Time.timeScale);
        Time.timeScale = 1f;
        Step(60 * 30);
        // One first load and three retries make four, and the counter stays at 3. Thirty seconds
        // at time scale 0 and thirty at 1 leave ample room for a fifth load, had there been one.
        Assert.Equal(4, Count(Loading));
        Assert.Equal(3, Manager.interRequestTime);
        Assert.Equal(4, Count("Rewarded loading start=>"));
        Assert.Equal(3, Manager.rewardRequestTime);

        // A direct request goes through although the retries are used up, but its failure starts
        // no new round: the count goes from 4 to 5 and stays there.
        Manager.RequestInter();
        Step(60 * 30);
        Assert.Equal(5, Count(Loading));
    }

    [Fact]
    public void A_display_failure_counts_as_a_failure_and_the_next_good_load_gives_the_retries_back()
    {
        Ads(mediation: Network(displayFailure: 1f));
        Start();
        Until(() => Hub.Mediation.IsInterstitialReady("inter"));

        // A display failure gives the game its time back, even where the player had stopped it.
        Time.timeScale = 0f;
        Manager.ShowInterstitial();
        Step(2);
        Assert.Equal(1, Manager.interRequestTime);
        Assert.Null(FullScreenAdView.Current);
        Assert.Equal(1f, Time.timeScale);

        // Eight seconds cover the five-second wait and the load that follows. That load succeeds,
        // since only displaying fails here, and so the counter returns to 0.
        Step(60 * 8);
        Assert.Equal(0, Manager.interRequestTime);
        Assert.True(Hub.Mediation.IsInterstitialReady("inter"));
    }

    /// <summary>
    /// Columns are the mediation fill, the direct fill, the exact log lines of the request in
    /// order, and the network that shows the ad, or null when neither has one.
    /// </summary>
    public static TheoryData<float, float, string[], string?> Fallbacks => new()
    {
        { 1f, 1f, ["Showing interstitial"], MediationAdNetwork.NetworkName },
        { 0f, 1f, ["Max Interstitial is not loaded", Loading, "Admob_int", "AdmobAd"], DirectAdNetwork.NetworkName },
        { 0f, 0f, ["Max Interstitial is not loaded", Loading], null },
    };

    [Theory]
    [MemberData(nameof(Fallbacks))]
    public void An_interstitial_comes_from_mediation_first_then_the_direct_network_else_both_load(float mediationFill, float directFill, string[] lines, string? shownBy)
    {
        Ads(mediation: Network(mediationFill), direct: Network(directFill));
        Start();
        Step(60 * 4);
        // Four seconds have let the first loads finish or fail. Marking the log here keeps their
        // lines out of the exact comparison below.
        var before = Runtime.Capture.Messages.Count();
        var directFailures = DirectFailures();

        Manager.ShowInterstitial();

        var said = Runtime.Capture.Messages.Skip(before).ToArray();
        Assert.Equal(lines, said);
        Assert.Equal(shownBy is not null, FullScreenAdView.Current is not null);
        Assert.Equal(shownBy is not null, AdmobIntilization._instance!.isPausedDuetoAd);
        // With nothing to show, the request must also have asked the direct network again. Its
        // fill is 0, so that new load can be seen only as a further failure line.
        if (shownBy is null)
        {
            Step(60 * 4);
            Assert.True(DirectFailures() > directFailures);
        }
    }

    private int DirectFailures() => Runtime.Capture.Messages.Count(m => m.StartsWith("interstitial ad failed", StringComparison.Ordinal));

    [Fact]
    public void A_closed_interstitial_resumes_the_game_loads_again_and_reports_its_revenue_once()
    {
        Start();
        Until(() => Hub.Mediation.IsInterstitialReady("inter"));
        Manager.ShowInterstitial();
        Step(2);
        Assert.Equal(0f, Time.timeScale);

        CloseAd();
        Step(60 * 3);

        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1, Count("Interstitial ad is dismissed=>"));
        Assert.True(Hub.Mediation.IsInterstitialReady("inter"));
        // The direct banner reports impressions as well, so the event is picked out by its
        // platform before it is counted as single.
        var impression = Assert.Single(Events(AdRevenueReport.EventName), e => (string?)e["parameters"]!["ad_platform"] == "AppLovin");
        Assert.Equal("INTER", (string?)impression["parameters"]!["ad_format"]);
        Assert.Single(Records(AttributionService.FileName), r => (string?)r["source"] == "applovin_max_sdk");
    }

    public static TheoryData<string> FullScreenAds => new() { "mediation interstitial", "mediation video", "direct interstitial", "direct video" };

    [Theory]
    [MemberData(nameof(FullScreenAds))]
    public void Every_full_screen_ad_holds_off_the_next_app_open_ad_is_paid_for_once_and_replaced_once_closed(string ad)
    {
        Start();
        var direct = AdmobIntilization._instance!;
        // Asking the direct network whether its interstitial is ready would load one: its loads are counted instead.
        var directLoads = 0;
        int DirectInterstitialLoads() => Runtime.Capture.Messages.Count(m => m.StartsWith("Interstitial ad loaded with response", StringComparison.Ordinal));
        Func<bool> ready = ad switch
        {
            "mediation interstitial" => () => Hub.Mediation.IsInterstitialReady("inter"),
            "mediation video" => () => Manager.IsVideoLoaded,
            "direct interstitial" => () => DirectInterstitialLoads() > directLoads,
            _ => direct.VideoWatchAdmob,
        };
        Until(ready, 60 * 5);
        Action show = ad switch
        {
            "mediation interstitial" => Manager.ShowInterstitial,
            "mediation video" => () => Manager.ShowRewardedAd(() => { }),
            "direct interstitial" => direct.ShowInterstialAd,
            _ => direct.ShowRewardAd,
        };

        // The banner earns reports of its own as it refreshes: only what this ad adds is counted.
        var (events, records) = (Events(AdRevenueReport.EventName).Length, Records(AttributionService.FileName).Length);
        var bannerPaid = Runtime.Capture.Messages.Count(m => m.StartsWith("Banner view paid", StringComparison.Ordinal));
        directLoads = DirectInterstitialLoads();
        show();
        Step(2);
        Assert.NotNull(FullScreenAdView.Current);
        Assert.True(direct.isPausedDuetoAd);
        CloseAd();
        // The same condition is now waited for again, this time to prove that closing the ad led
        // to a new one being loaded.
        Until(ready, 60 * 5);

        var banner = Runtime.Capture.Messages.Count(m => m.StartsWith("Banner view paid", StringComparison.Ordinal)) - bannerPaid;
        var added = Events(AdRevenueReport.EventName).Skip(events).ToArray();
        // If the banner was paid once in the meantime, two events are expected. For a direct ad
        // both are AdMob's, while for a mediation ad only the banner's is.
        Assert.Equal(1 + banner, added.Length);
        Assert.Equal(ad.StartsWith("direct", StringComparison.Ordinal) ? 1 + banner : banner, added.Count(e => (string?)e["parameters"]!["ad_platform"] == "AdMob"));
        Assert.Equal(1 + banner, Records(AttributionService.FileName).Length - records);
    }

    [Fact]
    public void The_mediation_rectangle_loads_takes_the_big_banner_slot_and_is_paid_as_a_mediation_impression()
    {
        Start();
        var big = new GameObject("BigBanner").AddComponent<BigBanner>();
        Until(() => Manager.isMrecShowing, 60 * 5);
        Assert.Equal(1, Count("MAX MRec ad loaded"));

        big.bannerBigBannerShow();
        Step(3);

        // The attribution file must hold this one record, whose unit name joins the format and the
        // id into MREC_mrec.
        var rectangle = Assert.Single(Records(AttributionService.FileName));
        Assert.Equal(("applovin_max_sdk", "MREC_mrec"), ((string?)rectangle["source"], (string?)rectangle["ad_unit"]));
        Assert.True(Mediation.ViewOf("mrec")!.Visible);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_big_banner_waits_hidden_until_a_panel_shows_it_and_goes_with_the_panel(bool mediationRectangle)
    {
        // A saved 1 switches mediation off. That case also creates no AdsManager, so the rectangle
        // can come only from the direct network.
        PlayerPrefs.SetInt(PrefKeys.MaxAdStop, mediationRectangle ? 0 : 1);
        var direct = new GameObject("AdmobIntilization").AddComponent<AdmobIntilization>();
        var big = new GameObject("BigBanner").AddComponent<BigBanner>();
        direct._bigb = big;
        if (mediationRectangle)
        {
            var manager = new GameObject("AdsManager").AddComponent<AdsManager>();
            manager.MRecAdUnitId = "mrec";
            Until(() => manager.isMrecShowing, 60 * 5);
        }

        // The direct view is loaded in both cases, even when mediation fills the slot. The sixty
        // steps after it give a view that wrongly shows itself on loading time to be caught.
        Until(() => BigBanner.bannerView is DirectBannerView { View: not null }, 60 * 5);
        Step(60);
        bool Shown() => mediationRectangle ? Mediation.ViewOf("mrec")!.Visible : ((DirectBannerView)BigBanner.bannerView!).View!.Visible;
        Assert.False(Shown());

        big.bannerBigBannerShow();
        Step(2);
        Assert.True(Shown());
        big.bannerBigBannerHide();
        Step(2);
        Assert.False(Shown());

        // Every impression the direct network paid for, the big banner's first showing among them, is reported.
        var paid = Runtime.Capture.Messages.Count(m => m.Contains(" paid ", StringComparison.Ordinal));
        // The direct network is paid for the big banner only if its view was shown, so with the
        // mediation rectangle in the slot this line must be missing.
        Assert.Equal(!mediationRectangle, Runtime.Capture.Messages.Any(m => m.StartsWith("BigBanner view paid ", StringComparison.Ordinal)));
        Assert.Equal(paid, Events(AdRevenueReport.EventName).Count(e => (string?)e["parameters"]!["ad_platform"] == "AdMob"));
    }

    [Theory]
    [InlineData("MaxAdStop")]
    [InlineData("Audio")]
    public void The_saved_switches_keep_mediation_off_or_mute_it(string key)
    {
        // MaxAdStop is saved as 1, which stops mediation, while Audio is saved as 0, which lets it
        // start but muted.
        PlayerPrefs.SetInt(key, key == PrefKeys.MaxAdStop ? 1 : 0);
        new GameObject("AdsManager").AddComponent<AdsManager>();
        Step(60 * 3);

        var stopped = key == PrefKeys.MaxAdStop;
        Assert.Equal(!stopped, Mediation.IsInitialized);
        Assert.Equal(!stopped, Mediation.Muted);
        var called = 0;
        Manager.ShowRewardedAd(() => called++);
        // When stopped, the request is dropped without storing the callback or logging that no
        // video was there. Otherwise the callback is held until the video has run, which ten
        // seconds allow for, and is then called once.
        Assert.Equal(stopped, Manager.rewarded is null);
        Assert.DoesNotContain(AdsManager.NoVideoLine, Runtime.Capture.Messages);
        Step(60 * 10);
        Assert.Equal(stopped ? 0 : 1, called);
    }

    [Fact]
    public void A_video_asked_for_before_one_has_loaded_shows_nothing_pays_nothing_and_says_so_in_the_log()
    {
        Ads(mediation: Network(fill: 0f));
        Start(withDirect: false);
        var called = 0;

        Manager.ShowRewardedAd(() => called++);
        Step(60 * 10);

        Assert.Equal(0, called);
        Assert.Null(FullScreenAdView.Current);
        // Mediation is running here but has no video, and that is the case which logs the line.
        // The callback must stay uncalled, so no reward is paid for an ad that was not seen.
        Assert.Equal(1, Count(AdsManager.NoVideoLine));
    }

    public static TheoryData<string> ShowCalls => new() { "interstitial", "rewarded", "mrec" };

    [Theory]
    [MemberData(nameof(ShowCalls))]
    public void An_exception_from_a_show_call_goes_no_further(string call)
    {
        Start();
        // The ids are cleared only after start-up, so initialization runs normally and just the
        // show call meets a null id. An exception escaping from show would fail the test by
        // itself.
        AdsManager.InterstitialAdUnitId = null!;
        AdsManager.RewardedAdUnitId = null!;
        Manager.MRecAdUnitId = null!;

        Action show = call switch
        {
            "interstitial" => Manager.ShowInterstitial,
            "rewarded" => () => Manager.ShowRewardedAd(() => { }),
            _ => Manager.ShowMRECBanner,
        };

        show();
        Step(2);
        Assert.Null(FullScreenAdView.Current);
    }

    [Fact]
    public void A_second_manager_removes_itself_and_the_first_stays()
    {
        Start();
        var second = new GameObject("AdsManager 2").AddComponent<AdsManager>();
        // The step gives the second manager time to be removed before both are checked.
        Step();
        Assert.True(second.IsDestroyed);
        Assert.False(Manager.IsDestroyed);
    }
}

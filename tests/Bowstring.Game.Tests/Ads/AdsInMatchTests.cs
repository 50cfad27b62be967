/*
 * Plays the real match scene with both ad networks attached and checks how ads and game affect
 * each other: time scale, scene changes, the pause panel, the coin reward and the revenue reports.
 * The constructor brings the scene to the point where a video and an interstitial are ready, and
 * the tests then press buttons or keys and step the runtime. Results are read from the scene's
 * static instances, the saved preferences and the captured log, which
 * AssertOneReportPerPaidImpression matches against the analytics events and attribution records.
 */
using Bowstring.Engine.Core;
using Bowstring.Engine.Scenes;
using Bowstring.Engine.Storage;
using Bowstring.Engine.UI;
using Bowstring.Game.Ads;
using Bowstring.Game.Analytics;
using Bowstring.Game.Match;
using Bowstring.Game.Scenes;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;
using Bowstring.Services.Ads;
using Bowstring.Services.Attribution;

namespace Bowstring.Game.Tests.Ads;

public sealed class AdsInMatchTests : AdsFixture
{
    /// <summary>
    /// The test framework builds a new instance for each test case, so each starts from a freshly
    /// loaded match. Waiting for both ads here matters because several tests show one at once and
    /// would otherwise find none loaded.
    /// </summary>
    public AdsInMatchTests()
    {
        PlayScene.Register(Runtime);
        Runtime.Start(PlayScene.Name);
        Until(() => AdsManager.instance is { IsVideoLoaded: true } && Hub.Mediation.IsInterstitialReady(AdsManager.InterstitialAdUnitId));
    }

    private static Button ButtonNamed(string name) => GameObject.Find(name)!.GetComponent<Button>()!;

    [Fact]
    public void A_won_level_then_next_level_shows_an_interstitial_and_the_next_level_plays_once_it_is_closed()
    {
        var match = GameManager.instance!;
        match.StartCoroutine(match.WinnerScreen());
        Until(() => match.winnerScreen!.activeSelf);
        Step(90);

        Click(ButtonNamed("NextLevel"));
        var ad = FullScreenAdView.Current;
        Assert.NotNull(ad);
        Step(30);
        // The ad holds game time at 0 while the next scene has already loaded behind it, which the
        // changed GameManager instance and the saved level 2 show.
        Assert.Equal(0f, Time.timeScale);
        Assert.NotSame(match, GameManager.instance);
        Assert.Equal(2, PlayerPrefs.GetInt(PrefKeys.LevelNo, 0));

        CloseAd();
        Step(60 * 4);

        Assert.Null(FullScreenAdView.Current);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(PlayScene.Name, SceneManager.GetActiveScene().name);
        // An opponent in place after four seconds shows that the new level really runs again, not
        // merely that time scale is back at 1.
        Assert.NotNull(GameManager.instance!.prevEnemy);
        AssertOneReportPerPaidImpression();
    }

    [Theory]
    [InlineData("restart")]
    [InlineData("next level")]
    [InlineData("home")]
    [InlineData("rematch")]
    [InlineData("next opponent")]
    public void A_way_out_of_the_match_takes_the_big_banner_down_with_it(string way)
    {
        // Some ways out load the menu or the online scene. Each is registered as a scene with a
        // single empty object, so the load succeeds without bringing in panels or ads of its own.
        foreach (var name in new[] { SceneNames.MainMenu, SceneNames.OnlineMode })
        {
            Runtime.Scenes.Register(name, () => _ = new GameObject(name + " stand-in"));
        }

        // The big banner can come from either network, so the wait ends when the direct view
        // exists or the mediation rectangle is ready.
        Until(() => BigBanner.bannerView is not null || AdsManager.instance!.isMrecShowing, 60 * 5);
        // Looks for a visible rectangle-format view among the root objects instead of asking one
        // network, so the check holds whichever one supplied the banner.
        bool BigBannerShown() => Runtime.RootObjects.Select(o => o.GetComponent<BannerAdView>()).OfType<BannerAdView>().Any(v => v.Format == AdFormat.MRec && v.Visible);
        BigBanner.instance!.bannerBigBannerShow();
        Step(2);
        Assert.True(BigBannerShown());

        var menu = GameObject.Find("MenuButtons")!.GetComponent<MenuButtons>()!;
        Action leave = way switch
        {
            "restart" => menu.Restart,
            "next level" => menu.NextLevel,
            "home" => menu.GoMainMenu,
            "rematch" => menu.challengeagain,
            _ => menu.onlineMOde,
        };
        leave();
        Step(2);

        Assert.False(BigBannerShown());
    }

    [Fact]
    public void The_ad_managers_outlive_the_match_and_the_network_starts_once()
    {
        var (manager, gate) = (AdsManager.instance, AdsIds.instance);

        // Loading the match again would create a second set of managers if the first did not
        // persist. The same instances, not destroyed, and a single initialization line rule that
        // out.
        SceneManager.LoadScene(PlayScene.Name);
        Step(60);

        Assert.Same(manager, AdsManager.instance);
        Assert.Same(gate, AdsIds.instance);
        Assert.False(manager!.IsDestroyed || gate!.IsDestroyed);
        Assert.Equal(1, Runtime.Capture.Messages.Count(m => m == AdsManager.InitializedLine));
        Assert.True(manager.IsVideoLoaded);
    }

    [Fact]
    public void The_watch_button_runs_the_video_to_its_end_and_the_balance_grows_by_2500()
    {
        Step(60);
        var before = PlayerPrefs.GetInt(PrefKeys.Coin, 0);

        Click(ButtonNamed(ObjectNames.WatchButton));
        var video = FullScreenAdView.Current!;
        Assert.Equal(FullScreenAdKind.RewardedVideo, video.Kind);
        // The reward falls due while the video is still on screen, so the balance is checked
        // before CloseAd. The note and the coin text are checked only after closing.
        Until(() => video.Rewarded, 60 * 10);
        Step(10);
        Assert.Equal(before + 2500, PlayerPrefs.GetInt(PrefKeys.Coin, 0));
        CloseAd();

        Assert.True(GameManager.instance!.note!.activeSelf);
        Assert.Equal((before + 2500).ToString(System.Globalization.CultureInfo.InvariantCulture), GameManager.instance.coinBarText!.text);
        Assert.True(MenuButtons.ischeckwatchRewarded);
        AssertOneReportPerPaidImpression();
    }

    [Fact]
    public void Esc_closes_an_ad_without_pausing_the_match_and_a_pause_panel_shows_the_rectangle_ad()
    {
        GameManager.instance!.callAds(false);
        var ad = FullScreenAdView.Current!;
        // An ad cannot be closed from its first moment, so Esc pressed before CanClose would not
        // test the closing.
        Until(() => ad.CanClose);
        Key();
        Assert.Null(FullScreenAdView.Current);
        var menu = GameObject.Find("MenuButtons")!.GetComponent<MenuButtons>()!;
        // The press that closed the ad must not also reach the match. Only the next press, with no
        // ad on screen, opens the pause panel.
        Assert.False(menu.pausePanel!.activeSelf);
        Assert.Equal(1f, Time.timeScale);

        Key();
        Assert.True(menu.pausePanel.activeSelf);
        Step(5);
        var rectangle = GameObject.Find(BannerAdView.MRecObjectName)!.GetComponent<BannerAdView>()!;
        Assert.True(rectangle.Visible);
        var banner = GameObject.Find(BannerAdView.BannerObjectName)!.GetComponent<BannerAdView>()!;
        Assert.True(banner.Visible);
        foreach (var button in menu.pausePanel.GetComponentsInChildren<Button>())
        {
            var r = button.rectTransform.GetScreenRect();
            Assert.False(Overlaps(r, rectangle.Frame!.GetScreenRect()), $"{button.gameObject.name} is under the rectangle ad");
            Assert.False(Overlaps(r, banner.Frame!.GetScreenRect()), $"{button.gameObject.name} is under the banner");
        }

        Key();
        Step(2);
        Assert.False(rectangle.Visible);
    }

    /// <summary>
    /// One step with Escape down and one with it up make a full press. Without the release, a
    /// following call would look like the key being held and not like a new press.
    /// </summary>
    private void Key()
    {
        Feed(PointerScript.Idle(default), [Engine.Input.KeyCode.Escape]);
        Step();
        Feed(PointerScript.Idle(default));
        Step();
    }

    private static bool Overlaps(Engine.Rendering.RectF a, Engine.Rendering.RectF b) =>
        a.x < b.x + b.width && b.x < a.x + a.width && a.y < b.y + b.height && b.y < a.y + a.height;

    /// <summary>
    /// Analytics events and attribution records must be equal in number. Only the direct network
    /// writes paid lines to the log, so these are matched with the AdMob events alone and mediation
    /// impressions are left out.
    /// </summary>
    private void AssertOneReportPerPaidImpression()
    {
        var events = Events(AdRevenueReport.EventName);
        var records = Records(AttributionService.FileName);
        var paid = Runtime.Capture.Messages.Count(m => m.Contains(" paid ", StringComparison.Ordinal));
        Assert.NotEmpty(events);
        Assert.Equal(events.Length, records.Length);
        Assert.Equal(events.Count(e => (string?)e["parameters"]!["ad_platform"] == "AdMob"), paid);

        // The network's line as it words it, then the unit its number is in.
        foreach (var line in Runtime.Capture.Messages.Where(m => m.Contains(" paid ", StringComparison.Ordinal)))
        {
            // The line gives a whole number of millionths and then the same sum in units: 2500 USD
            // must be followed by 0.0025 USD. The back-reference demands the same currency in both
            // places, and decimal arithmetic keeps the comparison exact.
            var match = System.Text.RegularExpressions.Regex.Match(line, @"^[A-Za-z ]+ paid (\d+) ([A-Z]{3})\. \(in millionths of a unit: ([0-9.]+) \2\)$");
            Assert.True(match.Success, line);
            Assert.Equal(long.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) / 1_000_000m, decimal.Parse(match.Groups[3].Value, System.Globalization.CultureInfo.InvariantCulture));
        }
    }
}

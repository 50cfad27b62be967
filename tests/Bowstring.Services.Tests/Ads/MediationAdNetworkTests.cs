/*
 * Exercises the mediation network, where ads are known by unit name and events are raised on the
 * network itself. Started attaches the settings, sets a key and waits for initialization; the
 * tests then load and show by unit while stepping frames. Full-screen ads are followed through the
 * shared FullScreenAdView.Current, which is null when none is on screen. Answers arrive in later
 * frames, so several tests check both that nothing has happened yet and what happens after a step.
 */
using Bowstring.Engine.Audio;
using Bowstring.Engine.Core;
using Bowstring.Engine.Input;
using Bowstring.Services.Ads;
using Bowstring.Services.Settings;
using Bowstring.Services.Tests.Support;

namespace Bowstring.Services.Tests.Ads;

public sealed class MediationAdNetworkTests : ServiceFixture
{
    private const string Unit = "inter-1";

    /// <summary>
    /// Only fill can make a load fail here. The 2 second close delay and 3 second video are long
    /// enough for the tests to look at an ad before it may be closed or has paid its reward.
    /// </summary>
    private static ServiceSettings Filling(float fill = 1f) => new()
    {
        Ads = new AdsSettings
        {
            Mediation = new AdNetworkSettings { FillRate = fill, NetworkErrorRate = 0f, TimeoutRate = 0f, DisplayFailureRate = 0f, CloseButtonDelay = 2f, VideoSeconds = 3f },
        },
    };

    private MediationAdNetwork Started(ServiceSettings settings, bool offline = false)
    {
        var network = (MediationAdNetwork)Attach(settings, offline).Mediation;
        network.SetSdkKey("k");
        network.InitializeSdk();
        Until(() => network.IsInitialized);
        return network;
    }

    [Theory]
    [InlineData(1f, false, null)]
    [InlineData(0f, false, AdErrorCode.NoFill)]
    [InlineData(1f, true, AdErrorCode.NetworkError)]
    public void A_load_answers_in_a_later_frame_with_an_ad_or_a_printable_error(float fill, bool offline, AdErrorCode? expected)
    {
        var network = Started(Filling(fill), offline);
        var answers = new List<string>();
        AdError? failure = null;
        network.InterstitialLoaded += (unit, _) => answers.Add("loaded " + unit);
        network.InterstitialLoadFailed += (_, error) => failure = error;

        network.LoadInterstitial(Unit);
        // No frame has passed since the request, so an answer given inside LoadInterstitial itself
        // would be caught here.
        Assert.Empty(answers);
        Assert.Null(failure);
        Step(200);

        // For a filled load both sides are null, so one comparison covers success and failure.
        Assert.Equal(expected, failure?.Code);
        Assert.Equal(expected is null, network.IsInterstitialReady(Unit));
        if (failure is not null)
        {
            Assert.False(string.IsNullOrWhiteSpace(failure.ToString()));
        }
    }

    // The game creates the rectangle first and subscribes after, as the network's guide has it; a handler
    // taken when the ad was made would never hear of the load.
    [Theory]
    [InlineData(AdFormat.Banner)]
    [InlineData(AdFormat.MRec)]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    public void Handlers_subscribed_after_the_ad_was_created_or_asked_for_hear_its_load(AdFormat format)
    {
        var network = Started(Filling());
        var heard = new List<string>();

        Action subscribe = format switch
        {
            AdFormat.Banner => () => network.BannerLoaded += (unit, _) => heard.Add(unit),
            AdFormat.MRec => () => network.MRecLoaded += (unit, _) => heard.Add(unit),
            AdFormat.Interstitial => () => network.InterstitialLoaded += (unit, _) => heard.Add(unit),
            _ => () => network.RewardedLoaded += (unit, _) => heard.Add(unit),
        };
        Action ask = format switch
        {
            AdFormat.Banner => () => network.CreateBanner("slot", AdPosition.BottomCenter),
            AdFormat.MRec => () => network.CreateMRec("slot", AdPosition.TopLeft),
            AdFormat.Interstitial => () => network.LoadInterstitial("slot"),
            _ => () => network.LoadRewardedAd("slot"),
        };
        // Asking comes before subscribing; swapping these two calls would leave the test proving
        // nothing.
        ask();
        subscribe();
        Until(() => heard.Count > 0, 200);

        // Compares the whole list, so hearing the load twice fails as well.
        Assert.Equal(["slot"], heard);
    }

    [Fact]
    public void A_handler_subscribed_while_the_ad_is_on_screen_hears_it_close_and_pay()
    {
        var network = Started(Filling());
        network.LoadInterstitial(Unit);
        Until(() => network.IsInterstitialReady(Unit));
        var heard = new List<string>();

        network.ShowInterstitial(Unit);
        // Subscribed after Show on purpose: the payment and the close must look up their handlers
        // when they happen, not when the ad went up.
        network.InterstitialRevenuePaid += (_, _) => heard.Add("paid");
        network.InterstitialHidden += (_, _) => heard.Add("hidden");
        var view = FullScreenAdView.Current!;
        Until(() => view.CanClose);
        Click(view.CloseButton!);
        Step(3);

        Assert.Equal(["paid", "hidden"], heard);
    }

    [Fact]
    public void The_luck_of_the_loads_repeats_under_one_seed()
    {
        // Every run attaches again and starts a new network, so equal results come from the seed
        // and not from state carried over.
        List<bool> Run()
        {
            var network = Started(Filling(0.5f));
            var results = new List<bool>();
            network.InterstitialLoaded += (_, _) => results.Add(true);
            network.InterstitialLoadFailed += (_, _) => results.Add(false);
            // The index makes each unit name different ("inter-10", "inter-11" and so on), giving
            // twelve separate loads whose answers are recorded in order of arrival.
            for (var i = 0; i < 12; i++)
            {
                network.LoadInterstitial(Unit + i);
            }

            Step(200);
            return results;
        }

        var first = Run();
        Assert.Equal(first, Run());
        // A mix of both answers is required, since a run of nothing but fills or failures would
        // repeat without showing that luck was involved.
        Assert.Contains(true, first);
        Assert.Contains(false, first);
    }

    [Fact]
    public void An_interstitial_holds_the_game_until_closed_and_pays_once()
    {
        var network = Started(Filling());
        var events = new List<string>();
        MediationAdInfo? paid = null;
        network.InterstitialDisplayed += (_, _) => events.Add("displayed");
        network.InterstitialRevenuePaid += (_, info) => paid = info;
        network.InterstitialHidden += (_, _) => events.Add("hidden");
        network.LoadInterstitial(Unit);
        Until(() => network.IsInterstitialReady(Unit));

        network.ShowInterstitial(Unit);
        var view = Assert.IsType<FullScreenAdView>(FullScreenAdView.Current);
        Step(2);
        // The ad stops game time and sound, yet its own close delay must still run out, as the
        // wait below depends on it.
        Assert.Equal((0f, true), (Time.timeScale, AudioListener.pause));
        Assert.False(view.CanClose);
        // Escape before the delay is over must leave the ad up.
        Feed(PointerScript.Idle(default), [KeyCode.Escape]);
        Step();
        Assert.NotNull(FullScreenAdView.Current);

        Until(() => view.CanClose);
        // A frame without keys releases Escape, so the next Feed is a new press and not the
        // earlier one still held.
        Feed(PointerScript.Idle(default));
        Step();
        Feed(PointerScript.Idle(default), [KeyCode.Escape]);
        Step(3);

        Assert.Null(FullScreenAdView.Current);
        Assert.Equal((1f, false), (Time.timeScale, AudioListener.pause));
        Assert.Equal(["displayed", "hidden"], events);
        Assert.Equal((MediationAdNetwork.NetworkName, Unit, "INTER"), (paid!.NetworkName, paid.AdUnitIdentifier, paid.AdFormat));
        Assert.InRange(paid.Revenue, 0.001, 0.01);
        // One load gives one showing; the unit needs another load before it is ready again.
        Assert.False(network.IsInterstitialReady(Unit));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rewarded_video_pays_only_when_watched_to_its_end(bool watchToEnd)
    {
        var network = Started(Filling());
        var rewards = 0;
        var hidden = 0;
        network.RewardedReceivedReward += (_, _, _) => rewards++;
        network.RewardedHidden += (_, _) => hidden++;
        network.LoadRewardedAd("video");
        Until(() => network.IsRewardedAdReady("video"));

        network.ShowRewardedAd("video");
        var view = FullScreenAdView.Current!;
        // Half a second at 60 frames a second, well inside the 3 second video: it may already be
        // closed, but the reward is not yet earned.
        Step(30);
        Assert.True(view.CanClose);
        if (watchToEnd)
        {
            Until(() => view.Rewarded);
        }

        Click(view.CloseButton!);
        Step(3);

        // Hidden is raised once either way, while the reward is 1 only for the full watch.
        Assert.Equal((watchToEnd ? 1 : 0, 1), (rewards, hidden));
        var notice = GameObject.Find(AdNotice.ObjectName)?.GetComponent<AdNotice>();
        // A full watch leaves no notice, so the lookup gives null; closing early must explain the
        // lost reward.
        Assert.Equal(watchToEnd ? null : FullScreenAdView.EarlyCloseNotice, notice?.Text);
    }

    [Fact]
    public void A_video_asked_for_while_an_interstitial_is_on_screen_fails_and_the_interstitial_stays()
    {
        var network = Started(Filling());
        AdError? failure = null;
        network.RewardedDisplayFailed += (_, error, _) => failure = error;
        network.LoadInterstitial(Unit);
        network.LoadRewardedAd("video");
        // Both ads must be ready first, otherwise the video could fail for not being loaded
        // instead of for the screen being taken.
        Until(() => network.IsInterstitialReady(Unit) && network.IsRewardedAdReady("video"));

        network.ShowInterstitial(Unit);
        var first = FullScreenAdView.Current;
        network.ShowRewardedAd("video");
        Step(2);

        Assert.Equal(AdErrorCode.AlreadyShowing, failure?.Code);
        Assert.Same(first, FullScreenAdView.Current);
        Assert.Equal(FullScreenAdKind.Interstitial, first!.Kind);
    }

    [Fact]
    public void Showing_what_is_not_loaded_fails_in_a_later_frame_and_shows_nothing()
    {
        var network = Started(Filling());
        AdError? failure = null;
        network.InterstitialDisplayFailed += (_, error, _) => failure = error;

        network.ShowInterstitial(Unit);
        // The refusal must not arrive inside the Show call; the two steps below give it time.
        Assert.Null(failure);
        Step(2);

        Assert.Equal(AdErrorCode.NotReady, failure?.Code);
        Assert.Null(FullScreenAdView.Current);
    }

    [Fact]
    public void A_medium_rectangle_loads_hidden_and_pays_when_first_shown()
    {
        var network = Started(Filling());
        var paid = 0;
        network.MRecRevenuePaid += (_, _) => paid++;
        network.CreateMRec("mrec", AdPosition.BottomLeft);
        // Creating the rectangle starts its load, with no separate call, and the view appears once
        // the ad is in.
        Until(() => network.ViewOf("mrec") is not null);
        Assert.False(network.ViewOf("mrec")!.Visible);

        network.ShowMRec("mrec");
        // Show, hide and show again without a frame between them must still make one paid
        // impression.
        network.HideMRec("mrec");
        network.ShowMRec("mrec");
        Step(2);

        Assert.True(network.ViewOf("mrec")!.Visible);
        Assert.Equal(1, paid);
    }
}

/*
 * Checks that a finished video pays the right receiver the right number of times. The constructor
 * saves a balance of 1000 and waits for a loaded video, so each test starts from a known sum.
 * Three callers are covered: the watch button, a list of reward actions, and the direct network,
 * which shares its reward callback with the mediation manager.
 */
using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;
using Bowstring.Game.Ads;
using Bowstring.Game.Match;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;
using Bowstring.Services.Ads;

namespace Bowstring.Game.Tests.Ads;

public sealed class RewardRoutingTests : AdsFixture
{
    public RewardRoutingTests()
    {
        PlayerPrefs.SetInt(PrefKeys.Coin, 1000);
        var manager = new GameObject("AdsManager").AddComponent<AdsManager>();
        manager.RewardedAdUnitId_Android = "video";
        Until(() => manager.IsVideoLoaded);
    }

    // Where the button is, whether the video is watched to its end, the coins it pays and the line it logs.
    [Theory]
    [InlineData(true, true, 2500, "watchbtn2")]
    [InlineData(false, true, 2500, "watchbtn1")]
    [InlineData(true, false, 0, null)]
    [InlineData(false, false, 0, null)]
    public void A_watch_button_pays_2500_once_per_video_watched_to_its_end_and_nothing_for_one_closed_early(bool mainMenu, bool toTheEnd, int paid, string? line)
    {
        // The flag picks the log line, watchbtn2 when true and watchbtn1 when false; the amount is
        // the same either way. A paid reward sets it back to false.
        GameManager.ischeckwatchvedio70 = mainMenu;
        var button = new GameObject("WatchButton").AddComponent<RewardedVideoAdCalling>();

        button.WatchRewardedVideo();
        var video = FullScreenAdView.Current!;
        Step(30);
        if (toTheEnd)
        {
            Until(() => video.Rewarded);
            // Time runs on both after the reward and after the close, so a second payment at
            // either moment would push the balance past 3500.
            Step(60 * 3);
        }

        Click(video.CloseButton!);
        // The notice is read right after the click, before the three seconds of stepping, by which
        // time it may have gone.
        var notice = GameObject.Find(AdNotice.ObjectName)?.GetComponent<AdNotice>()?.Text;
        Step(60 * 3);

        Assert.Equal(1000 + paid, PlayerPrefs.GetInt(PrefKeys.Coin, 0));
        Assert.Equal(line is null ? 0 : 1, Runtime.Capture.Messages.Count(m => m is "watchbtn1" or "watchbtn2"));
        if (line is not null)
        {
            Assert.Contains(line, Runtime.Capture.Messages);
            Assert.False(GameManager.ischeckwatchvedio70);
        }
        else
        {
            Assert.Equal(FullScreenAdView.EarlyCloseNotice, notice);
        }
    }

    [Fact]
    public void The_actions_of_a_reward_list_run_once_per_completed_video()
    {
        var runs = 0;
        var caller = new GameObject("Caller").AddComponent<RewardedVideoAdCaller>();
        caller.rewardEvent.Add(() => runs++);

        for (var video = 1; video <= 2; video++)
        {
            Until(() => AdsManager.instance!.IsVideoLoaded);
            caller.WatchRewardedVideo();
            var view = FullScreenAdView.Current!;
            Until(() => view.Rewarded);
            Click(view.CloseButton!);
            Step(10);
            // The action stays in the list between videos but must not be added up: one run after
            // the first video and two after the second, not three.
            Assert.Equal(video, runs);
        }
    }

    [Fact]
    public void The_direct_rewarded_video_pays_what_the_last_mediation_request_would()
    {
        var paid = 0;
        AdsManager.instance!.ShowRewardedAd(() => paid++);
        var first = FullScreenAdView.Current!;
        Until(() => first.Rewarded);
        CloseAd();
        Step(10);
        Assert.Equal(1, paid);

        var direct = new GameObject("AdmobIntilization").AddComponent<AdmobIntilization>();
        // VideoWatchAdmob is polled until it reports true, as the new object needs frames to
        // initialise and load.
        Until(() => direct.VideoWatchAdmob());
        direct.ShowRewardAd();
        var view = FullScreenAdView.Current!;
        Until(() => view.Rewarded);
        Step(10);
        // No callback was given to the direct video, so the rise from 1 to 2 comes from the one
        // left by ShowRewardedAd above.
        Assert.Equal(2, paid);
        Assert.True(direct.isPausedDuetoAd);
        Assert.Contains("This is admob rewards", Runtime.Capture.Messages);
    }
}

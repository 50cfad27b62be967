/*
 * Checks the GameAnalytics wrapper and the static level hooks that report through it. A hook logs
 * a line, sends a progression to the game analytics service and an event to the other one, so the
 * tests read both files. The wrapper keeps its first instance for the run and, for a new player,
 * runs an A/B test that waits for remote values with a limited number of retries.
 */
using Bowstring.Engine.Core;
using Bowstring.Game.Analytics;
using Bowstring.Game.Tests.Support;
using Bowstring.Services.GameAnalytics;
using GameAnalytics = Bowstring.Game.Analytics.Analytics;

namespace Bowstring.Game.Tests.Analytics;

public sealed class LevelHookTests : ServicesFixture
{
    public static TheoryData<Action<int>, string, string, string> Hooks => new()
    {
        { Static.LevelStart, "Level Start Event >> ", "Start", Static.LevelStartEvent },
        { Static.LevelComplete, "Level Complete Event >> ", "Complete", Static.LevelCompleteEvent },
        { Static.LevelFail, "Level Fail Event >> ", "Fail", Static.LevelFailEvent },
    };

    [Theory]
    [MemberData(nameof(Hooks))]
    public void Each_level_hook_logs_its_line_and_sends_its_progression_and_its_event_with_the_level(Action<int> hook, string line, string status, string eventName)
    {
        // The wrapper is created first, since the progression record goes through it.
        new GameObject("GameAnalytics").AddComponent<GameAnalytics>();

        hook(12);

        Assert.True(Logged(line + "12"));
        var progression = Records(GameAnalyticsService.FileName).Single(r => (string?)r["kind"] == "progression");
        // The level travels as the text "12" in the progression but as the number 12 in the event,
        // hence the two different casts.
        Assert.Equal((status, "Velmora", "12"), ((string?)progression["status"], (string?)progression["progression01"], (string?)progression["progression02"]));
        Assert.Equal(12, (int)Assert.Single(Events(eventName))["parameters"]!["level"]!);
    }

    [Fact]
    public void The_first_wrapper_stays_for_the_run_and_a_newcomer_destroys_its_own_object()
    {
        var first = new GameObject("GameAnalytics").AddComponent<GameAnalytics>();
        var second = new GameObject("GameAnalytics 2").AddComponent<GameAnalytics>();
        Step();

        Assert.Same(first, GameAnalytics.inst);
        // The whole object goes, not just the component, and only one session start is recorded.
        Assert.True(second.gameObject.IsDestroyed);
        Assert.Single(Records(GameAnalyticsService.FileName), r => (string?)r["kind"] == "session_start");
    }

    /// <summary>
    /// A remote file without the GATest key gives the default "a", so the second row still ends
    /// with a result.
    /// </summary>
    [Theory]
    [InlineData("""{ "GATest": "b" }""", "GameAnalyticsTest b")]
    [InlineData("""{ "other": 1 }""", "GameAnalyticsTest a")]
    public void The_ab_test_of_a_new_player_reads_its_remote_value_once_ready_and_leaves_b_at_0(string remote, string line)
    {
        Write(Services.RemoteConfig.RemoteConfigFile.FileName, remote);
        // The flag is set before the wrapper exists, because the test is started only for a new
        // player.
        GameAnalytics.isNewUser = true;
        var wrapper = new GameObject("GameAnalytics").AddComponent<GameAnalytics>();

        Until(() => Logged(line), 600);

        // The fallback of 7 tells a stored 0 apart from a missing key.
        Assert.Equal(0, Engine.Storage.PlayerPrefs.GetInt("B", 7));
        Assert.InRange(wrapper.rulesRecallTime, 1, 3);
    }

    [Fact]
    public void Offline_the_ab_test_gives_up_after_three_retries_2_s_apart()
    {
        Attach(Reliable, offline: true);
        GameAnalytics.isNewUser = true;
        var wrapper = new GameObject("GameAnalytics").AddComponent<GameAnalytics>();

        // Giving up is recognised by the key B being saved, as no result line is logged offline.
        // Three retries of two seconds make the six seconds checked below.
        Until(() => Engine.Storage.PlayerPrefs.HasKey("B"), 600);

        Assert.Equal(3, wrapper.rulesRecallTime);
        Assert.Equal(6f, Runtime.Time.Time, 0.1f);
        Assert.DoesNotContain(Runtime.Capture.Entries, e => e.Message.StartsWith("GameAnalyticsTest", StringComparison.Ordinal));
    }
}

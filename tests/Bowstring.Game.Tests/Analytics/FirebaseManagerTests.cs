/*
 * Runs the analytics manager from its dependency check through the delayed initialisation to the
 * fetch of the remote timer, and judges it by its fields, the captured log and the recorded
 * service calls. StartManager adds the component and steps one frame; Until then advances the game
 * to the state a test needs. Remote values and altered services are put in place before the
 * manager is created, since its start-up work depends on them. Consent answers and level lists are
 * tested without waiting for initialisation.
 */
using Bowstring.Engine.Core;
using Bowstring.Game.Analytics;
using Bowstring.Game.Tests.Support;
using Bowstring.Services.Analytics;
using Bowstring.Services.RemoteConfig;
using Bowstring.Services.Settings;

namespace Bowstring.Game.Tests.Analytics;

public sealed class FirebaseManagerTests : ServicesFixture
{
    private FirebaseManager StartManager()
    {
        var manager = new GameObject("FirebaseManager").AddComponent<FirebaseManager>();
        Step();
        return manager;
    }

    [Fact]
    public void It_initialises_4_s_after_a_positive_check_and_then_reads_the_remote_timer()
    {
        Write(RemoteConfigFile.FileName, """{ "timer": 25 }""");
        var manager = StartManager();
        Until(() => manager.dependencyStatus == DependencyStatus.Available, 60);
        // The moment of the positive check is kept so that the delay is measured from the answer
        // and not from the manager's creation.
        var answered = Runtime.Time.Time;

        Until(() => Logged("Enabling data collection."), 400);

        Assert.Equal(FirebaseManager.InitialisationDelay, Runtime.Time.Time - answered, 0.05);
        Assert.True(manager.firebaseInitialized);
        Until(() => Logged("Timer25"), 200);
        Assert.Equal(25f, FirebaseManager.remoteTime);
        Assert.Equal("25", FirebaseManager.TakeAdTimer);
        // The log is cut at the first line of the initialisation, so its steps can be compared in
        // order without earlier messages getting in.
        var lines = Runtime.Capture.Entries.Select(e => e.Message).SkipWhile(m => m != "Enabling data collection.").ToList();
        Assert.Equal(["Enabling data collection.", "Set user properties.", "Fetching data...", "Fetch completed successfully!"], lines.Take(4));
        // The line with the fetch time differs from run to run, so it is found by its prefix and
        // skipped; exactly these two lines must follow it.
        Assert.Equal(["Timer25", "Firebase 2=25"], lines.SkipWhile(m => !m.StartsWith("Remote data loaded and ready (last fetch time ", StringComparison.Ordinal)).Skip(1));
        var property = Records(AnalyticsService.FileName).Single(r => (string?)r["kind"] == "user_property");
        Assert.Equal(("sign_up_method", "Google"), ((string?)property["name"], (string?)property["value"]));
    }

    [Fact]
    public void Initialising_switches_data_collection_on_before_anything_is_sent()
    {
        var calls = new List<string>();
        Services.Hosting.ServiceHub.Attach(Runtime, new Services.Hosting.ServiceOptions(Folder, Offline: false, Seed: 5), Reliable, CallRecordingServices.Around(calls));
        var manager = StartManager();
        manager.ReportEvent("early");
        Until(() => manager.firebaseInitialized, 400);
        manager.ReportEvent("x");

        // The event reported before initialisation is missing, and the switch comes ahead of the
        // one reported after it.
        Assert.Equal(["collection True", "event x"], calls);
    }

    [Theory]
    [InlineData(false, "Fetch failed for unknown reason")]
    [InlineData(true, "Fetch failed for unknown reason")]
    public void A_failed_fetch_says_so_and_the_timer_keeps_its_default(bool offline, string line)
    {
        Write(RemoteConfigFile.FileName, """{ "timer": 25 }""");
        // The offline case keeps the failure rate at 0, so only the missing connection can make
        // its fetch fail; the other case is online and fails by rate.
        Attach(Reliable with { RemoteConfig = new RemoteConfigSettings { FetchFailureRate = offline ? 0f : 1f } }, offline);
        StartManager();

        Until(() => Logged(line), 600);

        Assert.True(Logged("Fetch encountered an error."));
        // The file offers 25, so a timer still at 40 shows that the failed fetch changed nothing.
        Assert.Equal(40f, FirebaseManager.remoteTime);
        Assert.DoesNotContain(Runtime.Capture.Entries, e => e.Message.StartsWith("Timer", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failed_dependency_check_logs_one_error_and_nothing_starts_nor_is_sent()
    {
        Attach(Reliable with { Analytics = new AnalyticsSettings { DependencyFailureRate = 1f } });
        var manager = StartManager();
        Until(() => Errors.Any(), 60);
        // 400 steps outlast the 4 s delay, so a start in spite of the failed check would have
        // shown by now.
        Step(400);
        manager.ReportEvent("x");

        Assert.Equal("Could not resolve all Firebase dependencies: UnavailableOther", Assert.Single(Errors).Message);
        Assert.False(Logged("Enabling data collection."));
        // The log line puts the initialised flag before the event name, so a dropped event can
        // still be seen in the log.
        Assert.True(Logged("False x"));
        Assert.Empty(Records(AnalyticsService.FileName));
    }

    [Fact]
    public void Custom_events_are_dropped_before_initialisation_and_sent_after_it()
    {
        var manager = StartManager();

        // Named apart from the later ones, so an early event the service held back and sent later would show.
        manager.ReportEvent("early");
        manager.ReportEvent("early y", "p", "v");
        // The early name ends in " y" so that a log line closing with it would be counted here.
        // Zero shows that the overload with a parameter logs no such line when it drops an event,
        // unlike the one that takes a name alone.
        var before = Runtime.Capture.Entries.Count(e => e.Message.EndsWith(" y", StringComparison.Ordinal));
        Until(() => manager.firebaseInitialized, 400);
        manager.ReportEvent("x");
        manager.ReportEvent("y", "p", "v");

        Assert.True(Logged("False early"));
        Assert.True(Logged("True x"));
        Assert.Equal(0, before);
        Assert.Equal(["x", "y"], Records(AnalyticsService.FileName).Where(r => (string?)r["kind"] == "event").Select(r => (string?)r["name"]));
        Assert.Equal("v", (string?)Events("y")[0]["parameters"]!["p"]);
    }

    [Fact]
    public void A_second_manager_does_nothing_at_all()
    {
        var first = StartManager();
        var second = StartManager();
        Until(() => first.firebaseInitialized, 400);
        // The second manager was added a frame after the first, so an initialisation of its own
        // would fall well within these extra steps.
        Step(120);

        Assert.Same(first, FirebaseManager.Instance);
        Assert.False(second.firebaseInitialized);
        Assert.Single(Runtime.Capture.Entries, e => e.Message == "Enabling data collection.");
        // The second component is left in place and merely inactive, so code that finds it must
        // not take it for the working one.
        Assert.False(second.IsDestroyed);
    }

    [Fact]
    public void Each_consent_answer_replaces_the_four_entries_and_hands_the_whole_map_on()
    {
        var manager = StartManager();

        manager.SendFirebaseConsentDetail('1');
        manager.SendFirebaseConsentDetail('0');
        // An unset flag counts as a refusal: of the three answers only '1' grants.
        manager.SendFirebaseConsentDetail('\0');

        var maps = Records(AnalyticsService.FileName).Where(r => (string?)r["kind"] == "consent").Select(r => r["consent"]!.ToJsonString()).ToList();
        const string Granted = """{"ad_storage":"granted","analytics_storage":"granted","ad_user_data":"granted","ad_personalization":"granted"}""";
        const string Denied = """{"ad_storage":"denied","analytics_storage":"denied","ad_user_data":"denied","ad_personalization":"denied"}""";
        // Each call hands on a map of its own, even when the answer has not changed, as the second
        // Denied shows.
        Assert.Equal([Granted, Denied, Denied], maps);
        Assert.Equal(4, manager.consentdata.Count);
        Assert.Equal(ConsentStatus.Denied, manager.consentStatus);
    }

    [Theory]
    [InlineData("""{"Level":[1,2,5]}""", new[] { 1, 2, 5 }, false)]
    [InlineData("""{"Level":[]}""", new int[0], false)]
    [InlineData("""{"Level":[1,"two"]}""", new[] { 9 }, true)]
    [InlineData("not json", new[] { 9 }, true)]
    [InlineData("", new[] { 9 }, true)]
    public void A_level_list_replaces_the_last_one_and_text_that_is_none_leaves_it(string json, int[] expected, bool warned)
    {
        var manager = StartManager();
        // The 9 marks the old list. An empty list is valid and replaces it, while a list with one
        // bad element is refused as a whole: [1,"two"] leaves the 9 and does not yield a 1.
        manager.levelList = new LevelData { Level = [9] };

        manager.takeStrFun(json);

        Assert.Equal(expected, manager.levelList.Level);
        Assert.Equal(warned, Lines(LogLevel.Warning).Any(l => l.Contains("level list", StringComparison.Ordinal)));
    }
}

/*
 * Drives the local analytics through the hub and judges it by what it leaves behind: JSON lines in
 * the data folder, log warnings and the records in memory. Each test starts on a fresh folder and
 * calls Attach for a run; a second Attach in the same test meets the files of the first, which is
 * how consent carried between runs is checked. The dependency check answers only as frames are
 * ticked, so its tests step a runtime until the callback has come.
 */
using Bowstring.Engine.Core;
using Bowstring.Services.Analytics;
using Bowstring.Services.Settings;
using Bowstring.Services.Tests.Support;

namespace Bowstring.Services.Tests.Analytics;

public sealed class AnalyticsServiceTests : ServiceFixture
{
    [Fact]
    public void An_event_is_one_line_with_time_session_name_parameters_in_order_and_the_consent_it_was_sent_under()
    {
        var analytics = Attach().Analytics;
        // Only two consent types are answered, so the event below must carry these two and leave
        // the others out.
        analytics.SetConsent(new Dictionary<ConsentType, ConsentStatus> { [ConsentType.AdStorage] = ConsentStatus.Denied, [ConsentType.AnalyticsStorage] = ConsentStatus.Granted });

        analytics.LogEvent("ad_impression", new AnalyticsParameter("ad_platform", "Direct"), new AnalyticsParameter("value", 1.25), new AnalyticsParameter("currency", "USD"));

        var lines = ReadLines(AnalyticsService.FileName);
        // SetConsent writes a line of its own, which puts the event at index 1.
        Assert.Equal(["consent", "event"], lines.Select(l => (string)l["kind"]!));
        var e = lines[1];
        Assert.Equal("ad_impression", (string)e["name"]!);
        Assert.Equal(Hub.SessionId, (string)e["session"]!);
        Assert.True(DateTimeOffset.TryParse((string)e["time"]!, System.Globalization.CultureInfo.InvariantCulture, out _));
        Assert.Equal(["ad_platform", "value", "currency"], e["parameters"]!.AsObject().Select(p => p.Key));
        Assert.Equal(1.25, (double)e["parameters"]!["value"]!);
        // Compared as text, so an extra type or another order of keys fails too.
        Assert.Equal("""{"ad_storage":"denied","analytics_storage":"granted"}""", e["consent"]!.ToJsonString());
    }

    private static Dictionary<ConsentType, ConsentStatus> All(ConsentStatus status) =>
        Enum.GetValues<ConsentType>().ToDictionary(t => t, _ => status);

    /// <summary>
    /// Takes the last line of that name, as runs in one test add to the same file. The nullable
    /// cast lets lines without a name pass by; a name that was never logged makes Last throw.
    /// </summary>
    private string ConsentOfLast(string eventName) =>
        ReadLines(AnalyticsService.FileName).Last(l => (string?)l["name"] == eventName)["consent"]!.ToJsonString();

    // Each attach is a new run of the stand-in on the same data folder, as a restart of the game is.
    [Fact]
    public void The_consent_given_holds_in_the_next_run_until_a_new_answer_replaces_it()
    {
        const string Granted = """{"ad_storage":"granted","analytics_storage":"granted","ad_user_data":"granted","ad_personalization":"granted"}""";
        const string Denied = """{"ad_storage":"denied","analytics_storage":"denied","ad_user_data":"denied","ad_personalization":"denied"}""";
        Attach().Analytics.SetConsent(All(ConsentStatus.Granted));

        var second = Attach().Analytics;
        second.LogEvent("second_run");
        // This run has not called SetConsent, so the answer must come from what the first run
        // left.
        Assert.Equal(Granted, ConsentOfLast("second_run"));
        second.SetConsent(All(ConsentStatus.Denied));
        second.LogEvent("answered_again");
        Assert.Equal(Denied, ConsentOfLast("answered_again"));

        var third = (AnalyticsService)Attach().Analytics;
        third.LogEvent("third_run");
        Assert.Equal(Denied, ConsentOfLast("third_run"));
        Assert.Equal(ConsentStatus.Denied, third.Consent[ConsentType.AdPersonalization]);
        Assert.Empty(Lines(LogLevel.Warning));
    }

    /// <summary>
    /// The texts fail at different depths: no JSON, JSON that is no object, a consent that is no
    /// object, and a consent object holding an unknown status and a number.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("""{"consent": "granted"}""")]
    [InlineData("""{"consent": {"ad_storage": "maybe", "ad_user_data": 1}}""")]
    public void A_state_file_that_cannot_be_used_counts_as_no_consent_and_the_next_answer_writes_it_afresh(string text)
    {
        Write(ConsentFile.FileName, text);

        var analytics = Attach().Analytics;
        analytics.LogEvent("before");
        // Even the last text, whose consent names two types, must yield none of them.
        Assert.Equal("{}", ConsentOfLast("before"));
        Assert.Contains(ConsentFile.FileName, Assert.Single(Lines(LogLevel.Warning)).Message, StringComparison.Ordinal);
        analytics.SetConsent(All(ConsentStatus.Granted));

        // A further run has to read the state back, which shows that the unusable file was
        // replaced and not just overruled in memory.
        Attach().Analytics.LogEvent("after");
        Assert.Contains("\"ad_storage\":\"granted\"", ConsentOfLast("after"), StringComparison.Ordinal);
    }

    [Fact]
    public void A_state_file_that_cannot_be_written_is_said_once_and_the_consent_holds_for_the_run()
    {
        // A folder under the file's name makes each write of the state fail.
        Directory.CreateDirectory(Path.Combine(Folder, ConsentFile.FileName));
        var analytics = Attach().Analytics;

        analytics.SetConsent(All(ConsentStatus.Denied));
        analytics.SetConsent(All(ConsentStatus.Granted));
        analytics.LogEvent("kept");

        // Both answers meet the blocked path, yet only one warning may say so; the filter keeps
        // warnings with other wording out of the count.
        var unwritable = Assert.Single(Lines(LogLevel.Warning), w => w.Message.Contains("cannot be written", StringComparison.Ordinal));
        Assert.Contains(ConsentFile.FileName, unwritable.Message, StringComparison.Ordinal);
        Assert.Contains("\"ad_storage\":\"granted\"", ConsentOfLast("kept"), StringComparison.Ordinal);
    }

    [Fact]
    public void A_dependency_check_that_answers_unavailable_does_so_later_and_the_service_records_nothing_more()
    {
        var analytics = Attach(new ServiceSettings { Analytics = new AnalyticsSettings { DependencyFailureRate = 1f, DependencyCheckLatency = 0.1f } }).Analytics;
        DependencyStatus? answer = null;

        analytics.CheckAndFixDependencies(s => answer = s);
        // The callback must not run inside the call itself, only on a later frame.
        Assert.Null(answer);
        Until(() => answer is not null, 30);
        analytics.LogEvent("after");

        Assert.Equal(DependencyStatus.UnavailableOther, answer);
        Assert.Empty(ReadLines(AnalyticsService.FileName));
    }

    [Fact]
    public void With_collection_off_events_are_dropped()
    {
        var analytics = Attach().Analytics;

        analytics.SetAnalyticsCollectionEnabled(false);
        analytics.LogEvent("dropped");
        analytics.SetAnalyticsCollectionEnabled(true);
        analytics.LogEvent("kept", "p", "v");

        // Each line in the file is compared, so this also shows that switching collection writes
        // no line and that the dropped event is not held back and sent once collection is on
        // again.
        Assert.Equal(["kept"], ReadLines(AnalyticsService.FileName).Select(l => (string)l["name"]!));
    }

    // Either way the file cannot be opened for appending, whoever runs the test (root reads past permissions).
    [Theory]
    [InlineData("a folder where the file should be")]
    [InlineData("the data folder gone")]
    public void An_unwritable_records_file_is_said_once_and_the_game_goes_on_with_the_records_in_memory(string fault)
    {
        // Attached before the fault is made, so the service starts on a usable folder and meets
        // the trouble at its first event.
        var analytics = (AnalyticsService)Attach().Analytics;
        if (fault.StartsWith("a folder", StringComparison.Ordinal))
        {
            Directory.CreateDirectory(Path.Combine(Folder, AnalyticsService.FileName));
        }
        else
        {
            Directory.Delete(Folder, recursive: true);
        }

        analytics.LogEvent("one");
        analytics.LogEvent("two");

        var warning = Assert.Single(Lines(LogLevel.Warning));
        Assert.Contains(AnalyticsService.FileName, warning.Message, StringComparison.Ordinal);
        Assert.Equal(["one", "two"], analytics.Records.Records.Select(r => (string)r["name"]!));
    }

    [Fact]
    public void The_same_seed_gives_the_same_session_and_the_same_luck()
    {
        // A rate strictly between 0 and 1 leaves the answer to the seeded luck; 0 or 1 would give
        // the same answer for any seed.
        var settings = new ServiceSettings { Analytics = new AnalyticsSettings { DependencyFailureRate = 0.5f } };
        var outcomes = new List<(string, DependencyStatus)>();
        foreach (var seed in new[] { 7, 7, 8 })
        {
            using var runtime = new Runtime(new RuntimeSettings());
            var hub = Bowstring.Services.Hosting.ServiceHub.Attach(runtime, new Bowstring.Services.Hosting.ServiceOptions(null, false, seed), settings, Bowstring.Services.Hosting.LocalServices.Create);
            DependencyStatus? status = null;
            hub.Analytics.CheckAndFixDependencies(s => status = s);
            // Until would tick the fixture's runtime, not this one, so the frames are counted
            // here; without an answer after 30, status!.Value throws.
            for (var i = 0; i < 30 && status is null; i++)
            {
                runtime.Tick(Frame);
            }

            outcomes.Add((hub.SessionId, status!.Value));
        }

        Assert.Equal(outcomes[0], outcomes[1]);
        // Only the session ids are compared, because two seeds may well draw the same one of two
        // outcomes.
        Assert.NotEqual(outcomes[0].Item1, outcomes[2].Item1);
        // Puts the fixture's runtime back as the current one after the loop has made and disposed
        // three others.
        Runtime.MakeCurrent();
    }
}

/*
 * Tests the remote config path of fetch, then activate, then read. A file in the fixture's folder
 * plays the server, and the tests write it before attaching. FetchAsync and ActivateAsync answer
 * through callbacks in later frames, while Info carries the status, failure reason and throttle
 * end of the last fetch. Reliable rules out failures by chance.
 */
using Bowstring.Engine.Core;
using Bowstring.Services.RemoteConfig;
using Bowstring.Services.Settings;
using Bowstring.Services.Tests.Support;

namespace Bowstring.Services.Tests.RemoteConfig;

public sealed class RemoteConfigServiceTests : ServiceFixture
{
    /// <summary>
    /// Shared by the tests; the one that needs another quota makes a changed copy using "with" and
    /// leaves this one as it is.
    /// </summary>
    private static readonly ServiceSettings Reliable = new() { RemoteConfig = new RemoteConfigSettings { FetchFailureRate = 0f, FetchLatency = 0.3f } };

    /// <summary>
    /// Values read back as text whether the file holds 25 or "30". A key that is absent, or a file
    /// that does not exist, gives an empty string and no warning.
    /// </summary>
    [Theory]
    [InlineData("""{ "timer": 25, "name": "text", "on": true }""", "25", "text")]
    [InlineData("""{ "timer": "30" }""", "30", "")]
    [InlineData(null, "", "")]
    public void A_fetch_takes_its_time_and_its_values_read_only_once_activated(string? file, string timer, string name)
    {
        if (file is not null)
        {
            Write(RemoteConfigFile.FileName, file);
        }

        var config = Attach(Reliable).RemoteConfig;
        TaskOutcome? fetched = null;
        config.FetchAsync(TimeSpan.Zero, o => fetched = o);
        Assert.Equal(LastFetchStatus.Pending, config.Info.LastFetchStatus);
        // Ten frames are well short of the 0.3 second latency, so no answer may have come.
        Step(10);
        Assert.Null(fetched);
        Until(() => fetched is not null, 60);
        Assert.Equal((TaskOutcome.Completed, LastFetchStatus.Success), (fetched, config.Info.LastFetchStatus));
        // The fetch has succeeded, but its values stay unreadable until they are activated.
        Assert.Equal("", config.GetValue("timer").StringValue);

        var activated = false;
        config.ActivateAsync(_ => activated = true);
        Until(() => activated, 30);

        Assert.Equal((timer, name), (config.GetValue("timer").StringValue, config.GetValue("name").StringValue));
        Assert.Empty(Lines(LogLevel.Warning));
    }

    /// <summary>
    /// The first text is cut off and is not JSON at all; the second is valid JSON but an array
    /// where an object is needed. Both are treated alike.
    /// </summary>
    [Theory]
    [InlineData("{ \"timer\": ")]
    [InlineData("[25]")]
    public void A_malformed_server_file_gives_no_values_and_one_warning_naming_it(string text)
    {
        Write(RemoteConfigFile.FileName, text);
        var config = Attach(Reliable).RemoteConfig;
        var done = false;

        // Activation starts inside the fetch callback, so the single wait covers both delays.
        config.FetchAsync(TimeSpan.Zero, _ => config.ActivateAsync(_ => done = true));
        Until(() => done, 90);

        Assert.Equal("", config.GetValue("timer").StringValue);
        var warning = Assert.Single(Lines(LogLevel.Warning));
        Assert.Contains(Path.Combine(Folder, RemoteConfigFile.FileName), warning.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Offline_a_fetch_fails_as_a_real_one_does_after_its_latency()
    {
        Write(RemoteConfigFile.FileName, """{ "timer": 25 }""");
        var config = Attach(Reliable, offline: true).RemoteConfig;
        TaskOutcome? outcome = null;

        config.FetchAsync(TimeSpan.Zero, o => outcome = o);
        Until(() => outcome is not null, 60);

        // The file is good and the failure rate is 0, so being offline is the only cause left for
        // the fault.
        Assert.Equal((TaskOutcome.Faulted, LastFetchStatus.Failure, FetchFailureReason.Error), (outcome, config.Info.LastFetchStatus, config.Info.LastFetchFailureReason));
    }

    [Fact]
    public void Fetches_beyond_the_hourly_quota_are_throttled_until_the_oldest_is_an_hour_old()
    {
        var config = Attach(Reliable with { RemoteConfig = Reliable.RemoteConfig with { FetchesPerHour = 2 } }).RemoteConfig;
        var outcomes = new List<TaskOutcome>();

        // All three fetches start without a frame between them; with a quota of 2 the third is
        // refused, and its answer must also arrive last.
        for (var i = 0; i < 3; i++)
        {
            config.FetchAsync(TimeSpan.Zero, outcomes.Add);
        }

        Until(() => outcomes.Count == 3, 60);

        Assert.Equal([TaskOutcome.Completed, TaskOutcome.Completed, TaskOutcome.Faulted], outcomes);
        Assert.Equal(FetchFailureReason.Throttled, config.Info.LastFetchFailureReason);
        // The throttle ends an hour after the oldest fetch; asking for more than 59 minutes leaves
        // a minute for the test's own running time.
        Assert.True(config.Info.ThrottledEndTime > DateTimeOffset.UtcNow.AddMinutes(59));
    }
}

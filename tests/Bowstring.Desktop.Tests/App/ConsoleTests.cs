using Bowstring.Desktop.Tests.Support;

namespace Bowstring.Desktop.Tests.App;

/// <summary>The console is for the player: what they can act on, not the ad networks' everyday misses.</summary>
public sealed class ConsoleTests
{
    [Fact]
    public void An_hour_of_play_keeps_the_routine_ad_failures_in_the_log_and_off_the_console()
    {
        using var data = new TempFolder();

        using var app = AppProcess.Start(null, "--headless", "--frames", "216000", "--autoplay", "--seed", "5", "--memory-mb", "4096", "--data-dir", data.Path);
        var run = app.WaitForExit(TimeSpan.FromSeconds(240));

        Assert.True(run.ExitCode == 0, run.ToString());
        // Some are errors by their own rules, and keep that level in the log.
        Assert.Contains(SavedState.Log(data.Path).Split('\n'), line => line.StartsWith("error: ", StringComparison.Ordinal) && IsRoutineAdFailure(line));
        Assert.DoesNotContain((run.Stdout + run.Stderr).Split('\n'), IsRoutineAdFailure);
    }

    private static bool IsRoutineAdFailure(string line) =>
        line.Contains("failed to load an ad with error : ", StringComparison.Ordinal)
        && (line.Contains(": NoFill: ", StringComparison.Ordinal) || line.Contains(": Timeout: ", StringComparison.Ordinal) || line.Contains(": NetworkError: ", StringComparison.Ordinal));
}

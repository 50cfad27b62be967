/*
 * Launches the built game as a child process and judges it from outside, by exit code, standard
 * output, standard error and the files left in its data folder. Tests that need a data folder make
 * a temporary one, so start counts begin at 1 and no test sees another's log. A frame limit makes
 * the headless runs end by themselves. The expected exit codes are 0 for success, 2 for a command
 * line or scene the game cannot accept, and 1 when no window can be opened.
 */
using Bowstring.Desktop.Tests.Support;

namespace Bowstring.Desktop.Tests.App;

// These runs need no window: they get no DISPLAY at all, as on a server.
public sealed class StartupTests
{
    [Fact]
    public void A_headless_run_ticks_its_frames_and_exits_cleanly()
    {
        using var data = new TempFolder();

        var run = AppProcess.Run(null, "--headless", "--frames", "5", "--scene", "Demo", "--data-dir", data.Path);

        Assert.True(run.ExitCode == 0, run.ToString());
        // Warnings go to standard error too, so one from an otherwise successful run fails here.
        Assert.Equal("", run.Stderr);
    }

    [Fact]
    public void The_start_counter_grows_across_starts_and_each_run_writes_a_fresh_log_keeping_the_one_before()
    {
        using var data = new TempFolder();
        // The frame count is joined with an equals sign here and passed as a separate argument
        // elsewhere, so both spellings get exercised.
        string[] args = ["--headless", "--frames=2", "--scene", "Demo", "--data-dir", data.Path];

        var first = AppProcess.Run(null, args);
        // This has to be read before the second run, which replaces the current log.
        Assert.Contains("Demo start number 1.", SavedState.Log(data.Path));
        var second = AppProcess.Run(null, args);

        Assert.True(first.ExitCode == 0, first.ToString());
        Assert.True(second.ExitCode == 0, second.ToString());
        Assert.Equal(2, SavedState.DemoStarts(data.Path));
        var log = SavedState.Log(data.Path);
        Assert.Contains("Demo start number 2.", log);
        // Absence matters as much as presence: a log that was appended to would hold both start
        // numbers.
        Assert.DoesNotContain("Demo start number 1.", log);
        Assert.Contains("Demo start number 1.", SavedState.PreviousLog(data.Path));

        // One generation: the third start keeps the second run's log and lets the first one go.
        var third = AppProcess.Run(null, args);
        Assert.True(third.ExitCode == 0, third.ToString());
        Assert.Contains("Demo start number 3.", SavedState.Log(data.Path));
        Assert.Contains("Demo start number 2.", SavedState.PreviousLog(data.Path));
        Assert.DoesNotContain("Demo start number 1.", SavedState.PreviousLog(data.Path));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_console_shows_diagnostics_only_with_verbose_while_the_log_keeps_them(bool verbose)
    {
        using var data = new TempFolder();
        string[] args = ["--headless", "--frames", "2", "--scene", "Demo", "--data-dir", data.Path];

        var run = AppProcess.Run(null, verbose ? [.. args, "--verbose"] : args);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Demo start number 1.", SavedState.Log(data.Path));
        // Comparing with the flag checks both directions: false requires the line to be missing
        // from the console, true requires it to be there.
        Assert.Equal(verbose, run.Stdout.Contains("Demo start number 1.", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row pairs the quoted option the error must name with the arguments that provoke it: an
    /// unknown option, a frame count given with neither --headless nor --screenshot, a seed that is
    /// not a number, and a frame count of zero.
    /// </summary>
    [Theory]
    [InlineData("'--bogus'", "--bogus")]
    [InlineData("'--frames'", "--frames", "3")]
    [InlineData("'--seed'", "--seed", "seven", "--headless", "--frames", "1")]
    [InlineData("'--frames'", "--headless", "--frames", "0")]
    public void A_bad_command_line_exits_with_code_2_touching_nothing(string named, params string[] args)
    {
        using var data = new TempFolder();
        // The path is inside the temporary folder but is not created, so finding it afterwards
        // would mean the game made it before rejecting its arguments.
        var folder = Path.Combine(data.Path, "never-made");

        var run = AppProcess.Run(null, [.. args, "--data-dir", folder]);

        Assert.Equal(2, run.ExitCode);
        // Dropping empty entries removes the piece after the final newline, so the last element is
        // the help hint and the first is the complaint. The dots around the command in the pattern
        // match whatever quote marks surround it.
        var lines = run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains(named, lines[0]);
        Assert.Matches("^Run .dotnet .*Bowstring.dll --help. to see the options.$", lines[^1].TrimEnd());
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_exits_with_code_2()
    {
        using var data = new TempFolder();

        var run = AppProcess.Run(null, "--headless", "--frames", "1", "--scene", "Nowhere", "--data-dir", data.Path);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("Nowhere", run.Stderr);
        // Unlike a bad option, an unknown scene is found once logging has begun, so the name must
        // appear in the log as well as on standard error.
        Assert.Contains("Nowhere", SavedState.Log(data.Path));
        Assert.Matches("Run .dotnet .*Bowstring.dll --help. to see the options.", run.Stderr.TrimEnd().Split('\n')[^1]);
    }

    [Fact]
    public void A_window_with_no_display_to_open_on_is_refused_with_the_reason()
    {
        using var data = new TempFolder();

        // Leaving out --headless makes the game want a window, while the null display leaves it
        // nowhere to open one.
        var run = AppProcess.Run(null, "--data-dir", data.Path);

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains("DISPLAY is not set", run.Stderr);

        // The log began before the window was tried, so a start that failed there is on record.
        Assert.StartsWith("Bowstring started at ", SavedState.Log(data.Path), StringComparison.Ordinal);
        Assert.Contains($" with data folder {data.Path}.", SavedState.Log(data.Path).Split('\n')[0]);
    }

    [Fact]
    public void Warnings_go_to_standard_error_and_messages_stay_on_standard_output()
    {
        using var data = new TempFolder();
        // Text that does not parse as JSON provokes a warning without stopping the run, which
        // still has to exit with 0.
        File.WriteAllText(data.File("settings.json"), "{ not json");

        var run = AppProcess.Run(null, "--headless", "--frames", "2", "--scene", "Demo", "--verbose", "--data-dir", data.Path);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains(run.Stderr.Split('\n'), line => line.StartsWith("warning: ", StringComparison.Ordinal) && line.Contains("settings.json", StringComparison.Ordinal));
        Assert.DoesNotContain("warning: ", run.Stdout, StringComparison.Ordinal);
        Assert.Contains("Demo start number 1.", run.Stdout, StringComparison.Ordinal);
    }

    [Fact]
    public void Help_prints_the_options_and_exits_0()
    {
        var run = AppProcess.Run(null, "--help");

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("--screenshot FILE", run.Stdout);
        Assert.Contains("--data-dir DIR", run.Stdout);
        Assert.Contains("--verbose", run.Stdout);
    }
}

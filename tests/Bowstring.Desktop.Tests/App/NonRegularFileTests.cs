/*
 * Puts a named pipe or a link to a device under the name of one of the game's files, runs the game
 * headless for 120 frames, and checks its exit code and the reason it printed.
 */
using System.Diagnostics;
using Bowstring.Desktop.Tests.Support;

namespace Bowstring.Desktop.Tests.App;

/// <summary>A pipe or a device where one of the game's files belongs: refused with its reason, never read, never waited on.</summary>
public sealed class NonRegularFileTests
{
    /// <summary>
    /// Only the prefs.db row expects exit code 1; with the JSON files refused, the run still ends
    /// with 0.
    /// </summary>
    [Theory]
    [InlineData("prefs.db", "pipe", 1)]
    [InlineData("settings.json", "pipe", 0)]
    [InlineData("services.json", "pipe", 0)]
    [InlineData("remote-config.json", "pipe", 0)]
    [InlineData("settings.json", "/dev/zero", 0)]
    [InlineData("services.json", "/dev/urandom", 0)]
    [InlineData("remote-config.json", "/dev/zero", 0)]
    public void A_special_file_is_refused_saying_why_and_the_run_goes_on_or_ends_cleanly(string name, string what, int exitCode)
    {
        using var data = new TempFolder();
        var path = data.File(name);
        if (what == "pipe")
        {
            using var mkfifo = Process.Start("mkfifo", path);
            mkfifo.WaitForExit();
        }
        else
        {
            File.CreateSymbolicLink(path, what);
        }

        using var app = AppProcess.Start(null, "--headless", "--frames", "120", "--data-dir", data.Path);
        // Opening a pipe that has no writer blocks, and /dev/zero has no end, so a game that read
        // either to its end would not finish in time.
        var run = app.WaitForExit(TimeSpan.FromSeconds(30));

        Assert.True(run.ExitCode == exitCode, run.ToString());
        var kind = what == "pipe" ? "it is a named pipe, not a file" : "it is a character device, not a file";
        Assert.Contains(path, run.Stdout + run.Stderr, StringComparison.Ordinal);
        Assert.Contains(kind, run.Stdout + run.Stderr, StringComparison.Ordinal);
    }
}

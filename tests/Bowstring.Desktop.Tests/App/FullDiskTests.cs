using Bowstring.Desktop.Tests.Support;

namespace Bowstring.Desktop.Tests.App;

/// <summary>The app on a disk that is full, or fills while the bot plays: it never aborts, and the save stays whole.</summary>
public sealed class FullDiskTests
{
    [SmallDiskFact]
    public void A_disk_that_fills_in_play_costs_the_log_not_the_game_and_leaves_the_save_whole()
    {
        using var disk = new SmallDisk(1024);
        var data = disk.File("data");
        Assert.Equal(0, AppProcess.Run(null, "--headless", "--frames", "600", "--autoplay", "--seed", "3", "--data-dir", data).ExitCode);

        // Room for a few seconds of the records and the log, then none.
        disk.FillLeaving(90 * 1024);
        using var app = AppProcess.Start(null, "--headless", "--frames", "40000", "--autoplay", "--seed", "3", "--data-dir", data);
        var run = app.WaitForExit(TimeSpan.FromSeconds(240));

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Single(run.Stderr.Split('\n'), line => line.StartsWith($"warning: The log file {Path.Combine(data, "bowstring.log")} cannot be written", StringComparison.Ordinal));
        Assert.DoesNotContain("Unhandled", run.Stderr, StringComparison.Ordinal);

        // Nothing was set aside, and what was saved before the disk filled still reads.
        File.Delete(disk.File("filler"));
        Assert.Empty(Directory.GetFiles(data, "*.corrupt-*"));
        Assert.Equal(1, SavedState.Int(data, "FirstTimePlayGame"));
    }

    [SmallDiskFact]
    public void A_disk_full_at_start_ends_the_run_with_one_sentence_and_makes_nothing()
    {
        using var disk = new SmallDisk(512);
        var data = disk.File("data");
        Directory.CreateDirectory(data);
        disk.FillLeaving(0);

        var run = AppProcess.Run(null, "--headless", "--frames", "2", "--data-dir", data);

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Equal($"Bowstring: the disk that holds the data folder {data} is full", run.Stderr.Split(" (")[0]);
        Assert.Single(run.Stderr.Trim().Split('\n'));
        Assert.Equal("", run.Stdout);
        Assert.Empty(Directory.GetFileSystemEntries(data));
    }
}

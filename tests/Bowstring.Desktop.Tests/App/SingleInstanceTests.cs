/*
 * Runs a second, headless game on a data folder that a windowed one already holds, then checks
 * that the second is refused while the first runs on, quits cleanly and still has its own start
 * count and log.
 */
using Bowstring.Desktop.Tests.Support;

namespace Bowstring.Desktop.Tests.App;

public sealed class SingleInstanceTests(DisplayFixture display) : IClassFixture<DisplayFixture>
{
    [DisplayFact]
    public void A_second_game_on_the_same_data_folder_is_turned_away_and_leaves_the_first_ones_state_alone()
    {
        using var data = new TempFolder();
        using var first = AppProcess.Start(display.Display, "--scene", "Demo", "--data-dir", data.Path);
        // The second start must wait for this line: without it the two processes would race, and
        // either might claim the folder.
        LogFile.WaitForLine(data.Path, "Demo start number 1.", first);

        var second = AppProcess.Run(display.Display, "--scene", "Demo", "--data-dir", data.Path, "--headless", "--frames", "1");

        Assert.Equal(3, second.ExitCode);
        Assert.Contains($"Bowstring is already running with data folder {data.Path}.", second.Stderr);
        Assert.False(first.HasExited, "The first game stopped when the second tried to start.");

        first.Terminate();
        var ended = first.WaitForExit(TimeSpan.FromSeconds(20));
        Assert.True(ended.ExitCode == 0, ended.ToString());
        Assert.Equal(1, SavedState.DemoStarts(data.Path));
        Assert.Contains("Demo start number 1.", SavedState.Log(data.Path));
    }
}

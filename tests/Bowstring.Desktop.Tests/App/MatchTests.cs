/*
 * Runs the game headless with seed 1 for a fixed number of frames, then judges the finished run by
 * its exit code and by the log left in its data folder. One test covers the first level with each
 * way of input, the other the modes that carry on past a level or duel.
 */
using Bowstring.Desktop.Tests.Support;

namespace Bowstring.Desktop.Tests.App;

// The game as shipped, played by its own bot (through the pointer unless told): no window needed.
public sealed class MatchTests
{
    [Theory]
    [InlineData("--autoplay")]
    [InlineData("--autoplay=keyboard")]
    [InlineData("--autoplay=gamepad")]
    public void The_bot_wins_the_first_level_in_the_real_app_with_each_hand_and_nothing_goes_wrong(string autoplay)
    {
        using var data = new TempFolder();

        // The frame count is the run's limit: a bot too slow to win within 5000 frames leaves no
        // completion line, and the test fails.
        var run = AppProcess.Run(null, "--headless", "--scene", "Play", "--frames", "5000", autoplay, "--seed", "1", "--data-dir", data.Path);

        Assert.True(run.ExitCode == 0, run.ToString());
        var log = SavedState.Log(data.Path);
        Assert.Contains("Level Start Event >> 1", log);
        Assert.Contains("inside boss spawn", log);
        Assert.Contains("Level Complete Event >> 1", log);
        Assert.DoesNotContain("error:", log);
    }

    /// <summary>
    /// Each scene is paired with the log text that shows it moved on; exit code 0 alone would also
    /// fit a bot stuck in its first match.
    /// </summary>
    [Theory]
    [InlineData("SurvivalMode", "this it coming in thi ")]
    [InlineData("OnlineMode", "NextChallenge ")]
    public void The_bot_plays_the_other_modes_on_from_one_level_or_duel_to_the_next(string scene, string movedOn)
    {
        using var data = new TempFolder();

        var run = AppProcess.Run(null, "--headless", "--scene", scene, "--frames", "6000", "--autoplay", "--seed", "1", "--data-dir", data.Path);

        Assert.True(run.ExitCode == 0, run.ToString());
        var log = SavedState.Log(data.Path);
        Assert.Contains(movedOn, log);
        Assert.DoesNotContain("error:", log);
    }
}

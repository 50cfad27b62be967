using System.Diagnostics;
using System.Globalization;

namespace Bowstring.Bench;

/// <summary>
/// How many times faster than real time the app plays headless: <c>--headless --autoplay --frames 36000</c>
/// (ten minutes of play, the bot going from level to level) in its own process, start-up included, with the
/// runtime settings of the app's own project. Goal: 200× or more.
/// </summary>
public static class HeadlessBench
{
    private const int Frames = 36000;
    private const int Runs = 3;

    public static string Run()
    {
        using var folders = new BenchFolders();
        var times = new List<double>();
        string levels = "";
        for (var run = 0; run < Runs; run++)
        {
            var data = folders.Data("headless" + run.ToString(CultureInfo.InvariantCulture));
            var clock = Stopwatch.StartNew();
            using (var child = ChildProcess.Start(ChildProcess.Game, folders, "--headless", "--autoplay", "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--seed", "1", "--scene", "Play", "--data-dir", data))
            {
                child.ReadToEnd(TimeSpan.FromMinutes(5));
            }

            times.Add(clock.Elapsed.TotalSeconds);
            levels = LevelsPlayed(Path.Combine(data, "bowstring.log"));
        }

        times.Sort();
        var median = times[times.Count / 2];
        return string.Create(CultureInfo.InvariantCulture,
            $"headless: {Frames} frames of play by the bot ({Frames / 60 / 60} minutes, {levels}) in {median:F2} s: {Frames / 60.0 / median:F0}× real time (median of {Runs} runs, start-up included; goal 200× or more)");
    }

    /// <summary>What the log says of the levels the bot went through, so the figure is known to be of play and not of a panel.</summary>
    private static string LevelsPlayed(string log)
    {
        var lines = File.Exists(log) ? File.ReadAllLines(log) : [];
        var started = lines.Count(l => l.StartsWith("Level Start Event", StringComparison.Ordinal));
        var completed = lines.Count(l => l.StartsWith("Level Complete Event", StringComparison.Ordinal));
        return $"{started} levels started, {completed} won";
    }
}

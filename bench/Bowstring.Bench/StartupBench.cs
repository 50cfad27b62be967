using System.Diagnostics;
using System.Globalization;

namespace Bowstring.Bench;

/// <summary>
/// Process start to the first drawn frame, and the peak memory by then, of the game (on Play and on its
/// default scene) against a bare Raylib-cs window, taken in turns so a busy machine weighs on all alike.
/// The sprite cache starts empty: the first game run of each scene fills it (shown as "cold"), the rest
/// find it. Goal: the game within 2× the bare window.
/// </summary>
public static class StartupBench
{
    private const int Rounds = 7;
    private const string Marker = "First frame drawn.";
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    public static string Run()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null)
        {
            return "startup: needs a display; run it through bench/window.sh";
        }

        using var folders = new BenchFolders();
        var cases = new (string Name, string Dll, string[] Arguments)[]
        {
            ("bare window", ChildProcess.BareWindow, ["startup"]),
            ("game on Play", ChildProcess.Game, ["--scene", "Play", "--verbose", "--data-dir", folders.Data("play")]),
            ("game on its default scene", ChildProcess.Game, ["--verbose", "--data-dir", folders.Data("default")]),
        };
        var times = cases.Select(_ => new List<double>()).ToArray();
        var memory = cases.Select(_ => new List<double>()).ToArray();
        var cold = new double[cases.Length];
        for (var round = -1; round < Rounds; round++)
        {
            for (var c = 0; c < cases.Length; c++)
            {
                var (ms, mb) = Once(cases[c].Dll, folders, cases[c].Arguments);
                if (round < 0)
                {
                    // The first round warms the disk's cache and fills the sprite cache.
                    cold[c] = ms;
                    continue;
                }

                times[c].Add(ms);
                memory[c].Add(mb);
            }
        }

        var bare = Median(times[0]);
        var lines = new List<string> { $"startup: process start to the first drawn frame, median of {Rounds} runs taken in turns (goal: 2× the bare window or less)" };
        for (var c = 0; c < cases.Length; c++)
        {
            var ms = Median(times[c]);
            lines.Add(string.Create(CultureInfo.InvariantCulture,
                $"  {cases[c].Name}: {ms:F0} ms ({ms / bare:F2}×; first run {cold[c]:F0} ms), peak memory {Median(memory[c]):F0} MB"));
        }

        return string.Join(Environment.NewLine, lines);
    }

    private static (double Milliseconds, double Megabytes) Once(string dll, BenchFolders folders, string[] arguments)
    {
        var clock = Stopwatch.StartNew();
        using var child = ChildProcess.Start(dll, folders, arguments);
        if (!child.WaitForLine(Marker, Timeout))
        {
            throw new InvalidOperationException($"{Path.GetFileName(dll)} {string.Join(' ', arguments)} never drew a frame.");
        }

        var ms = clock.Elapsed.TotalMilliseconds;
        return (ms, child.PeakMegabytes());
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}

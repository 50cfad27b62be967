using System.Diagnostics;
using System.Globalization;

namespace Bowstring.Bench;

/// <summary>
/// Process start to the first drawn frame, and the peak memory by then, of the game (on Play and on its
/// default scene) against a bare Raylib-cs window, all taken in turns round after round so a busy machine
/// weighs on all alike, each figure read against the bare window of its own round. Warm: the game finds
/// its caches from the runs before (sprites, the start-up JIT profile). Cold: a first run, with an empty
/// cache folder and a new data folder every time. The build beside the bench is measured, and the folder
/// players get (publish.sh) when <c>BOWSTRING_PUBLISHED</c> names its executable (bench/window.sh
/// publishes one). <c>BOWSTRING_STARTUP_ROUNDS</c> sets the rounds. Goal: 2× the bare window warm, 3× cold.
/// </summary>
public static class StartupBench
{
    private const int DefaultRounds = 7;
    private const string Marker = "First frame drawn.";
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    private sealed record Case(string Name, string Program, string[] Arguments, string Build = "", string Scene = "", bool Cold = false)
    {
        public List<double> Milliseconds { get; } = [];

        public List<double> Ratios { get; } = [];

        public List<double> Megabytes { get; } = [];
    }

    public static string Run()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null)
        {
            return "startup: needs a display; run it through bench/window.sh";
        }

        var rounds = int.TryParse(Environment.GetEnvironmentVariable("BOWSTRING_STARTUP_ROUNDS"), CultureInfo.InvariantCulture, out var asked) && asked > 0 ? asked : DefaultRounds;
        var builds = new List<(string Name, string Program)> { ("built", ChildProcess.Game) };
        if (Environment.GetEnvironmentVariable("BOWSTRING_PUBLISHED") is { Length: > 0 } published && File.Exists(published))
        {
            builds.Add(("published", published));
        }

        using var folders = new BenchFolders();
        var bare = new Case("bare window", ChildProcess.BareWindow, ["startup"]);
        var cases = new List<Case> { bare };
        foreach (var (build, program) in builds)
        {
            foreach (var cold in new[] { false, true })
            {
                cases.Add(new Case($"{build} game on Play, {(cold ? "cold" : "warm")}", program, ["--scene", "Play"], build, "play", cold));
                cases.Add(new Case($"{build} game on its default scene, {(cold ? "cold" : "warm")}", program, [], build, "default", cold));
            }
        }

        // The first round fills the warm cases' caches and is not counted.
        for (var round = -1; round < rounds; round++)
        {
            foreach (var c in cases)
            {
                var (ms, mb) = Once(c, folders, round);
                if (round >= 0)
                {
                    c.Milliseconds.Add(ms);
                    c.Megabytes.Add(mb);
                }
            }

            if (round >= 0)
            {
                foreach (var c in cases)
                {
                    c.Ratios.Add(c.Milliseconds[^1] / bare.Milliseconds[^1]);
                }
            }
        }

        var lines = new List<string> { $"startup: process start to the first drawn frame, min–median–max of {rounds} rounds taken in turns, ratio to the bare window of the same round (goal: 2× warm, 3× cold)" };
        foreach (var c in cases)
        {
            lines.Add(string.Create(CultureInfo.InvariantCulture,
                $"  {c.Name}: {Spread(c.Milliseconds, "F0")} ms, {Spread(c.Ratios, "F2")}×, peak memory {Median(c.Megabytes):F0} MB"));
        }

        return string.Join(Environment.NewLine, lines);
    }

    private static (double Milliseconds, double Megabytes) Once(Case c, BenchFolders folders, int round)
    {
        var name = c.Cold ? $"{c.Build}-{c.Scene}-cold-{round}" : $"{c.Build}-{c.Scene}";
        string[] arguments = c.Build.Length == 0 ? c.Arguments : [.. c.Arguments, "--verbose", "--data-dir", folders.Data(name)];
        var cache = c.Build.Length == 0 ? folders.Cache : folders.OwnCache(c.Cold ? name : c.Build);
        var clock = Stopwatch.StartNew();
        double ms, mb;
        using (var child = ChildProcess.StartWithCache(c.Program, folders, cache, arguments))
        {
            if (!child.WaitForLine(Marker, Timeout))
            {
                throw new InvalidOperationException($"{Path.GetFileName(c.Program)} {string.Join(' ', arguments)} never drew a frame.");
            }

            ms = clock.Elapsed.TotalMilliseconds;
            mb = child.PeakMegabytes();
        }

        if (c.Cold)
        {
            Directory.Delete(cache, recursive: true);
            Directory.Delete(folders.Data(name), recursive: true);
        }

        return (ms, mb);
    }

    private static string Spread(List<double> values, string format)
    {
        var sorted = values.Order().ToArray();
        return string.Join("–", new[] { sorted[0], Median(values), sorted[^1] }.Select(v => v.ToString(format, CultureInfo.InvariantCulture)));
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}

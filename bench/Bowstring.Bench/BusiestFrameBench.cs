/*
 * Times the game's frame loop in a window of this process against a bare window's loop in a child
 * process, and returns the report as text. Run lets the child finish first, so the two do not
 * compete for the machine, then GameFrames opens the real window and hands BusiestMoment.Play two
 * local functions: Frame runs one frame and splits its time by phase, and Stretch sums CPU time.
 * Both fill one GameFrameTimes, which Run reduces to medians and means.
 */
using System.Diagnostics;
using System.Globalization;
using Bowstring.Backend;
using Bowstring.Engine.Core;

namespace Bowstring.Bench;

/// <summary>
/// Frame times of the busiest moment of a match (<see cref="BusiestMoment"/>) in the real window, painted
/// by the app's own renderer as fast as frames come, against a bare Raylib-cs window's frames in the same
/// run. A frame is the whole of it: Tick, the draw list, painting and the swap. Goal: the game's median
/// frame within a quarter of a 60 Hz frame (4.17 ms).
/// </summary>
public static class BusiestFrameBench
{
    /// <summary>
    /// Each Tick advances the game by this much however long the frame really took, so the 1,440
    /// measured frames cover 24 s of game time on a fast or a slow machine.
    /// </summary>
    private const float Step = 1f / 60f;

    public static string Run()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null)
        {
            return "busiest: needs a display; run it through bench/window.sh";
        }

        using var folders = new BenchFolders();
        // Asks for 12 × 120 = 1,440 bare frames, as many as the game measures, so both sets of
        // percentiles rest on equally many samples.
        var bare = BareFrames(folders, BusiestMoment.Rounds * BusiestMoment.FramesPerRound);
        var game = GameFrames();
        var lines = new List<string>
        {
            string.Create(CultureInfo.InvariantCulture, $"busiest: the boss fight with {BusiestMoment.Flying} arrows in flight and {BusiestMoment.Stuck} stuck, 1280×720, {game.Total.Count} frames uncapped (goal: median 4.17 ms or less, a quarter of a 60 Hz frame)"),
            $"  game frame ms: {Percentiles.Of(game.Total)} ({Percentiles.Of(game.Total).Median / 16.667:P0} of a 60 Hz frame)",
            $"  bare window frame ms: {Percentiles.Of(bare.Times)}",
            string.Create(CultureInfo.InvariantCulture, $"  CPU ms a frame, every thread of the process (less swayed by a busy machine than frame times): game {game.CpuMilliseconds / game.Total.Count:F2}, bare window {bare.CpuPerFrame:F2}"),
            string.Create(CultureInfo.InvariantCulture, $"  game medians ms: tick {Percentiles.Of(game.Tick).Median:F2}, draw list {Percentiles.Of(game.DrawList).Median:F2}, paint {Percentiles.Of(game.Paint).Median:F2}, end of drawing {Percentiles.Of(game.End).Median:F2}"),
            string.Create(CultureInfo.InvariantCulture, $"  on screen (means): {game.Commands.Average():F0} draw commands, {game.Flying.Average():F1} arrows in flight, {game.Stuck.Average():F0} stuck; {game.OutOfFight} frames after the fight ended (should be 0)"),
            $"  allocated per frame: {Allocated(game)}",
        };
        return string.Join(Environment.NewLine, lines);
    }

    private static string Allocated(GameFrameTimes game)
    {
        var figures = AllocationFigures.Of([.. game.Allocated]);
        return $"median {figures.Median:N0} B, mean {figures.Mean:N0} B, max {figures.Max:N0} B";
    }

    private static (List<double> Times, double CpuPerFrame) BareFrames(BenchFolders folders, int frames)
    {
        // With the 60 extra frames the child draws 1,500; their times are dropped below, but its
        // CPU figure is an average over all 1,500.
        using var child = ChildProcess.Start(ChildProcess.BareWindow, folders, "frames", (frames + 60).ToString(CultureInfo.InvariantCulture));
        // The first line holds the frame times and the second the CPU milliseconds a frame.
        // ReadToEnd throws a TimeoutException if the child needs more than two minutes.
        var lines = child.ReadToEnd(TimeSpan.FromMinutes(2)).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var times = lines[0].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(t => double.Parse(t, CultureInfo.InvariantCulture)).ToList();

        // Its first frames warm the driver up, as the game's staging does for the game.
        return (times[60..], double.Parse(lines[1], CultureInfo.InvariantCulture));
    }

    private static GameFrameTimes GameFrames()
    {
        var log = new LogHub().AddSink(new ConsoleLogSink(LogLevel.Warning));
        using var window = GameWindow.TryOpen(new Bowstring.Game.Options.WindowPlacement(-1, -1, 1280, 720), "Bowstring bench", out var error) ?? throw new InvalidOperationException(error);
        // Puts the target rate out of reach, so that no pacing wait is counted in a frame's time.
        window.SetTargetFps(int.MaxValue);
        using var font = TextFont.Load(log);
        using var textures = new SpriteTextureCache(log);
        var painter = new DrawListPainter(textures, font);
        // The using declarations are disposed in reverse order: the runtime goes first, then
        // textures and font while the window is still open.
        using var runtime = new Runtime(new RuntimeSettings { Seed = 3, Log = log });
        runtime.SetScreenSize(window.Width, window.Height);

        var moment = new BusiestMoment();
        var times = new GameFrameTimes();
        var cpu = TimeSpan.Zero;

        void Frame(bool measured)
        {
            // Counted before the clock starts, so that walking the arrow list is charged neither
            // to the frame's time nor to its allocations.
            if (measured)
            {
                times.Flying.Add(moment.FlyingNow);
                times.Stuck.Add(moment.StuckNow);
                times.OutOfFight += BusiestMoment.Fighting ? 0 : 1;
            }

            var clock = Stopwatch.StartNew();
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            runtime.Tick(Step);
            var tick = clock.Elapsed.TotalMilliseconds;
            var drawList = runtime.BuildDrawList();
            var built = clock.Elapsed.TotalMilliseconds;
            window.BeginFrame();
            painter.Paint(drawList, runtime.BackgroundColor, window.Height);
            var painted = clock.Elapsed.TotalMilliseconds;
            window.EndFrame();
            var end = clock.Elapsed.TotalMilliseconds;
            if (measured)
            {
                // The clock readings are cumulative, so each phase is the difference from the one
                // before: readings of 2, 3, 5 and 9 ms give phases of 2, 1, 2 and 4. The byte
                // count is read before Add runs, which keeps the growth of its lists out of the
                // figure.
                times.Add(tick, built - tick, painted - built, end - painted, drawList.Count, GC.GetAllocatedBytesForCurrentThread() - allocated);
            }
        }

        // The process's CPU time is read around each measured stretch, not each frame: reading it costs a system call.
        void Stretch(bool begins)
        {
            var now = Process.GetCurrentProcess().TotalProcessorTime;
            if (begins)
            {
                cpu = now;
            }
            else
            {
                // Adds up over the 12 measured stretches; the CPU time of staging and topping up
                // falls between an end and the next begin and is left out.
                times.CpuMilliseconds += (now - cpu).TotalMilliseconds;
            }
        }

        moment.Play(runtime, Frame, Stretch);
        return times;
    }
}

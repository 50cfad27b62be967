using System.Diagnostics;
using System.Globalization;
using Bowstring.Engine.Core;

namespace Bowstring.Bench;

/// <summary>
/// The CPU half of the busiest frame (<see cref="BusiestMoment"/>) with no window: Tick and the draw list
/// alone, frame by frame, as the window bench builds them, so they can be timed and profiled without a
/// display or the rasteriser's noise. Frames that took a physics step are shown apart from those that took
/// none (at 60 Hz and 50 steps a second, one frame in six), so the step's share of the tick can be read off.
/// </summary>
public static class BusiestTickBench
{
    private const float Step = 1f / 60f;

    public static string Run()
    {
        var log = new LogHub().AddSink(new ConsoleLogSink(LogLevel.Warning));
        using var runtime = new Runtime(new RuntimeSettings { Seed = 3, Log = log });
        runtime.SetScreenSize(1280, 720);
        var tick = new List<double>();
        var stepped = new List<double>();
        var unstepped = new List<double>();
        var drawList = new List<double>();
        var allocated = new List<long>();
        var outOfFight = 0;
        var moment = new BusiestMoment();

        void Frame(bool measured)
        {
            var waiting = runtime.Time.FixedAccumulator;
            var clock = Stopwatch.StartNew();
            var before = GC.GetAllocatedBytesForCurrentThread();
            runtime.Tick(Step);
            var ticked = clock.Elapsed.TotalMilliseconds;
            _ = runtime.BuildDrawList();
            var built = clock.Elapsed.TotalMilliseconds;
            if (measured)
            {
                tick.Add(ticked);

                // A step took its 0.02 s out of the waiting game time.
                (runtime.Time.FixedAccumulator < waiting ? stepped : unstepped).Add(ticked);
                drawList.Add(built - ticked);
                allocated.Add(GC.GetAllocatedBytesForCurrentThread() - before);
                outOfFight += BusiestMoment.Fighting ? 0 : 1;
            }
        }

        var stuck = new List<double>();
        moment.Play(runtime, Frame, begins => stuck.Add(moment.StuckNow));

        var bytes = AllocationFigures.Of([.. allocated]);
        return string.Join(Environment.NewLine,
            $"busiest-tick: the busiest frame's Tick and draw list with no window, {tick.Count} frames ({outOfFight} after the fight ended, should be 0), {stuck.Min():F0}–{stuck.Max():F0} arrows stuck in the archers",
            $"  tick ms: {Percentiles.Of(tick)}; medians with a physics step {Percentiles.Of(stepped).Median:F2} ({stepped.Count} frames), without {Percentiles.Of(unstepped).Median:F2}",
            $"  draw list ms: {Percentiles.Of(drawList)}",
            string.Create(CultureInfo.InvariantCulture, $"  allocated per frame: median {bytes.Median:N0} B, mean {bytes.Mean:N0} B, max {bytes.Max:N0} B"));
    }
}

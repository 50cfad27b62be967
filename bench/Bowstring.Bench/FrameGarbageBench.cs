using Bowstring.Engine.Core;
using Bowstring.Game.Autoplay;
using Bowstring.Game.Scenes;

namespace Bowstring.Bench;

/// <summary>
/// Bytes allocated per frame of a level of the ladder played headless by the autoplay bot, counted
/// apart for the frame itself and for building its draw list. The first frames (scene load, first
/// Starts, texture-free warm-up of every pool) are left out, so the figure is the match's steady state;
/// frames that build a new opponent or loose an arrow stay in, which is why the mean sits above the median.
/// </summary>
public static class FrameGarbageBench
{
    private const int WarmUpFrames = 600;
    private const int MeasuredFrames = 3600;
    private const float Step = 1f / 60f;

    public static string Run()
    {
        var figures = Measure(seed: 5, WarmUpFrames, MeasuredFrames);
        return $"garbage: a level of the ladder played by the bot, {MeasuredFrames} frames after {WarmUpFrames} of warm-up, bytes allocated per frame: "
            + $"Tick median {figures.Tick.Median:N0}, 90th percentile {figures.Tick.Percentile90:N0}, mean {figures.Tick.Mean:N0}, max {figures.Tick.Max:N0}; "
            + $"draw list median {figures.Draw.Median:N0}, 90th percentile {figures.Draw.Percentile90:N0}, mean {figures.Draw.Mean:N0}, max {figures.Draw.Max:N0}; "
            + $"{figures.ShareUnderOneKilobyte:P0} of whole frames under 1 KB";
    }

    /// <summary>Plays the level and counts each frame's allocations on this thread, Tick and draw list apart.</summary>
    public static FrameGarbage Measure(int seed, int warmUpFrames, int measuredFrames)
    {
        using var runtime = new Runtime(new RuntimeSettings { Seed = seed });
        runtime.SetScreenSize(1280, 720);
        PlayScene.Register(runtime);
        runtime.Start(PlayScene.Name);
        var bot = AutoplayBot.ForMatchArrows(seed);
        var tick = new long[measuredFrames];
        var draw = new long[measuredFrames];
        for (var frame = -warmUpFrames; frame < measuredFrames; frame++)
        {
            runtime.Input.Feed(bot.Next(Step));
            var before = GC.GetAllocatedBytesForCurrentThread();
            runtime.Tick(Step);
            var afterTick = GC.GetAllocatedBytesForCurrentThread();
            _ = runtime.BuildDrawList();
            var afterDraw = GC.GetAllocatedBytesForCurrentThread();
            if (frame >= 0)
            {
                tick[frame] = afterTick - before;
                draw[frame] = afterDraw - afterTick;
            }
        }

        var under = 0;
        for (var i = 0; i < measuredFrames; i++)
        {
            if (tick[i] + draw[i] < 1024)
            {
                under++;
            }
        }

        return new FrameGarbage(AllocationFigures.Of(tick), AllocationFigures.Of(draw), (double)under / measuredFrames);
    }
}

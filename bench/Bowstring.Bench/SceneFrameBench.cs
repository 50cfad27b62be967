/*
 * Steps a runtime by hand with no window, timing its ticks over five rounds after a warm-up, and
 * reports the median rate together with the bytes allocated per tick.
 */
using System.Diagnostics;
using Bowstring.Engine.Core;

namespace Bowstring.Bench;

/// <summary>Frames per second of a headless scene of 2,000 objects, each with a trivial Update.</summary>
public static class SceneFrameBench
{
    private const int ObjectCount = 2000;
    private const int Frames = 2000;

    public static string Run()
    {
        using var runtime = new Runtime(new RuntimeSettings { Seed = 1 });
        for (var i = 0; i < ObjectCount; i++)
        {
            new GameObject($"spinner {i}").AddComponent<Spinner>();
        }

        // These 120 ticks go uncounted, so one-time work such as JIT compiling the update path
        // weighs less on the first round.
        for (var i = 0; i < 120; i++)
        {
            runtime.Tick(1f / 60f);
        }

        var samples = new List<double>();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < 5; round++)
        {
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < Frames; i++)
            {
                runtime.Tick(1f / 60f);
            }

            samples.Add(Frames / watch.Elapsed.TotalSeconds);
        }

        // The divisor repeats the round count above and must change with it: 5.0 × 2000 = 10,000
        // ticks. Being a double, it keeps fractions of a byte.
        var bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocated) / (5.0 * Frames);
        samples.Sort();
        return $"{ObjectCount} objects with a trivial Update: {samples[samples.Count / 2]:N0} frames/s headless (median of {samples.Count} rounds of {Frames} frames), {bytesPerFrame:N0} B allocated per frame";
    }

    private sealed class Spinner : Behaviour
    {
        protected override void Update() => transform.Rotate(90f * Time.deltaTime);
    }
}

using System.Diagnostics;
using System.Globalization;
using Bowstring.Engine.Storage;

namespace Bowstring.Bench;

/// <summary>How long the end-of-frame commit takes when a frame wrote a lot: 1000 SetInt, then one CommitFrame.</summary>
public static class PrefsCommitBench
{
    private const int Writes = 1000;
    private const int Runs = 20;

    public static string Run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "bowstring-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var store = SqlitePrefsStore.Open(folder, error => throw new InvalidOperationException(error));
            var times = new double[Runs];

            // Run -1 warms the statements and the page cache and is not counted. Every run writes new
            // values, or the store would rightly skip the commit.
            for (var run = -1; run < Runs; run++)
            {
                for (var i = 0; i < Writes; i++)
                {
                    store.SetInt("key" + i.ToString(CultureInfo.InvariantCulture), (run * Writes) + i);
                }

                var clock = Stopwatch.StartNew();
                store.CommitFrame();
                clock.Stop();
                if (run >= 0)
                {
                    times[run] = clock.Elapsed.TotalMilliseconds;
                }
            }

            Array.Sort(times);
            var median = (times[(Runs / 2) - 1] + times[Runs / 2]) / 2;
            return string.Create(CultureInfo.InvariantCulture, $"{Writes} SetInt in one frame: commit {median:0.00} ms (median of {Runs})");
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }
}

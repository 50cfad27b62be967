using System.Diagnostics;

namespace Bowstring.Backend;

/// <summary>
/// Holds each frame to its slot of the frame rate by sleeping. Raylib's own wait ends in a busy loop,
/// which keeps a core awake for a game that has nothing to do until the next frame.
/// </summary>
internal sealed class FramePacer
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private long deadline;

    /// <summary>Frames a second; 0 means no cap.</summary>
    public int FramesPerSecond { get; set; }

    /// <summary>Sleeps until this frame's slot ends; a frame that ran over starts the count afresh rather than hurrying the next.</summary>
    public void Wait()
    {
        if (FramesPerSecond <= 0)
        {
            return;
        }

        var slot = Stopwatch.Frequency / FramesPerSecond;
        var now = clock.ElapsedTicks;
        deadline += slot;
        if (deadline < now - slot || deadline > now + slot)
        {
            deadline = now;
            return;
        }

        var remaining = deadline - now;
        if (remaining > 0)
        {
            Thread.Sleep(TimeSpan.FromTicks(remaining * TimeSpan.TicksPerSecond / Stopwatch.Frequency));
        }
    }
}

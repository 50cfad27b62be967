namespace Bowstring.Engine.Core;

/// <summary>
/// The clocks of one runtime. Game time is scaled and capped; real time is the sum of the frame
/// deltas the platform reported, so nothing in the game reads the wall clock.
/// </summary>
public sealed class TimeState
{
    private float timeScale = 1f;

    /// <summary>How fast game time runs: 1 normal, 0 paused. Never negative.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>The fixed physics step in seconds of game time (0.02 s: 50 steps per second).</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>The most game time one frame may advance (1/3 s), so a stall does not become a burst of steps.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Scaled seconds of this frame (the fixed step while fixed steps run).</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled seconds of this frame, outside the fixed steps too.</summary>
    public float FrameDeltaTime { get; private set; }

    /// <summary>Real seconds of this frame, neither scaled nor capped.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the runtime started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the runtime started.</summary>
    public double RealtimeSinceStartup { get; private set; }

    /// <summary>Frames begun since the runtime started; the first frame is frame 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>True while FixedUpdate and the physics step run.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>Game time waiting to be consumed by fixed steps.</summary>
    internal double FixedAccumulator { get; set; }

    internal void Advance(float unscaledDelta)
    {
        if (!float.IsFinite(unscaledDelta) || unscaledDelta < 0f)
        {
            unscaledDelta = 0f;
        }

        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        RealtimeSinceStartup += unscaledDelta;
        FrameDeltaTime = Math.Min(unscaledDelta, MaximumDeltaTime) * timeScale;
        Time += FrameDeltaTime;
        FixedAccumulator += FrameDeltaTime;
    }
}

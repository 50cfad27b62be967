namespace Bowstring.Engine.Core;

/// <summary>The current runtime's clocks, the way game code reads them.</summary>
public static class Time
{
    private static TimeState State => Runtime.Require().Time;

    public static float timeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = value;
    }

    /// <summary>Scaled seconds of this frame; inside FixedUpdate, the fixed step.</summary>
    public static float deltaTime => State.DeltaTime;

    public static float unscaledDeltaTime => State.UnscaledDeltaTime;

    public static float fixedDeltaTime
    {
        get => State.FixedDeltaTime;
        set => State.FixedDeltaTime = value;
    }

    public static float maximumDeltaTime => State.MaximumDeltaTime;

    /// <summary>Game seconds since start.</summary>
    public static float time => (float)State.Time;

    /// <summary>Real seconds since start.</summary>
    public static float realtimeSinceStartup => (float)State.RealtimeSinceStartup;

    public static int frameCount => State.FrameCount;
}

namespace Bowstring.Game.Content;

/// <summary>
/// How the computer's archer aims: the defaults of its four tuning fields (a template may set others),
/// how it picks a pull, and how each ladder kill hurries it. Seconds are game seconds, lengths world units.
/// </summary>
public static class EnemyAimTuning
{
    /// <summary>Base delay from the archer's first frame to its first aim.</summary>
    public const float SleepDuration = 2f;

    /// <summary>Speed of the simulated finger while drawing, in world units a second.</summary>
    public const float SpeedAiming = 1f;

    /// <summary>Base delay from a release to the next aim.</summary>
    public const float ReloadDuration = 3f;

    /// <summary>How long the full aim is held before the release.</summary>
    public const float DurationBeforeShoot = 1f;

    /// <summary>The shortest pull; it is longer than either full-draw drag, so every release is at full draw.</summary>
    public const float ShortestPull = 3f;

    /// <summary>The longest pull; the pull's length only sets how long the draw takes.</summary>
    public const float LongestPull = 7f;

    /// <summary>A pull this long or shorter (one in four) is turned into a high arc.</summary>
    public const float HighArcPullUpTo = 4f;

    /// <summary>How far a high-arc pull is turned, in degrees (clockwise, which lifts the shot of an archer on the right).</summary>
    public const float HighArcDegrees = -40f;

    /// <summary>Every other pull lies within this many degrees of the straight line to the player.</summary>
    public const float Spread = 10f;

    /// <summary>This many ladder kills in a match take a second off both delays.</summary>
    public const float KillsForASecond = 10f;

    /// <summary>The first aim never comes sooner than this.</summary>
    public const float SoonestFirstAim = 1f;

    /// <summary>The wait after a release never gets shorter than this.</summary>
    public const float ShortestReload = 1.5f;
}

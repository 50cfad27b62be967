namespace Bowstring.Game.Content;

/// <summary>
/// How a drag becomes a shot, for the player's archer and the computer's alike (the computer drives the
/// same aiming with a simulated finger, tuned in <see cref="EnemyAimTuning"/>). Lengths are world units
/// (an archer is about two tall), angles degrees, forces the units of an arrow's launch.
/// </summary>
public static class AimTuning
{
    /// <summary>How hard a full draw looses an arrow; the force is linear in the draw amount.</summary>
    public const float FullDrawForce = 1650f;

    /// <summary>How far above or below the horizontal an archer can aim.</summary>
    public const float AimLimitDegrees = 60f;

    /// <summary>The first stretch of every drag, which draws nothing.</summary>
    public const float DeadZone = 1f;

    /// <summary>The drag beyond the dead zone that reaches full draw for an archer facing right (full draw at 2.3).</summary>
    public const float FacingRightDrawLength = 1.3f;

    /// <summary>The drag beyond the dead zone that reaches full draw for a mirrored archer (full draw at 2.8).</summary>
    public const float MirroredDrawLength = 1.8f;

    /// <summary>The least draw amount (0 to 1) that looses an arrow; below it a release only lowers the bow, and the markers show red.</summary>
    public const float LeastDraw = 0.1f;

    /// <summary>How long an archer re-arms after a shot, in game seconds; presses in that time are ignored.</summary>
    public const float ReArmSeconds = 0.1f;

    /// <summary>The survival level from which the boss looses a three-arrow volley a shot.</summary>
    public const int VolleyFromSurvivalLevel = 6;

    /// <summary>
    /// The forces of the three arrows of a volley at full draw, by speed set; successive volleys take the
    /// sets in turn, so the arrows spread differently each time.
    /// </summary>
    public static readonly float[][] VolleyForces =
    [
        [1550f, 1560f, 1570f],
        [1500f, 1600f, 1700f],
    ];

    /// <summary>How many arrows a volley looses.</summary>
    public static int VolleyArrows => VolleyForces[0].Length;
}

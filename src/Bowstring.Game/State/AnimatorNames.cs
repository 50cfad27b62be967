namespace Bowstring.Game.State;

/// <summary>
/// Triggers, flags and clip names of the animators: the templates build their controllers with
/// these and the components set them, so the two cannot drift apart.
/// </summary>
public static class AnimatorNames
{
    /// <summary>Archer: a drag began.</summary>
    public const string Aim = "aim";

    /// <summary>Archer: an arrow left the bow.</summary>
    public const string Shoot = "shoot";

    /// <summary>Archer: a drag ended too short to loose.</summary>
    public const string ResetAim = "resetAim";

    /// <summary>Archer: hurt but alive.</summary>
    public const string TakeDamage = "takeDamage";

    /// <summary>The clip whose time is the draw amount: rest at 0, full draw at 1 s.</summary>
    public const string AimingWithBow = "AimingWithBow";

    /// <summary>Arrow: launched.</summary>
    public const string Fly = "fly";

    /// <summary>Arrow: stuck at its first contact.</summary>
    public const string End = "end";

    /// <summary>Obstacle flag: it turns once it has been hit often enough.</summary>
    public const string RotOb = "RotOb";

    /// <summary>Win panel wings: flap while set.</summary>
    public const string WingsAnim = "WingsAnim";
}

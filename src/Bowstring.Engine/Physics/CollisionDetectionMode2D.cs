namespace Bowstring.Engine.Physics;

/// <summary>Whether a body's path between two steps is swept for contacts.</summary>
public enum CollisionDetectionMode2D
{
    /// <summary>Swept against static and kinematic bodies only; fast bodies may pass through moving ones.</summary>
    Discrete,

    /// <summary>
    /// Swept against every body, moving or not (a projectile). Bodies still move at most 2 units per step,
    /// 100 units per second at the default 50 steps per second.
    /// </summary>
    Continuous,
}

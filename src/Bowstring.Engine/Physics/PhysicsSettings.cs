using System.Numerics;

namespace Bowstring.Engine.Physics;

/// <summary>
/// How the physics of one runtime is made: every field has a default that suits the game, so a world
/// needs none of them set. Units are the world's (near metres: an archer is about 2 units tall) and
/// seconds of game time; y is up.
/// </summary>
public sealed record PhysicsSettings
{
    /// <summary>
    /// Acceleration of a body whose gravity scale is 1, in units per second squared. Default (0, −9.81).
    /// Any finite vector; <see cref="Physics2D.gravity"/> changes it at run time.
    /// </summary>
    public Vector2 Gravity { get; init; } = new(0f, -9.81f);

    /// <summary>
    /// The fixed step, in seconds of game time: FixedUpdate and one physics step run once per step.
    /// Default 0.02 (50 steps per second); positive and finite. Movement per step is capped at 2 units by
    /// the library, so with the default step nothing moves faster than 100 units per second.
    /// </summary>
    public float FixedStep { get; init; } = 0.02f;

    /// <summary>Velocity passes of the contact and joint solver per step. Default 8; at least 1. More makes stacks and chains stiffer.</summary>
    public int VelocityIterations { get; init; } = 8;

    /// <summary>Position passes that push overlapping bodies apart per step. Default 3; at least 1.</summary>
    public int PositionIterations { get; init; } = 3;

    /// <summary>Velocity passes per sub-step of continuous collision (arrows that must not tunnel). Default 8; at least 1.</summary>
    public int ContinuousVelocityIterations { get; init; } = 8;

    /// <summary>Position passes per sub-step of continuous collision. Default 20; at least 1.</summary>
    public int ContinuousPositionIterations { get; init; } = 20;

    /// <summary>Throws with the field's name when a value is out of its range.</summary>
    internal void Check()
    {
        if (!float.IsFinite(Gravity.X) || !float.IsFinite(Gravity.Y))
        {
            throw new ArgumentOutOfRangeException(nameof(Gravity), Gravity, "Gravity must be a finite vector.");
        }

        if (!float.IsFinite(FixedStep) || FixedStep <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(FixedStep), FixedStep, "The fixed step must be a positive number of seconds.");
        }

        CheckIterations(VelocityIterations, nameof(VelocityIterations));
        CheckIterations(PositionIterations, nameof(PositionIterations));
        CheckIterations(ContinuousVelocityIterations, nameof(ContinuousVelocityIterations));
        CheckIterations(ContinuousPositionIterations, nameof(ContinuousPositionIterations));
    }

    private static void CheckIterations(int value, string name)
    {
        if (value < 1)
        {
            throw new ArgumentOutOfRangeException(name, value, "A solver needs at least one iteration.");
        }
    }
}

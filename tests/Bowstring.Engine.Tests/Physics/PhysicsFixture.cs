/*
 * Gives physics tests a shared step length, body builders and tolerance checks on top of
 * `EngineFixture`. A test builds its bodies, advances them with `Steps` or `Seconds`, then
 * compares with `Near`. `Box` and `Ball` create objects inside a runtime batch and return the
 * rigid body, while `Ground` has a collider and no body, which makes it static.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;
using Bowstring.Engine.Tests.Support;

namespace Bowstring.Engine.Tests.Physics;

/// <summary>A fresh runtime whose frames each run exactly one physics step, with builders for the usual bodies.</summary>
public abstract class PhysicsFixture : EngineFixture
{
    public const float FixedStep = 0.02f;

    /// <summary>Runs <paramref name="steps"/> frames of one fixed step each.</summary>
    protected void Steps(int steps) => Step(steps, FixedStep);

    /// <summary>
    /// Rounds before the cast, which would otherwise drop a step when the quotient falls just short
    /// of a whole number; 2.5 s gives 125 steps.
    /// </summary>
    protected void Seconds(float seconds) => Steps((int)MathF.Round(seconds / FixedStep));

    /// <summary>A static floor whose top is at <paramref name="top"/>.</summary>
    protected GameObject Ground(float top = 0f, float width = 60f)
    {
        var go = new GameObject("Ground");
        // The floor is 1 thick, so its centre lies 0.5 below the requested top.
        go.transform.position = new Vector3(0f, top - 0.5f, 0f);
        go.AddComponent<BoxCollider2D>().size = new Vector2(width, 1f);
        return go;
    }

    /// <summary>A dynamic box, placed before it wakes, as a scene builder makes it.</summary>
    protected Rigidbody2D Box(string name, Vector2 at, Vector2 size, float degrees = 0f, Transform? parent = null)
    {
        Runtime.BeginBatch();
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        // Set after the parent, and in world space, so `at` means the same place with or without a
        // parent.
        go.transform.position = new Vector3(at, 0f);
        go.transform.eulerAngles = new Vector3(0f, 0f, degrees);
        go.AddComponent<BoxCollider2D>().size = size;
        var rb = go.AddComponent<Rigidbody2D>();
        Runtime.EndBatch();
        return rb;
    }

    protected Rigidbody2D Ball(string name, Vector2 at, float radius)
    {
        Runtime.BeginBatch();
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0f);
        go.AddComponent<CircleCollider2D>().radius = radius;
        var rb = go.AddComponent<Rigidbody2D>();
        Runtime.EndBatch();
        return rb;
    }

    protected static T Listen<T>(Component on) where T : ContactSpy, new() => on.gameObject.AddComponent<T>();

    protected static ContactSpy Listen(Component on) => Listen<ContactSpy>(on);

    /// <summary>
    /// A distance equal to the tolerance still passes.
    /// </summary>
    protected static void Near(Vector2 expected, Vector2 actual, float tolerance, string what = "") =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"{what} expected {expected}, got {actual}");

    protected static void Near(float expected, float actual, float tolerance, string what = "") =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"{what} expected {expected}, got {actual}");

    /// <summary>
    /// Brings the angle into the half-turn range around zero, so that 330° compares as −30°, the
    /// way joint angles are written.
    /// </summary>
    protected static float WorldAngle(Component c) => Angles.Normalize180(c.transform.eulerAngles.Z);
}

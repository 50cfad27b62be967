using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;
using Bowstring.Game.Combat;

namespace Bowstring.Samples.Sandbox;

/// <summary>
/// Fires an arrow every <see cref="interval"/> seconds at the next of its targets in turn, at
/// <see cref="speed"/>, aimed low on the ballistic curve so it arrives under gravity.
/// </summary>
public sealed class ArrowVolley : Behaviour
{
    public Prefab? arrow;
    public Vector2[] targets = [];
    public float speed = 40f;
    public float interval = 0.9f;
    public float firstShot = 0.5f;

    private float nextShot;
    private int next;

    protected override void Start() => nextShot = firstShot;

    protected override void Update()
    {
        if (arrow is null || targets.Length == 0 || Time.time < nextShot)
        {
            return;
        }

        nextShot += interval;
        var from = new Vector2(transform.position.X, transform.position.Y);
        var angle = Aim(targets[next] - from);
        next = (next + 1) % targets.Length;
        var shot = Instantiate(arrow, new Vector3(from, 0f), Angles.Euler(Mathf.ToDegrees(angle)));
        if (shot.GetComponent<Arrow>() is { } loosed && shot.GetComponent<Rigidbody2D>() is { } body)
        {
            // The arrow takes its push as a force over one fixed step, as the archer's shot does.
            var velocity = speed * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            loosed.Shoot(velocity * body.mass / Time.fixedDeltaTime);
        }
    }

    /// <summary>The flatter of the two launch angles (radians) that reach <paramref name="d"/> at <see cref="speed"/>; straight at it when out of reach.</summary>
    private float Aim(Vector2 d)
    {
        var g = -Physics2D.gravity.Y;
        var v2 = speed * speed;
        var root = (v2 * v2) - (g * ((g * d.X * d.X) + (2f * d.Y * v2)));
        if (root < 0f || MathF.Abs(d.X) < 1e-3f)
        {
            return MathF.Atan2(d.Y, d.X);
        }

        var angle = MathF.Atan((v2 - MathF.Sqrt(root)) / (g * MathF.Abs(d.X)));
        return d.X >= 0f ? angle : MathF.PI - angle;
    }
}

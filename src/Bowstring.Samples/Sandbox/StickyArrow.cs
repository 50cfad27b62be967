using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;
using Bowstring.Game.State;

namespace Bowstring.Samples.Sandbox;

/// <summary>
/// A sandbox arrow: nose along its flight, and on its first contact it sinks a little into what it
/// struck, pins itself there with a stiff hinge and stops colliding. It is cleared away after a while.
/// </summary>
public sealed class StickyArrow : Behaviour
{
    /// <summary>Where the tip is, along the arrow's local x.</summary>
    public float tip = 0.45f;

    /// <summary>How deep the tip sinks into what it strikes.</summary>
    public float bite = 0.18f;

    public float lifetime = 14f;

    private Rigidbody2D? body;

    public bool stuck { get; private set; }

    protected override void Awake()
    {
        body = GetComponent<Rigidbody2D>();
        Destroy(gameObject, lifetime);
    }

    protected override void Update()
    {
        if (!stuck && body is not null && body.velocity.LengthSquared() > 1e-6f)
        {
            var v = body.velocity;
            transform.eulerAngles = new Vector3(0f, 0f, MathF.Atan2(v.Y, v.X) * 180f / MathF.PI);
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (stuck)
        {
            return;
        }

        stuck = true;
        gameObject.layer = LayerMask.NameToLayer(GameLayers.IgnoreAllCollisions);
        transform.position += transform.right * bite;
        var pin = gameObject.AddComponent<HingeJoint2D>();
        pin.anchor = new Vector2(tip, 0f);
        pin.useLimits = true;
        pin.limits = new JointAngleLimits2D(-2f, 2f);
        pin.connectedBody = collision.rigidbody;
    }
}

using System.Numerics;
using Bowstring.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;

namespace Bowstring.Engine.Physics;

/// <summary>
/// Puts its object under the physics. Dynamic bodies are moved by gravity, forces and contacts and write
/// their pose (world position and world angle, mirroring rule of <see cref="Transform"/>) back to their
/// transform after every step; a transform moved by code in between moves the body with it. Kinematic
/// bodies follow their transform at every step, driven by velocity so contacts see them move. Colliders on
/// this object and on descendants without a body of their own ride on this body.
/// <para>
/// The body is in the simulation while its object is active in the hierarchy and <see cref="simulated"/>
/// is set; a destroyed body is removed and joints that named it break. Every property may be set at any
/// time, contact callbacks included; changes take effect at once or at the next step.
/// </para>
/// </summary>
public sealed partial class Rigidbody2D : Component
{
    private RigidbodyType2D type = RigidbodyType2D.Dynamic;
    private float massValue = 1f;
    private float gravityScaleValue = 1f;
    private float dragValue;
    private float angularDragValue = 0.05f;
    private bool simulatedValue = true;
    private bool freezeRotationValue;
    private CollisionDetectionMode2D detection = CollisionDetectionMode2D.Discrete;

    /// <summary>Dynamic or kinematic (or static). Turning kinematic stops the body where it is.</summary>
    public RigidbodyType2D bodyType
    {
        get => type;
        set
        {
            if (type == value)
            {
                return;
            }

            type = value;
            if (value != RigidbodyType2D.Dynamic)
            {
                heldVelocity = Vector2.Zero;
                heldAngularVelocity = 0f;
            }

            WithBody(b => World.ApplyBodyType(this, b));
        }
    }

    /// <summary>True for a kinematic body; setting false makes it dynamic.</summary>
    public bool isKinematic
    {
        get => type == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Mass in kilograms (default 1), spread over the solid colliders by area. Above 0.</summary>
    public float mass
    {
        get => massValue;
        set
        {
            massValue = float.IsFinite(value) && value > 0f ? value : massValue;
            WithBody(b => World.ApplyMass(this, b));
        }
    }

    /// <summary>How strongly gravity pulls this body: 1 normal, 0 none, negative upwards.</summary>
    public float gravityScale
    {
        get => gravityScaleValue;
        set
        {
            gravityScaleValue = float.IsFinite(value) ? value : gravityScaleValue;
            WithBody(b => b.IgnoreGravity = gravityScaleValue != 1f);
        }
    }

    /// <summary>Linear damping per second (0 none); the velocity loses about this fraction each second.</summary>
    public float drag
    {
        get => dragValue;
        set
        {
            dragValue = float.IsFinite(value) ? Math.Max(0f, value) : dragValue;
            WithBody(b => b.LinearDamping = dragValue);
        }
    }

    /// <summary>Angular damping per second (default 0.05).</summary>
    public float angularDrag
    {
        get => angularDragValue;
        set
        {
            angularDragValue = float.IsFinite(value) ? Math.Max(0f, value) : angularDragValue;
            WithBody(b => b.AngularDamping = angularDragValue);
        }
    }

    /// <summary>False takes the body and its colliders out of the simulation and of queries, keeping its state.</summary>
    public bool simulated
    {
        get => simulatedValue;
        set
        {
            simulatedValue = value;
            WithBody(_ => World.ApplyActivity(this));
        }
    }

    /// <summary>Continuous for projectiles: they never pass through another body at up to 100 units per second.</summary>
    public CollisionDetectionMode2D collisionDetectionMode
    {
        get => detection;
        set
        {
            detection = value;
            WithBody(b => b.IsBullet = value == CollisionDetectionMode2D.Continuous);
        }
    }

    /// <summary>Keeps the body from turning under contacts and forces.</summary>
    public bool freezeRotation
    {
        get => freezeRotationValue;
        set
        {
            freezeRotationValue = value;
            WithBody(b =>
            {
                b.FixedRotation = value;
                World.ApplyMass(this, b);
            });
        }
    }

    /// <summary>Velocity of the centre of mass in units per second.</summary>
    public Vector2 velocity
    {
        get => Body?.LinearVelocity.ToNumerics() ?? heldVelocity;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y))
            {
                return;
            }

            heldVelocity = value;
            WithBody(b => b.LinearVelocity = value.ToAether());
        }
    }

    /// <summary>Angular velocity in degrees per second, counter-clockwise positive.</summary>
    public float angularVelocity
    {
        get => Body is { } b ? b.AngularVelocity * AetherMath.Rad2Deg : heldAngularVelocity;
        set
        {
            if (!float.IsFinite(value))
            {
                return;
            }

            heldAngularVelocity = value;
            WithBody(b => b.AngularVelocity = value * AetherMath.Deg2Rad);
        }
    }

    /// <summary>The body's world position; setting it moves the body and its transform at once.</summary>
    public Vector2 position
    {
        get => Body?.Position.ToNumerics() ?? Pose.Of(transform).Position;
        set => World.Teleport(this, value, rotation);
    }

    /// <summary>The body's world angle in degrees (not wrapped); setting it turns the body and its transform at once.</summary>
    public float rotation
    {
        get => Body is { } b ? b.Rotation * AetherMath.Rad2Deg : transform.WorldAngle;
        set => World.Teleport(this, position, value);
    }

    /// <summary>
    /// Pushes the body at its centre of mass. <see cref="ForceMode2D.Force"/> acts over the next step
    /// (velocity change = force × fixed step ÷ mass); <see cref="ForceMode2D.Impulse"/> acts at once.
    /// Only dynamic bodies move; the call wakes a sleeping body.
    /// </summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!float.IsFinite(force.X) || !float.IsFinite(force.Y))
        {
            return;
        }

        if (IsDestroyed)
        {
            return;
        }

        if (World.EnsureBody(this) is not { } b)
        {
            // Made inside a template that is still being built: the push waits for the body.
            pendingImpulse += mode == ForceMode2D.Impulse ? force : force * Runtime.Time.FixedDeltaTime;
            return;
        }

        if (mode == ForceMode2D.Impulse)
        {
            b.ApplyLinearImpulse(force.ToAether());
        }
        else
        {
            b.ApplyForce(force.ToAether(), b.WorldCenter);
        }
    }

    /// <summary>Turns the body: a torque over the next step, or an angular impulse at once.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!float.IsFinite(torque))
        {
            return;
        }

        WithBody(b =>
        {
            if (mode == ForceMode2D.Impulse)
            {
                b.ApplyAngularImpulse(torque);
            }
            else
            {
                b.ApplyTorque(torque);
            }
        });
    }

    public void WakeUp() => WithBody(b => b.Awake = true);

    public void Sleep() => WithBody(b => b.Awake = false);

    public bool IsAwake() => Body?.Awake ?? false;

    public bool IsSleeping() => !IsAwake();

    private void WithBody(Action<Body> change)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (World.EnsureBody(this) is { } b)
        {
            change(b);
        }
    }
}

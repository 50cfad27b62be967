using System.Numerics;
using Bowstring.Engine.Core;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Bowstring.Engine.Physics;

/// <summary>
/// A constraint between the <see cref="Rigidbody2D"/> on this object and <see cref="connectedBody"/>, or a
/// fixed point of the world when that is null. The joint acts while it is enabled on an active object;
/// switching it on or off wakes both bodies. A joint on an object without a rigid body waits, doing
/// nothing, until one is added. When the connected body is destroyed the joint breaks: it stops acting and
/// <see cref="connectedBody"/> then reads as a body whose <c>IsDestroyed</c> is true.
/// </summary>
public abstract partial class Joint2D : Behaviour
{
    private Rigidbody2D? connected;
    private bool collideConnected;

    /// <summary>The other body, or null for a fixed point of the world. Changing it remakes the joint from the current placement.</summary>
    public Rigidbody2D? connectedBody
    {
        get => connected;
        set => Reshape(ref connected, value);
    }

    /// <summary>Whether the two joined bodies still collide with each other (default false).</summary>
    public bool enableCollision
    {
        get => collideConnected;
        set => Reshape(ref collideConnected, value);
    }

    /// <summary>The body on this object that the joint holds.</summary>
    public Rigidbody2D? attachedRigidbody => GetComponent<Rigidbody2D>();

    /// <summary>True while the joint acts on its bodies.</summary>
    public bool isActing => Joint is not null;

    /// <summary>The force the joint applied in the last step, in newtons; zero when it does not act.</summary>
    public Vector2 reactionForce => Joint is { } j ? j.GetReactionForce(1f / Runtime.Time.FixedDeltaTime).ToNumerics() : Vector2.Zero;

    /// <summary>The torque the joint applied in the last step; zero when it does not act.</summary>
    public float reactionTorque => Joint is { } j ? j.GetReactionTorque(1f / Runtime.Time.FixedDeltaTime) : 0f;

    /// <summary>Makes the library joint between the two bodies, placed as <paramref name="placement"/> says.</summary>
    internal abstract Joint Create(in JointPlacement placement);

    /// <summary>Sets a field the joint is made from (anchors, connected body), remaking the joint in the world when the value changed.</summary>
    protected void Reshape<T>(ref T field, T value)
    {
        if (Fields.SetIfChanged(ref field, value))
        {
            World.RemakeJoint(this);
        }
    }

    /// <summary>Applies a setting that the live joint can take in place, waking both bodies.</summary>
    protected void Tune(Action<Joint> change)
    {
        if (Joint is { } j)
        {
            change(j);
            j.BodyA.Awake = true;
            j.BodyB.Awake = true;
        }
    }

    internal override void OnEngineActiveChanged(bool active)
    {
        if (active)
        {
            World.BuildJoint(this);
        }
        else
        {
            World.DropJoint(this);
        }
    }

    internal override void OnEngineDestroy() => World.DropJoint(this);
}

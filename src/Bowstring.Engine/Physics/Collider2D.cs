using System.Numerics;
using Bowstring.Engine.Core;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Bowstring.Engine.Physics;

/// <summary>
/// A shape that takes part in contacts. Its size, offset and points are in the object's local space and
/// follow the world scale, mirroring included. It rides on the nearest <see cref="Rigidbody2D"/> at or above
/// its object; with none it is static and follows its transform when code moves it. It collides while it is
/// enabled on an active object, by the layer matrix of <see cref="Physics2D"/> for its object's layer.
/// </summary>
public abstract partial class Collider2D : Behaviour
{
    private bool trigger;
    private Vector2 offsetValue;

    /// <summary>A trigger reports overlaps (<c>OnTriggerEnter2D</c>) and stops nothing.</summary>
    public bool isTrigger
    {
        get => trigger;
        set
        {
            if (trigger != value)
            {
                trigger = value;
                World.Rebuild(this);
            }
        }
    }

    /// <summary>Where the shape's centre sits in the object's local space.</summary>
    public Vector2 offset
    {
        get => offsetValue;
        set => SetShape(ref offsetValue, value);
    }

    /// <summary>The rigid body this collider rides on, or null when it is static.</summary>
    public Rigidbody2D? attachedRigidbody => GetComponentInParent<Rigidbody2D>();

    /// <summary>True when the world point lies inside the shape (an enabled, simulated collider only).</summary>
    public bool OverlapPoint(Vector2 point) => World.Contains(this, point);

    /// <summary>Adds this collider's shapes, mapped into its host body's frame by <paramref name="toHost"/>.</summary>
    internal abstract void BuildShapes(in Matrix3x2 toHost, Vector3 worldScale, List<Shape> into);

    /// <summary>Sets a shape field and rebuilds the shape when the value changed.</summary>
    protected void SetShape<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (Fields.SetIfChanged(ref field, value))
        {
            World.Rebuild(this);
        }
    }

    internal override void OnEngineActiveChanged(bool active)
    {
        if (active)
        {
            World.Attach(this);
        }
        else
        {
            World.Detach(this);
        }
    }

    internal override void OnEngineDestroy() => World.Detach(this);
}

using System.Numerics;

namespace Bowstring.Engine.Core;

/// <summary>
/// Placement of an object: local position (z is depth), Euler angles in degrees (z is the 2D
/// rotation; x and y are carried but do not turn anything) and scale, relative to the parent.
/// <para>
/// Mirroring: a negative x scale mirrors the object and its children. World positions use the full
/// parent matrix. World angles follow <c>world = parentWorld + s·local</c>, where s is −1 under an odd
/// number of mirroring ancestors, so a world angle θ turns the object's (mirrored) rest pose by θ
/// counter-clockwise on screen, whichever way its ancestors face. Physics bodies use that world angle.
/// </para>
/// </summary>
public sealed partial class Transform : Component, IEnumerable<Transform>
{
    private Vector3 localPositionValue;
    private Vector3 localEulerValue;
    private Vector3 localScaleValue = Vector3.One;

    public Vector3 localPosition
    {
        get => localPositionValue;
        set => SetLocal(ref localPositionValue, value);
    }

    /// <summary>Local Euler angles in degrees; z is the 2D rotation, kept in [0, 360).</summary>
    public Vector3 localEulerAngles
    {
        get => localEulerValue;
        set => SetLocal(ref localEulerValue, new Vector3(value.X, value.Y, Angles.Normalize360(value.Z)));
    }

    public Vector3 localScale
    {
        get => localScaleValue;
        set => SetLocal(ref localScaleValue, value);
    }

    public Quaternion localRotation
    {
        get => Angles.ToQuaternion(localEulerValue.Z);
        set => localEulerAngles = localEulerValue with { Z = Angles.FromQuaternion(value) };
    }

    /// <summary>World position: the parent's full matrix applied to the local position.</summary>
    public Vector3 position
    {
        get
        {
            if (parent is null)
            {
                return localPositionValue;
            }

            if (!Holds(WorldCache.Position))
            {
                var xy = Vector2.Transform(new Vector2(localPositionValue.X, localPositionValue.Y), parent.WorldMatrix);
                worldPosition = new Vector3(xy, parent.position.Z + localPositionValue.Z);
                Cached(WorldCache.Position);
            }

            return worldPosition;
        }

        set
        {
            if (parent is null)
            {
                localPosition = value;
                return;
            }

            var local = Matrix3x2.Invert(parent.WorldMatrix, out var inverse)
                ? Vector2.Transform(new Vector2(value.X, value.Y), inverse)
                : new Vector2(localPositionValue.X, localPositionValue.Y);
            localPosition = new Vector3(local, value.Z - parent.position.Z);
        }
    }

    /// <summary>World Euler angles; z under the mirroring rule above.</summary>
    public Vector3 eulerAngles
    {
        get => localEulerValue with { Z = WorldAngle };
        set
        {
            var parentAngle = parent?.WorldAngle ?? 0f;
            var sign = parent?.MirrorSign ?? 1f;
            localEulerAngles = value with { Z = sign * (value.Z - parentAngle) };
        }
    }

    public Quaternion rotation
    {
        get => Angles.ToQuaternion(WorldAngle);
        set => eulerAngles = localEulerValue with { Z = Angles.FromQuaternion(value) };
    }

    /// <summary>The product of the scales up the hierarchy, axis by axis (rotation is ignored); negative where mirrored.</summary>
    public Vector3 lossyScale
    {
        get
        {
            if (!Holds(WorldCache.Scale))
            {
                // Multiplied up the chain in this order, not as the parent's product, so the figure stays the same to the last bit.
                var s = localScaleValue;
                for (var p = parent; p is not null; p = p.parent)
                {
                    s *= p.localScaleValue;
                }

                lossyScaleValue = s;
                Cached(WorldCache.Scale);
            }

            return lossyScaleValue;
        }
    }

    /// <summary>The world direction of the object's rest x axis turned by its world angle (scale and mirroring ignored).</summary>
    public Vector3 right
    {
        get
        {
            var a = Mathf.ToRadians(WorldAngle);
            return new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
        }
    }

    public Vector3 up
    {
        get
        {
            var a = Mathf.ToRadians(WorldAngle);
            return new Vector3(-MathF.Sin(a), MathF.Cos(a), 0f);
        }
    }

    /// <summary>World angle in degrees, in [0, 360).</summary>
    internal float WorldAngle
    {
        get
        {
            if (parent is null)
            {
                return localEulerValue.Z;
            }

            if (!Holds(WorldCache.Angle))
            {
                worldAngle = Angles.Normalize360(parent.WorldAngle + (parent.MirrorSign * localEulerValue.Z));
                Cached(WorldCache.Angle);
            }

            return worldAngle;
        }
    }

    /// <summary>−1 when this object and its ancestors mirror an odd number of times, else 1.</summary>
    internal float MirrorSign
    {
        get
        {
            if (!Holds(WorldCache.Mirror))
            {
                var above = parent?.MirrorSign ?? 1f;
                mirrorSign = localScaleValue.X * localScaleValue.Y < 0f ? -above : above;
                Cached(WorldCache.Mirror);
            }

            return mirrorSign;
        }
    }

    /// <summary>Local x and y to world x and y: scale, then rotation, then translation, then the parent's.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (!Holds(WorldCache.Matrix))
            {
                var local = LocalMatrix;
                worldMatrix = parent is null ? local : local * parent.WorldMatrix;
                Cached(WorldCache.Matrix);
            }

            return worldMatrix;
        }
    }

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            if (!localMatrixHeld)
            {
                localMatrix = Matrix3x2.CreateScale(localScaleValue.X, localScaleValue.Y)
                    * Matrix3x2.CreateRotation(Mathf.ToRadians(localEulerValue.Z))
                    * Matrix3x2.CreateTranslation(localPositionValue.X, localPositionValue.Y);
                localMatrixHeld = true;
            }

            return localMatrix;
        }
    }

    /// <summary>A local point of this object in world space (z: this object's world depth plus the point's z).</summary>
    public Vector3 TransformPoint(Vector3 localPoint)
    {
        var xy = Vector2.Transform(new Vector2(localPoint.X, localPoint.Y), WorldMatrix);
        return new Vector3(xy, position.Z + localPoint.Z);
    }

    /// <summary>A world point in this object's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        if (!Matrix3x2.Invert(WorldMatrix, out var inverse))
        {
            return Vector3.Zero;
        }

        var xy = Vector2.Transform(new Vector2(worldPoint.X, worldPoint.Y), inverse);
        return new Vector3(xy, worldPoint.Z - position.Z);
    }

    /// <summary>Turns the object by <paramref name="degrees"/> about z (counter-clockwise on screen for an unmirrored parent).</summary>
    public void Rotate(float degrees) => localEulerAngles = localEulerValue with { Z = localEulerValue.Z + degrees };

    public void Translate(Vector3 delta) => position += delta;
}

using System.Numerics;
using Bowstring.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;

namespace Bowstring.Engine.Physics;

/// <summary>
/// The two bodies of a joint being made and where they stand. Body A is the connected body (or the world's
/// fixed body), body B the joint's own, so the library's joint angle reads as the own body's turn relative
/// to the connected one, counter-clockwise.
/// </summary>
internal readonly record struct JointPlacement(Body Connected, Body Own, Transform OwnTransform, Transform? ConnectedTransform)
{
    public Pose OwnPose => Pose.Of(OwnTransform);

    /// <summary>The connected body's frame; the world's fixed body stands at the origin unturned.</summary>
    public Pose ConnectedPose => ConnectedTransform is { } t ? Pose.Of(t) : default;

    /// <summary>A point local to the own transform (scale and mirroring included), in the world.</summary>
    public Vector2 OwnToWorld(Vector2 local)
    {
        var p = OwnTransform.TransformPoint(new Vector3(local, 0f));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A point local to the connected transform in the world; with no connected body the point is already a world point.</summary>
    public Vector2 ConnectedToWorld(Vector2 local)
    {
        if (ConnectedTransform is not { } t)
        {
            return local;
        }

        var p = t.TransformPoint(new Vector3(local, 0f));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A world point in the connected transform's local space (or the world point itself with no connected body).</summary>
    public Vector2 WorldToConnected(Vector2 world)
    {
        if (ConnectedTransform is not { } t)
        {
            return world;
        }

        var p = t.InverseTransformPoint(new Vector3(world, 0f));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A world point in the own body's frame, where the library keeps anchor B.</summary>
    public Vector2 WorldToOwnFrame(Vector2 world)
    {
        var pose = OwnPose;
        return AetherMath.ToFrame(world, pose.Position, pose.Degrees);
    }

    /// <summary>A world point in the connected body's frame, where the library keeps anchor A.</summary>
    public Vector2 WorldToConnectedFrame(Vector2 world)
    {
        var pose = ConnectedPose;
        return AetherMath.ToFrame(world, pose.Position, pose.Degrees);
    }

    /// <summary>
    /// The angle between the bodies now, as the library's rotations carry it (radians): taken from the
    /// transforms, which the bodies follow, but counted from the bodies' own turns so it never jumps a turn.
    /// </summary>
    public float ReferenceRadians
    {
        get
        {
            var bodies = Own.Rotation - Connected.Rotation;
            var placed = OwnPose.Degrees - ConnectedPose.Degrees;
            return AetherMath.NearestRotation(bodies, placed);
        }
    }
}

using System.Numerics;

namespace Bowstring.Engine.Core;

/// <summary>
/// The world placement is read far more often than it changes (every renderer, collider and body reads it
/// every frame), so each figure is kept once worked out and worked out again only after a change to this
/// object or one above it. A change marks the object and its whole subtree stale; a stale object's subtree
/// is always stale too, so the marking stops at the first object already stale. Reading a figure freshens
/// the object and, through the figures it is made from, its ancestors. The kept figures are the very
/// numbers the reads would make anew: the same expressions, in the same order.
/// </summary>
public sealed partial class Transform
{
    private WorldCache held;
    private bool stale = true;
    private bool localMatrixHeld;
    private Matrix3x2 localMatrix;
    private Matrix3x2 worldMatrix;
    private Vector3 worldPosition;
    private Vector3 lossyScaleValue;
    private float worldAngle;
    private float mirrorSign;

    [Flags]
    private enum WorldCache : byte
    {
        Matrix = 1,
        Position = 2,
        Angle = 4,
        Mirror = 8,
        Scale = 16,
    }

    private bool Holds(WorldCache figure)
    {
        if (stale)
        {
            // Ancestors first: a fresh object under a stale one would miss the next change above it.
            parent?.Freshen();
            held = 0;
            stale = false;
        }

        return (held & figure) != 0;
    }

    private void Cached(WorldCache figure) => held |= figure;

    private void Freshen() => Holds(0);

    /// <summary>Sets a local figure; the same bits change nothing, so what is kept stays.</summary>
    private void SetLocal(ref Vector3 field, Vector3 value)
    {
        if (Fields.SetIfChanged(ref field, value, SameBits.Instance))
        {
            LocalChanged();
        }
    }

    private void LocalChanged()
    {
        localMatrixHeld = false;
        WorldChanged();
    }

    private void WorldChanged()
    {
        if (stale)
        {
            return;
        }

        stale = true;
        foreach (var child in children)
        {
            child.WorldChanged();
        }
    }
}

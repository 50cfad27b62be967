using System.Collections;
using System.Numerics;

namespace Bowstring.Engine.Core;

public sealed partial class Transform
{
    private readonly List<Transform> children = [];

    public Transform? parent { get; private set; }

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parent is not null)
            {
                t = t.parent;
            }

            return t;
        }
    }

    public int childCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? 0;

    /// <summary>
    /// Moves the object under <paramref name="newParent"/> (null: to the scene's roots). With
    /// <paramref name="worldPositionStays"/> the world position, world angle and world scale are kept;
    /// without it the local values are kept. Activity callbacks run when the move changes it.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent)
        {
            return;
        }

        if (newParent is not null && (newParent == this || newParent.IsChildOf(this)))
        {
            throw new InvalidOperationException($"'{name}' cannot become a child of its own descendant '{newParent.name}'.");
        }

        var wasActive = gameObject.activeInHierarchy;
        var worldPosition = position;
        var worldAngle = WorldAngle;
        var worldScale = lossyScale;

        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        WorldChanged();

        if (worldPositionStays)
        {
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
            position = worldPosition;
            eulerAngles = localEulerValue with { Z = worldAngle };
        }

        var isActive = gameObject.activeInHierarchy;
        if (isActive != wasActive)
        {
            Runtime.OnHierarchyActiveChanged(gameObject, isActive);
        }

        Runtime.MadePhysics?.OnReparented(this);
    }

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    /// <summary>True when this transform is <paramref name="other"/> or lies below it.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parent)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A descendant by a path of child names ("arm/hand"), inactive ones included; null when absent.</summary>
    public Transform? Find(string path)
    {
        // Walked over spans of the path: animation samples look paths up every frame.
        var current = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            var part = path.AsSpan()[range];
            Transform? next = null;
            foreach (var child in current.children)
            {
                if (!child.IsDestroyed && part.SequenceEqual(child.name))
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    public IEnumerator<Transform> GetEnumerator()
    {
        // A snapshot, so a loop may re-parent or destroy the children it walks.
        foreach (var child in children.ToArray())
        {
            yield return child;
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal List<Transform> ChildList => children;

    internal void DetachFromParent()
    {
        parent?.children.Remove(this);
        parent = null;
        WorldChanged();
    }

    private static float Divide(float value, float by) => MathF.Abs(by) < 1e-6f ? value : value / by;
}

using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;

namespace Bowstring.Engine.UI;

/// <summary>
/// The rectangle of a UI object, kept beside its <see cref="Transform"/>. Sizes and positions are in the
/// parent's local units: reference pixels under a screen canvas.
/// <para>
/// The anchors are fractions of the parent's rectangle (0 to 1 from its bottom left); where
/// <see cref="anchorMin"/> and <see cref="anchorMax"/> differ the rectangle stretches with the parent,
/// and <see cref="sizeDelta"/> is what it adds to the anchors' span. The <see cref="pivot"/> (0 to 1 of
/// this rectangle) is the point the transform's position stands on, the point it turns and scales about.
/// </para>
/// <para>
/// The transform stays the one truth for where the object is: <see cref="anchoredPosition"/> is the
/// transform's local x and y measured from the anchor reference point (the point of the anchors' span at
/// the pivot's fractions). When the parent's rectangle changes (the window is resized, the parent is
/// sized, the anchors or pivot change), the object is moved so that its anchored position stays. Tweens
/// and animations that move the local position move a UI object as they move any other.
/// </para>
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    private Vector2 anchorMinValue = Half;
    private Vector2 anchorMaxValue = Half;
    private Vector2 pivotValue = Half;
    private Vector2 sizeDeltaValue = new(100f, 100f);

    // The parent and anchor reference point the local position last agreed with.
    private Transform? syncedParent;
    private Vector2? syncedReference;

    /// <summary>The canvas on this object, if any; a root screen canvas sizes and places this rectangle itself.</summary>
    internal Canvas? canvasHere;

    // The size worked out in the walk under way (see LayoutPass), so rectangles below need not climb to the canvas again.
    private int sizedInPass;
    private Vector2 sizeInPass;

    private Canvas? Driver => canvasHere is { DrivesOwnRect: true } canvas ? canvas : null;

    public Vector2 anchorMin
    {
        get => anchorMinValue;
        set
        {
            Sync();
            anchorMinValue = value;
        }
    }

    public Vector2 anchorMax
    {
        get => anchorMaxValue;
        set
        {
            Sync();
            anchorMaxValue = value;
        }
    }

    public Vector2 pivot
    {
        get => pivotValue;
        set
        {
            Sync();
            pivotValue = value;
        }
    }

    /// <summary>The size beyond the anchors' span: the whole size when both anchors are one point.</summary>
    public Vector2 sizeDelta
    {
        get => sizeDeltaValue;
        set => sizeDeltaValue = value;
    }

    /// <summary>The pivot's place relative to the anchor reference point, in the parent's units.</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            Sync();
            var p = transform.localPosition;
            return new Vector2(p.X, p.Y) - AnchorReference();
        }

        set
        {
            Sync();
            var reference = AnchorReference();
            transform.localPosition = new Vector3(reference + value, transform.localPosition.Z);
        }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - (sizeDelta * pivot);
        set
        {
            var change = value - offsetMin;
            sizeDelta -= change;
            anchoredPosition += change * (Vector2.One - pivot);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + (sizeDelta * (Vector2.One - pivot));
        set
        {
            var change = value - offsetMax;
            sizeDelta += change;
            anchoredPosition += change * pivot;
        }
    }

    /// <summary>The rectangle in this object's own units, with the pivot at (0, 0).</summary>
    public RectF rect
    {
        get
        {
            var size = Size();
            return new RectF(-pivotValue.X * size.X, -pivotValue.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Sizes the rectangle along one axis, whatever its anchors (stretched ones included).</summary>
    public void SetSizeWithCurrentAnchors(RectTransformAxis axis, float size)
    {
        var i = (int)axis;
        var span = ParentSize()[i] * (anchorMaxValue[i] - anchorMinValue[i]);
        var delta = sizeDeltaValue;
        delta[i] = size - span;
        sizeDeltaValue = delta;
    }

    /// <summary>Fills <paramref name="fourCorners"/> with the world corners: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Vector3[] fourCorners)
    {
        ArgumentNullException.ThrowIfNull(fourCorners);
        if (fourCorners.Length < 4)
        {
            throw new ArgumentException("Four corners need an array of at least four.", nameof(fourCorners));
        }

        var r = rect;
        fourCorners[0] = transform.TransformPoint(new Vector3(r.x, r.y, 0f));
        fourCorners[1] = transform.TransformPoint(new Vector3(r.x, r.yMax, 0f));
        fourCorners[2] = transform.TransformPoint(new Vector3(r.xMax, r.yMax, 0f));
        fourCorners[3] = transform.TransformPoint(new Vector3(r.xMax, r.y, 0f));
    }

    /// <summary>
    /// Where the rectangle is on screen: the box around its four corners, in pixels from the bottom left
    /// of the window. Under no canvas the main camera is taken to look at it; empty when it is out of view.
    /// </summary>
    public RectF GetScreenRect()
    {
        var space = UiSpace.Of(transform);
        var r = rect;
        // On the stack: the focus ring asks for its button's box every frame it is shown.
        Span<Vector3> corners =
        [
            transform.TransformPoint(new Vector3(r.x, r.y, 0f)),
            transform.TransformPoint(new Vector3(r.x, r.yMax, 0f)),
            transform.TransformPoint(new Vector3(r.xMax, r.yMax, 0f)),
            transform.TransformPoint(new Vector3(r.xMax, r.y, 0f)),
        ];
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            if (!space.ToScreen(corner, out var screen))
            {
                return default;
            }

            min = Vector2.Min(min, screen);
            max = Vector2.Max(max, screen);
        }

        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>Whether a pixel (from the bottom left of the window) falls inside the rectangle, as turned and scaled on screen.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) => Contains(screenPoint, UiSpace.Of(transform));

    internal bool Contains(Vector2 screenPoint, UiSpace space)
    {
        Sync();
        if (!space.ToPlane(screenPoint, transform.position.Z, out var world))
        {
            return false;
        }

        var local = transform.InverseTransformPoint(new Vector3(world, transform.position.Z));
        return rect.Contains(local.X, local.Y);
    }

    /// <summary>
    /// Brings the local position up to date with the parent's rectangle: when the anchor reference point
    /// moved since the last look, the object moves with it. A new parent is taken as it is found.
    /// </summary>
    internal void Sync()
    {
        if (Driver is { } driver)
        {
            driver.Drive();
            return;
        }

        var parent = transform.parent;
        var reference = AnchorReference();
        if (syncedReference is { } old && ReferenceEquals(parent, syncedParent) && old != reference)
        {
            var p = transform.localPosition;
            transform.localPosition = new Vector3(p.X + reference.X - old.X, p.Y + reference.Y - old.Y, p.Z);
        }

        syncedParent = parent;
        syncedReference = reference;
    }

    /// <summary>What a driving canvas sets: the size and pivot of the whole canvas, with no anchoring.</summary>
    internal void SetDriven(Vector2 size)
    {
        anchorMinValue = Vector2.Zero;
        anchorMaxValue = Vector2.Zero;
        pivotValue = Half;
        sizeDeltaValue = size;
    }

    private Vector2 Size()
    {
        var pass = LayoutPass.Current;
        if (pass != 0 && sizedInPass == pass)
        {
            return sizeInPass;
        }

        Driver?.Drive();
        var size = (ParentSize() * (anchorMaxValue - anchorMinValue)) + sizeDeltaValue;
        sizedInPass = pass;
        sizeInPass = size;
        return size;
    }

    private RectTransform? ParentRect() => Driver is null ? transform.parent?.gameObject.Rect : null;

    private Vector2 ParentSize() => ParentRect() is { } parent ? parent.Size() : Vector2.Zero;

    private Vector2 AnchorReference()
    {
        if (ParentRect() is not { } parent)
        {
            return Vector2.Zero;
        }

        var r = parent.rect;
        var at = anchorMinValue + ((anchorMaxValue - anchorMinValue) * pivotValue);
        return new Vector2(r.x + (r.width * at.X), r.y + (r.height * at.Y));
    }
}

using System.Numerics;

namespace Bowstring.Engine.Rendering;

/// <summary>A polyline through points, in world space or in the object's own space.</summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] points = [];

    public int positionCount
    {
        get => points.Length;
        set => Array.Resize(ref points, Math.Max(0, value));
    }

    /// <summary>When true (the default) the points are world points; otherwise they move with the object.</summary>
    public bool useWorldSpace { get; set; } = true;

    /// <summary>Width in world units at the first point; the drawn width is the mean of both ends.</summary>
    public float startWidth { get; set; } = 0.05f;

    public float endWidth { get; set; } = 0.05f;

    public Color startColor { get; set; } = Color.white;

    public Color endColor { get; set; } = Color.white;

    public void SetPosition(int index, Vector3 position) => points[index] = position;

    public Vector3 GetPosition(int index) => points[index];

    public void SetPositions(Vector3[] positions) => points = [.. positions];

    internal override void Emit(DrawContext context)
    {
        if (points.Length < 2)
        {
            return;
        }

        var screen = context.RentPoints(points.Length);
        var depthSum = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var world = useWorldSpace ? points[i] : transform.TransformPoint(points[i]);
            if (!context.Project(world, out var at, out var depth))
            {
                return;
            }

            screen[i] = at;
            depthSum += depth;
        }

        var meanDepth = depthSum / points.Length;
        var width = (startWidth + endWidth) * 0.5f * context.Projection.PixelsPerUnitAt(meanDepth);
        context.Add(this, meanDepth, new LineDraw(screen, Math.Max(1f, width), startColor));
    }
}

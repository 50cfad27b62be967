using System.Numerics;

namespace Bowstring.Engine.Rendering;

/// <summary>
/// A polyline through points, in world space or in the object's own space. A line of one width and no
/// <see cref="texture"/> is drawn as a plain stroke; one whose width changes from end to end, or that
/// carries a texture, is drawn as a strip of triangles that tapers along its length.
/// </summary>
public sealed class LineRenderer : Renderer
{
    // Held with room to spare, so a line whose point count changes every frame (a trail) allocates nothing.
    private Vector3[] points = [];
    private int count;
    private Material? ownMaterial;

    public int positionCount
    {
        get => count;
        set
        {
            var wanted = Math.Max(0, value);
            if (wanted > points.Length)
            {
                Array.Resize(ref points, Math.Max(wanted, points.Length * 2));
            }
            else if (wanted < count)
            {
                // Points dropped and later taken back start at the origin, as a new line's do.
                Array.Clear(points, wanted, count - wanted);
            }

            count = wanted;
        }
    }

    /// <summary>When true (the default) the points are world points; otherwise they move with the object.</summary>
    public bool useWorldSpace { get; set; } = true;

    /// <summary>Width in world units at the first point; the width runs evenly along the line's length to <see cref="endWidth"/>.</summary>
    public float startWidth { get; set; } = 0.05f;

    public float endWidth { get; set; } = 0.05f;

    /// <summary>The colour of the line; a tapered or textured line takes it for its whole length.</summary>
    public Color startColor { get; set; } = Color.white;

    public Color endColor { get; set; } = Color.white;

    /// <summary>
    /// A picture laid along the line: its left edge at the first point, its right edge at the last, its
    /// height across the line's width (bottom on the right-hand side going from first to last). Fades along
    /// the line belong in the picture.
    /// </summary>
    public Sprite? texture { get; set; }

    /// <summary>
    /// Which part of <see cref="texture"/> is laid along the line: the main-texture scale and offset pick a
    /// tile of a strip of frames ((0.25, 1) and (0.5, 0) take the third of four), made on first use.
    /// </summary>
    public Material material
    {
        get => ownMaterial ??= new Material();
        set => ownMaterial = value;
    }

    public void SetPosition(int index, Vector3 position) => points[Checked(index)] = position;

    public Vector3 GetPosition(int index) => points[Checked(index)];

    public void SetPositions(Vector3[] positions) => SetPositions(positions.AsSpan());

    /// <summary>Takes the points as the line's whole list, copying them into room the line already has where it can.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        positionCount = positions.Length;
        positions.CopyTo(points);
    }

    private int Checked(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, count);
        return index;
    }

    internal override void Emit(DrawContext context)
    {
        if (count < 2)
        {
            return;
        }

        var screen = context.RentPoints(count);

        // Pixels per world unit at each point (in x), for widths that shrink with distance as the points do.
        var scales = context.RentPoints(count);
        var depthSum = 0f;
        for (var i = 0; i < count; i++)
        {
            var world = useWorldSpace ? points[i] : transform.TransformPoint(points[i]);
            if (!context.Project(world, out var at, out var depth))
            {
                return;
            }

            screen[i] = at;
            scales[i] = new Vector2(context.Projection.PixelsPerUnitAt(depth), 0f);
            depthSum += depth;
        }

        var meanDepth = depthSum / count;
        if (texture is null && startWidth == endWidth)
        {
            var width = startWidth * context.Projection.PixelsPerUnitAt(meanDepth);
            context.Add(this, meanDepth, new LineDraw(screen, Math.Max(1f, width), startColor));
            return;
        }

        if (LineStrip.Build(context, screen, scales, startWidth, endWidth, ownMaterial) is { } strip)
        {
            context.Add(this, meanDepth, new MeshDraw(texture, strip.Vertices, strip.Uvs, startColor) { PixelsPerUnit = PixelsPerUnit(strip.Length, scales[0].X) });
        }
    }

    /// <summary>Texture detail for the strip: one tile of the picture spread over the line's length on screen.</summary>
    private float PixelsPerUnit(float screenLength, float pixelsPerWorldUnit)
    {
        if (texture is null)
        {
            return 100f;
        }

        var scale = ownMaterial?.mainTextureScale ?? Vector2.One;
        var along = screenLength / (texture.size.X * MathF.Max(1e-3f, MathF.Abs(scale.X)));
        var across = MathF.Max(startWidth, endWidth) * pixelsPerWorldUnit / (texture.size.Y * MathF.Max(1e-3f, MathF.Abs(scale.Y)));
        return Math.Clamp(MathF.Max(along, across), 1f, 400f);
    }
}

using System.Buffers;
using System.Numerics;
using Bowstring.Engine.Rendering.Recipes;

namespace Bowstring.Engine.Rendering.Rasterization;

/// <summary>
/// The working picture of one rasterization: premultiplied float colour per pixel, row 0 at the top.
/// Pixels are sampled at their centres; coverage comes from each shape's signed distance measured in
/// pixels (a one-pixel ramp across the edge), except for polygons, whose coverage is swept exactly.
/// <para>It holds a band of rows at a time, every shape painted into the band before the next is begun:
/// at sixteen bytes a pixel, a whole large sprite's canvas was four times its finished bytes, all of it
/// garbage on the large-object heap moments later. Every pixel meets the same shapes in the same order
/// either way, so the bytes do not depend on where the bands fall.</para>
/// </summary>
internal sealed class RasterCanvas : IDisposable
{
    /// <summary>Pixels a band holds: a small sprite is one band, a large one a few dozen rows at a time.</summary>
    private const int BandPixels = 16384;

    private readonly Vector4[] band;
    private readonly Vector2 unitsPerPixel;
    private readonly float pixelsPerUnit;
    private readonly float finestPixelsPerUnit;
    private readonly bool anisotropic;
    private readonly float sizeY;
    private readonly int bandRows;
    private PolygonSweep? sweep;
    private int bandTop;

    public RasterCanvas(int width, int height, Vector2 spriteSize)
    {
        Width = width;
        Height = height;
        sizeY = spriteSize.Y;
        unitsPerPixel = spriteSize / new Vector2(width, height);

        // Rounding up and the size limit can leave the two axes at different scales. Distances are counted
        // in the coarser pixel, which one step along a row never outruns, and near edges are measured again
        // across the edge's own direction so that edges stay one pixel sharp either way.
        pixelsPerUnit = 1f / MathF.Max(unitsPerPixel.X, unitsPerPixel.Y);
        finestPixelsPerUnit = 1f / MathF.Min(unitsPerPixel.X, unitsPerPixel.Y);
        anisotropic = finestPixelsPerUnit > pixelsPerUnit * 1.001f;

        // Pictures are made in bursts at load time: each rents its band's buffer and gives it back.
        bandRows = Math.Clamp(BandPixels / width, 1, height);
        band = ArrayPool<Vector4>.Shared.Rent(bandRows * width);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Paints the shapes in order, each composited over the ones before, into straight-alpha RGBA8 bytes.</summary>
    public byte[] Paint(IReadOnlyList<Shape> shapes)
    {
        var boxes = new (int X0, int Y0, int X1, int Y1)?[shapes.Count];
        for (var i = 0; i < shapes.Count; i++)
        {
            boxes[i] = TryPixelBox(shapes[i], out var x0, out var y0, out var x1, out var y1) ? (x0, y0, x1, y1) : null;
        }

        var bytes = new byte[Width * Height * 4];
        for (bandTop = 0; bandTop < Height; bandTop += bandRows)
        {
            var bandBottom = Math.Min(Height, bandTop + bandRows);
            var pixels = band.AsSpan(0, (bandBottom - bandTop) * Width);
            pixels.Clear();
            for (var i = 0; i < shapes.Count; i++)
            {
                if (boxes[i] is { } box && box.Y0 < bandBottom && box.Y1 > bandTop)
                {
                    Draw(shapes[i], box.X0, Math.Max(box.Y0, bandTop), box.X1, Math.Min(box.Y1, bandBottom));
                }
            }

            Finish.ToStraight(pixels, bytes.AsSpan(bandTop * Width * 4, pixels.Length * 4));
        }

        Finish.BleedIntoClear(bytes, Width, Height);
        return bytes;
    }

    public void Dispose() => ArrayPool<Vector4>.Shared.Return(band);

    private void Draw(Shape shape, int x0, int y0, int x1, int y1)
    {
        var ink = new Ink(shape);
        if (shape is PolygonShape polygon)
        {
            DrawPolygon(polygon, ink, x0, y0, x1, y1);
        }
        else
        {
            DrawDistanceField(shape, ink, x0, y0, x1, y1);
        }
    }

    private void DrawDistanceField(Shape shape, Ink ink, int x0, int y0, int x1, int y1)
    {
        // A stroke thinner than a pixel would still get a full pixel's ramp and look too bold; draw it a
        // pixel wide instead and fade it by how much of that pixel it really fills.
        var halfPixels = shape.HalfThickness * pixelsPerUnit;
        var widen = halfPixels < 0.5f ? 0.5f - halfPixels : 0f;
        var fade = halfPixels < 0.5f ? halfPixels / 0.5f : 1f;
        var skip = shape.DistanceIsLipschitz;
        var band = ink.OutlineWidth * pixelsPerUnit;

        for (var row = y0; row < y1; row++)
        {
            var x = x0;
            while (x < x1)
            {
                var p = Centre(x, row);
                var distance = shape.SignedDistance(p);
                var d = distance * pixelsPerUnit;
                var edge = d - widen;
                var scale = NearEdge(d, band) ? LocalPixelsPerUnit(shape, p, distance) : pixelsPerUnit;
                var c = Math.Clamp(0.5f - ((distance * scale) - widen), 0f, 1f) * fade;
                if (c > 0f)
                {
                    Blend(row, x, ink.At(p, distance, scale), c);
                }

                x++;
                if (!skip)
                {
                    continue;
                }

                // Measured at the coarser pixel, which a step along the row never outruns, these bounds hold
                // for the sharper per-direction measure too.
                if (edge > 1.5f)
                {
                    // The next pixels are at least this far out, less one per step: still empty.
                    x += (int)(edge - 0.5f);
                }
                else
                {
                    // And these are still wholly covered and clear of the outline band: plain fill.
                    var end = Math.Min(x1, x + (int)MathF.Min(-0.5f - edge, -0.5f - d - band));
                    for (; x < end; x++)
                    {
                        Blend(row, x, ink.Fill(Centre(x, row)), fade);
                    }
                }
            }
        }
    }

    private void DrawPolygon(PolygonShape polygon, Ink ink, int x0, int y0, int x1, int y1)
    {
        sweep ??= new PolygonSweep();
        sweep.Begin(polygon.Vertices, unitsPerPixel, sizeY, x0, x1);
        var band = ink.OutlineWidth * pixelsPerUnit;
        for (var row = y0; row < y1; row++)
        {
            var coverage = sweep.Row(row);

            // Distance matters only for the outline band; deep inside, one measurement clears the pixels after it.
            var plainUntil = ink.HasOutline ? x0 : x1;
            for (var x = x0; x < x1; x++)
            {
                var c = coverage[x - x0];
                if (c <= 0f)
                {
                    continue;
                }

                var p = Centre(x, row);
                if (x < plainUntil)
                {
                    Blend(row, x, ink.Fill(p), c);
                    continue;
                }

                var distance = polygon.SignedDistance(p);
                var d = distance * pixelsPerUnit;
                var scale = NearEdge(d, band) ? LocalPixelsPerUnit(polygon, p, distance) : pixelsPerUnit;
                Blend(row, x, ink.At(p, distance, scale), c);
                plainUntil = x + 1 + (int)MathF.Max(0f, -0.5f - d - band);
            }
        }
    }

    /// <summary>
    /// Whether a pixel <paramref name="d"/> coarse pixels from the edge may be partly covered or partly in
    /// the outline band once measured per direction, which only ever makes distances longer in pixels.
    /// </summary>
    private bool NearEdge(float d, float band) => anisotropic && d < 1f && d > -(band + 1f);

    /// <summary>
    /// Pixels per unit across the shape's edge at this point, for pictures whose axes have different scales:
    /// one over the distance's gradient taken in pixels, held between the two axes' own scales.
    /// </summary>
    private float LocalPixelsPerUnit(Shape shape, Vector2 p, float here)
    {
        // A quarter-pixel step each way; the change per step, times four, is the change per pixel.
        var step = unitsPerPixel * 0.25f;
        var alongX = shape.SignedDistance(p + new Vector2(step.X, 0f)) - here;
        var alongY = shape.SignedDistance(p + new Vector2(0f, step.Y)) - here;
        var unitsPerPixelAcross = 4f * MathF.Sqrt((alongX * alongX) + (alongY * alongY));
        return Math.Clamp(1f / unitsPerPixelAcross, pixelsPerUnit, finestPixelsPerUnit);
    }

    private bool TryPixelBox(Shape shape, out int x0, out int y0, out int x1, out int y1)
    {
        var (min, max) = shape.Bounds;
        // One pixel more each way holds the edge's outer ramp and a hairline's widening.
        const float margin = 1f;
        x0 = Math.Max(0, (int)MathF.Floor((min.X / unitsPerPixel.X) - margin));
        x1 = Math.Min(Width, (int)MathF.Ceiling((max.X / unitsPerPixel.X) + margin));
        y0 = Math.Max(0, (int)MathF.Floor(((sizeY - max.Y) / unitsPerPixel.Y) - margin));
        y1 = Math.Min(Height, (int)MathF.Ceiling(((sizeY - min.Y) / unitsPerPixel.Y) + margin));
        return x0 < x1 && y0 < y1;
    }

    private Vector2 Centre(int x, int row) => new((x + 0.5f) * unitsPerPixel.X, sizeY - ((row + 0.5f) * unitsPerPixel.Y));

    private void Blend(int row, int x, Vector4 colour, float coverage)
    {
        ref var dst = ref band[((row - bandTop) * Width) + x];
        var src = colour * coverage;
        dst = src + (dst * (1f - src.W));
    }
}

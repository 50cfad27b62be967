using System.Numerics;

namespace Bowstring.Engine.Rendering.Rasterization;

/// <summary>Turns the premultiplied working picture into the straight-alpha bytes textures are made from.</summary>
internal static class Finish
{
    /// <summary>Writes premultiplied pixels as straight-alpha RGBA8 into <paramref name="bytes"/>, which starts cleared; clear pixels are left as they are.</summary>
    public static void ToStraight(ReadOnlySpan<Vector4> pixels, Span<byte> bytes)
    {
        var top = new Vector4(255f);
        var half = new Vector4(0.5f);
        for (var i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];

            // Below half a step of 255 the byte would be 0 anyway; leaving it clear also keeps the division safe.
            if (p.W < 0.5f / 255f)
            {
                continue;
            }

            var straight = Vector4.Min(p * (255f / p.W), top) + half;
            straight.W = (MathF.Min(p.W, 1f) * 255f) + 0.5f;
            var o = i * 4;
            bytes[o] = (byte)straight.X;
            bytes[o + 1] = (byte)straight.Y;
            bytes[o + 2] = (byte)straight.Z;
            bytes[o + 3] = (byte)straight.W;
        }
    }

    /// <summary>
    /// Gives each fully clear pixel next to painted ones their alpha-weighted colour (alpha stays 0), so a
    /// texture sampled between texels fades an edge out in its own colour instead of through black.
    /// Only clear pixels are written and only painted ones read, so the order of the pass does not matter.
    /// </summary>
    public static void BleedIntoClear(byte[] bytes, int width, int height)
    {
        // Most clear pixels have no painted neighbour: a per-row "anything painted within one column"
        // mask lets them be passed over with three reads instead of nine.
        var above = new bool[width];
        var here = new bool[width];
        var below = new bool[width];
        MarkPainted(bytes, width, 0, here);
        for (var y = 0; y < height; y++)
        {
            if (y + 1 < height)
            {
                MarkPainted(bytes, width, y + 1, below);
            }
            else
            {
                Array.Clear(below);
            }

            for (var x = 0; x < width; x++)
            {
                var i = ((y * width) + x) * 4;
                if (bytes[i + 3] == 0 && (above[x] || here[x] || below[x]))
                {
                    Blur(bytes, width, height, x, y);
                }
            }

            (above, here, below) = (here, below, above);
        }
    }

    /// <summary>Marks the columns of a row that have a painted pixel at most one column away.</summary>
    private static void MarkPainted(byte[] bytes, int width, int row, bool[] mask)
    {
        var start = row * width * 4;
        for (var x = 0; x < width; x++)
        {
            mask[x] = bytes[start + (x * 4) + 3] != 0
                || (x > 0 && bytes[start + (x * 4) - 1] != 0)
                || (x + 1 < width && bytes[start + (x * 4) + 7] != 0);
        }
    }

    private static void Blur(byte[] bytes, int width, int height, int x, int y)
    {
        int r = 0, g = 0, b = 0, weight = 0;
        var yEnd = Math.Min(height - 1, y + 1);
        var xEnd = Math.Min(width - 1, x + 1);
        for (var ny = Math.Max(0, y - 1); ny <= yEnd; ny++)
        {
            for (var nx = Math.Max(0, x - 1); nx <= xEnd; nx++)
            {
                var j = ((ny * width) + nx) * 4;
                int a = bytes[j + 3];
                r += bytes[j] * a;
                g += bytes[j + 1] * a;
                b += bytes[j + 2] * a;
                weight += a;
            }
        }

        var i = ((y * width) + x) * 4;
        bytes[i] = (byte)((r + (weight / 2)) / weight);
        bytes[i + 1] = (byte)((g + (weight / 2)) / weight);
        bytes[i + 2] = (byte)((b + (weight / 2)) / weight);
    }
}

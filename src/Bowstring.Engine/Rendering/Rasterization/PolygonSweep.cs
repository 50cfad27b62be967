using System.Numerics;

namespace Bowstring.Engine.Rendering.Rasterization;

/// <summary>
/// Area coverage of a polygon, one pixel row at a time: the row is cut by sixteen evenly spaced sample
/// lines, each inside span (non-zero winding) is added with its exact horizontal extent, so coverage
/// is exact across and quantised to a sixteenth up and down. Buffers live as long as the sweep and
/// are reused for every row and every polygon of a picture.
/// </summary>
internal sealed class PolygonSweep
{
    private const int SampleLines = 16;
    private const float LineWeight = 1f / SampleLines;

    private float[] xs = [];
    private float[] ys = [];
    private float[] crossings = [];
    private int[] directions = [];
    private float[] partial = [];
    private float[] runs = [];
    private float[] coverage = [];
    private int count;
    private int left;
    private int columns;

    /// <summary>Prepares for a polygon given in sprite units, covering pixel columns [x0, x1).</summary>
    public void Begin(Vector2[] points, Vector2 unitsPerPixel, float spriteHeight, int x0, int x1)
    {
        count = points.Length;
        Grow(ref xs, count);
        Grow(ref ys, count);
        Grow(ref crossings, count);
        Grow(ref directions, count);
        for (var i = 0; i < count; i++)
        {
            xs[i] = (points[i].X / unitsPerPixel.X) - x0;
            ys[i] = (spriteHeight - points[i].Y) / unitsPerPixel.Y;
        }

        left = x0;
        columns = x1 - x0;
        Grow(ref partial, columns + 1);
        Grow(ref runs, columns + 1);
        Grow(ref coverage, columns);
    }

    /// <summary>Coverage 0..1 of each pixel of the row, indexed from the first column given to <see cref="Begin"/>.</summary>
    public ReadOnlySpan<float> Row(int row)
    {
        Array.Clear(partial, 0, columns + 1);
        Array.Clear(runs, 0, columns + 1);
        for (var k = 0; k < SampleLines; k++)
        {
            SampleLine(row + ((k + 0.5f) * LineWeight));
        }

        var run = 0f;
        for (var c = 0; c < columns; c++)
        {
            run += runs[c];
            coverage[c] = Math.Clamp(run + partial[c], 0f, 1f);
        }

        return coverage.AsSpan(0, columns);
    }

    private void SampleLine(float y)
    {
        var n = 0;
        var j = count - 1;
        for (var i = 0; i < count; j = i++)
        {
            var ya = ys[j];
            var yb = ys[i];
            if ((ya <= y) == (yb <= y))
            {
                continue;
            }

            var x = xs[j] + ((y - ya) * (xs[i] - xs[j]) / (yb - ya));
            var direction = yb > ya ? 1 : -1;

            // Insertion keeps the few crossings of a line sorted without a sort call per line.
            var at = n++;
            while (at > 0 && crossings[at - 1] > x)
            {
                crossings[at] = crossings[at - 1];
                directions[at] = directions[at - 1];
                at--;
            }

            crossings[at] = x;
            directions[at] = direction;
        }

        var winding = 0;
        var start = 0f;
        for (var i = 0; i < n; i++)
        {
            var before = winding;
            winding += directions[i];
            if (before == 0)
            {
                start = crossings[i];
            }
            else if (winding == 0)
            {
                AddSpan(start, crossings[i]);
            }
        }
    }

    private void AddSpan(float from, float to)
    {
        from = Math.Clamp(from, 0f, columns);
        to = Math.Clamp(to, 0f, columns);
        if (to <= from)
        {
            return;
        }

        var first = (int)from;
        var last = (int)to;
        if (first == last)
        {
            partial[first] += (to - from) * LineWeight;
            return;
        }

        partial[first] += (first + 1 - from) * LineWeight;
        partial[last] += (to - last) * LineWeight;
        runs[first + 1] += LineWeight;
        runs[last] -= LineWeight;
    }

    private static void Grow<T>(ref T[] buffer, int length)
    {
        if (buffer.Length < length)
        {
            buffer = new T[length];
        }
    }
}

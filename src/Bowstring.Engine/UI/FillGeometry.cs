using System.Numerics;
using Bowstring.Engine.Core;

namespace Bowstring.Engine.UI;

/// <summary>
/// The part of a rectangle a filled image covers, as triangles in the unit square (0, 0 bottom left to
/// 1, 1 top right), three points each. The same points serve as texture coordinates, so the sprite is cut,
/// never squeezed.
/// </summary>
internal static class FillGeometry
{
    /// <summary>The whole square, for simple images and full fills.</summary>
    public static readonly Vector2[] Whole = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 0f), new(1f, 1f), new(0f, 1f)];

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    // The square's corners as seen from its centre, in degrees counter-clockwise from +x.
    private static readonly (float Degrees, Vector2 Point)[] Corners =
    [
        (45f, new(1f, 1f)),
        (135f, new(0f, 1f)),
        (225f, new(0f, 0f)),
        (315f, new(1f, 0f)),
    ];

    /// <summary>
    /// The covered part for <paramref name="amount"/> (held to 0…1; nothing at 0 or NaN). Horizontal and
    /// vertical fills grow from the edge <paramref name="origin"/> names; a radial fill sweeps a hand round
    /// the centre from the middle of the edge <paramref name="origin"/> names (bottom, right, top, left),
    /// clockwise on screen when <paramref name="clockwise"/>.
    /// </summary>
    public static Vector2[] Build(FillMethod method, int origin, float amount, bool clockwise)
    {
        if (!(amount > 0f))
        {
            return [];
        }

        amount = MathF.Min(amount, 1f);
        return method switch
        {
            FillMethod.Horizontal => origin == (int)OriginHorizontal.Right ? Box(1f - amount, 0f, 1f, 1f) : Box(0f, 0f, amount, 1f),
            FillMethod.Vertical => origin == (int)OriginVertical.Top ? Box(0f, 1f - amount, 1f, 1f) : Box(0f, 0f, 1f, amount),
            _ => amount >= 1f ? Whole : Radial(origin, amount, clockwise),
        };
    }

    private static Vector2[] Box(float left, float bottom, float right, float top) =>
        [new(left, bottom), new(right, bottom), new(right, top), new(left, bottom), new(right, top), new(left, top)];

    private static Vector2[] Radial(int origin, float amount, bool clockwise)
    {
        var start = (((origin % 4) + 4) % 4) switch
        {
            (int)Origin360.Bottom => 270f,
            (int)Origin360.Right => 0f,
            (int)Origin360.Top => 90f,
            _ => 180f,
        };
        var sweep = 360f * amount;
        var direction = clockwise ? -1f : 1f;

        // The covered part is the square cut by the hand's sweep: a fan from the centre through the hand's
        // start on the border, every corner the sweep passes, and the hand's end.
        var rim = new List<Vector2> { OnBorder(start) };
        foreach (var (degrees, point) in Corners.OrderBy(c => Along(c.Degrees)))
        {
            var along = Along(degrees);
            if (along > 0f && along < sweep)
            {
                rim.Add(point);
            }
        }

        rim.Add(OnBorder(start + (direction * sweep)));

        var triangles = new Vector2[(rim.Count - 1) * 3];
        for (var i = 0; i < rim.Count - 1; i++)
        {
            triangles[i * 3] = Centre;
            triangles[(i * 3) + 1] = rim[i];
            triangles[(i * 3) + 2] = rim[i + 1];
        }

        return triangles;

        // How far the hand turns from its start to reach an angle, in its own direction, 0 to 360.
        float Along(float degrees)
        {
            var turn = (degrees - start) * direction;
            return ((turn % 360f) + 360f) % 360f;
        }
    }

    /// <summary>Where a ray from the centre at <paramref name="degrees"/> leaves the square.</summary>
    private static Vector2 OnBorder(float degrees)
    {
        var radians = Mathf.ToRadians(degrees);
        var d = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var p = Centre + (d * (0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y))));

        // Cosines of right angles come out a hair off zero; snap them so edges meet exactly.
        return new Vector2(Snap(p.X), Snap(p.Y));
    }

    private static float Snap(float v)
    {
        var rounded = MathF.Round(v * 2f) / 2f;
        return MathF.Abs(v - rounded) < 1e-5f ? rounded : Math.Clamp(v, 0f, 1f);
    }
}

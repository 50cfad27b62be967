/*
 * Serializes a sprite's recipe into a byte stream in a fixed order and names it by a SHA-256 hash
 * of those bytes. Of writes a header, then hands each shape to TryWrite, which puts down a tag,
 * the shape's own numbers, its outline and finally its paint through the second TryWrite. A false
 * from either one travels back up to Of, which drops the half-written stream and returns null. The
 * write order is the format: reordering it renames every picture, and a value that affects
 * painting but is not written lets two different pictures share a name.
 */
using System.Numerics;
using System.Security.Cryptography;
using Bowstring.Engine.Rendering.Recipes;

namespace Bowstring.Engine.Rendering;

/// <summary>
/// A name for the pixels a sprite's recipe gives at one resolution, for a cache of rasterized sprites
/// kept between runs: every number of every shape and paint goes in, and so does the build of the
/// rasterizer itself, so a changed recipe or a changed way of painting it never meets an old picture.
/// </summary>
public static class RecipeFingerprint
{
    /// <summary>
    /// The module version id belongs to the whole assembly holding SpriteRasterizer, so a rebuild
    /// that changes it renames all pictures, even if the painting code stayed the same.
    /// </summary>
    private static readonly byte[] RasterizerBuild = typeof(SpriteRasterizer).Assembly.ManifestModule.ModuleVersionId.ToByteArray();

    /// <summary>32 hex digits; null when the recipe holds a kind of shape or paint this does not know, which is then not cached.</summary>
    public static string? Of(Sprite sprite, int pixelsPerUnit)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        using var bytes = new MemoryStream();
        using (var writer = new BinaryWriter(bytes))
        {
            writer.Write(RasterizerBuild);
            writer.Write(pixelsPerUnit);
            Write(writer, sprite.size);
            writer.Write(sprite.shapes.Count);
            foreach (var shape in sprite.shapes)
            {
                if (!TryWrite(writer, shape))
                {
                    return null;
                }
            }
        }

        // Disposing the writer has flushed and closed the stream, but ToArray still works on a
        // closed MemoryStream. The first 16 of the hash's 32 bytes make the 32 hex digits.
        return Convert.ToHexString(SHA256.HashData(bytes.ToArray()), 0, 16);
    }

    /// <summary>
    /// The leading tag keeps kinds with equal numbers apart. A three-point polygon starts with 'P',
    /// the count 3 and six floats: 1 + 4 + 24 = 29 bytes.
    /// </summary>
    private static bool TryWrite(BinaryWriter writer, Shape shape)
    {
        switch (shape)
        {
            case PolygonShape polygon:
                writer.Write('P');
                Write(writer, polygon.Points);
                break;
            case PolylineShape line:
                writer.Write('L');
                Write(writer, line.Points);
                writer.Write(line.Width);
                break;
            case EllipseShape ellipse:
                writer.Write('E');
                Write(writer, ellipse.Center);
                Write(writer, ellipse.Radii);
                break;
            case RoundedRectShape rect:
                writer.Write('R');
                Write(writer, rect.BottomLeft);
                Write(writer, rect.Size);
                writer.Write(rect.CornerRadius);
                break;
            case ArcShape arc:
                writer.Write('A');
                Write(writer, arc.Center);
                writer.Write(arc.Radius);
                writer.Write(arc.StartDegrees);
                writer.Write(arc.EndDegrees);
                writer.Write(arc.Thickness);
                break;
            default:
                return false;
        }

        if (shape.Outline is { } outline)
        {
            writer.Write('O');
            Write(writer, outline.Color);
            writer.Write(outline.Width);
        }
        else
        {
            // Absence is written too, so the bytes that follow cannot be read as an outline.
            writer.Write('-');
        }

        return TryWrite(writer, shape.Fill);
    }

    private static bool TryWrite(BinaryWriter writer, Paint? paint)
    {
        switch (paint)
        {
            case null:
                writer.Write('-');
                return true;
            case SolidPaint solid:
                writer.Write('S');
                Write(writer, solid.Color);
                return true;
            case LinearGradient linear:
                writer.Write('G');
                Write(writer, linear.From);
                Write(writer, linear.To);
                Write(writer, linear.Stops);
                return true;
            case RadialGradient radial:
                writer.Write('C');
                Write(writer, radial.Center);
                writer.Write(radial.Radius);
                Write(writer, radial.Stops);
                return true;
            default:
                return false;
        }
    }

    private static void Write(BinaryWriter writer, IReadOnlyList<GradientStop> stops)
    {
        // The count marks where the list ends; without it, different recipes could run together
        // into the same bytes.
        writer.Write(stops.Count);
        foreach (var stop in stops)
        {
            writer.Write(stop.Offset);
            Write(writer, stop.Color);
        }
    }

    private static void Write(BinaryWriter writer, IReadOnlyList<Vector2> points)
    {
        writer.Write(points.Count);
        foreach (var point in points)
        {
            Write(writer, point);
        }
    }

    /// <summary>
    /// Floats go in bit for bit, so 0 and -0 give different names although they compare equal.
    /// </summary>
    private static void Write(BinaryWriter writer, Vector2 v)
    {
        writer.Write(v.X);
        writer.Write(v.Y);
    }

    private static void Write(BinaryWriter writer, Color c)
    {
        writer.Write(c.r);
        writer.Write(c.g);
        writer.Write(c.b);
        writer.Write(c.a);
    }
}

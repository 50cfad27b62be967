using System.Collections.Concurrent;
using System.Numerics;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Rendering.Recipes;

namespace Bowstring.Game.Art;

/// <summary>
/// The moving parts of the arena's sky and its lake: the sun's rays, bands of
/// clouds and a strip of water. Every band tiles sideways (nothing crosses its left or right edge), so a
/// scrolled copy shows no seam.
/// </summary>
public static class SkyEffectSprites
{
    private static readonly ConcurrentDictionary<string, Sprite> Cache = new();

    private static Vector2 V(float x, float y) => new(x, y);

    private static Sprite Cached(string key, Func<Sprite> make) => Cache.GetOrAdd(key, static (_, made) => made(), make);

    /// <summary>Pale wedges round a centre, fading outward; turned slowly behind the sun.</summary>
    public static Sprite SunRays() => Cached("sun rays", () =>
    {
        const float radius = 5f;
        const int rays = 12;
        var centre = V(radius, radius);
        var b = Sprite.Create("sun rays", V(2f * radius, 2f * radius));
        var paint = Paint.Radial(centre, radius, new GradientStop(0f, Color.FromHex("#FFF6C8").WithAlpha(0.55f)), new GradientStop(1f, Color.FromHex("#FFF6C8").WithAlpha(0f)));
        for (var i = 0; i < rays; i++)
        {
            var a = i * MathF.Tau / rays;
            var half = MathF.Tau / rays / 4f;
            b.Polygon([centre, centre + (radius * Direction(a - half)), centre + (radius * Direction(a + half))], paint);
        }

        return b.Build();
    });

    /// <summary>Long thin streaks of high cloud across a strip.</summary>
    public static Sprite HighClouds(Vector2 size) => Cached($"high clouds {size}", () =>
    {
        var random = new Random(17);
        var b = Sprite.Create("high clouds", size);
        for (var i = 0; i < 5; i++)
        {
            var length = size.X * (0.1f + (0.1f * (float)random.NextDouble()));
            var x = (size.X - length - 1f) * (float)random.NextDouble();
            var y = size.Y * (0.15f + (0.7f * (float)random.NextDouble()));
            var thickness = 0.08f + (0.08f * (float)random.NextDouble());

            // Each streak is a bright core in a fainter sheath, so it reads as haze rather than a bar.
            b.Capsule(V(x + 0.3f, y), V(x + length - 0.3f, y), thickness * 2.2f, Color.white.WithAlpha(0.12f));
            b.Capsule(V(x + 0.3f, y), V(x + length - 0.3f, y), thickness, Color.white.WithAlpha(0.22f));
        }

        return b.Build();
    });

    /// <summary>A few puffy clouds spread along a strip.</summary>
    public static Sprite CloudBand(Vector2 size) => Cached($"cloud band {size}", () =>
    {
        var b = Sprite.Create("cloud band", size);
        foreach (var (x, y, scale) in new[] { (0.05f, 0.45f, 1.5f), (0.4f, 0.1f, 1.1f), (0.68f, 0.55f, 1.3f) })
        {
            Puff(b, V(size.X * x, size.Y * y), scale);
        }

        return b.Build();
    });

    private static void Puff(SpriteBuilder b, Vector2 at, float scale)
    {
        // Opaque: see-through shapes that overlap draw their overlaps denser, seams a player sees. The
        // band is made see-through as a whole by its renderers.
        var white = Color.white;
        b.Circle(at + (scale * V(0.9f, 0.5f)), scale * 0.45f, white)
            .Circle(at + (scale * V(1.6f, 0.72f)), scale * 0.6f, white)
            .Circle(at + (scale * V(2.35f, 0.52f)), scale * 0.45f, white)
            .RoundedRect(at + (scale * V(0.45f, 0.07f)), scale * V(2.35f, 0.5f), scale * 0.25f, white);
    }

    /// <summary>Water with rows of short ripples; the strip's pivot is its top edge, the shore.</summary>
    public static Sprite Water(Vector2 size) => Cached($"water {size}", () =>
    {
        var b = Sprite.Create("water", size, pivot: V(0.5f, 1f));
        b.Rect(V(0f, 0f), size, Paint.Linear(V(0f, size.Y), V(0f, 0f), Color.FromHex("#5FA8D3"), Color.FromHex("#2F6E9A")));
        AddRipples(b, size, 29);
        return b.Build();
    });

    /// <summary>
    /// The lake's water shaded top to bottom, with no ripples: a plain shading draws without a texture,
    /// and, being opaque, hides what lies under it, so the painter does not shade the hills' feet behind it.
    /// </summary>
    public static Sprite WaterShade(Vector2 size) => Cached($"water shade {size}", () =>
        Sprite.Create("water shade", size, pivot: V(0.5f, 1f))
            .Rect(V(0f, 0f), size, Paint.Linear(V(0f, size.Y), V(0f, 0f), Color.FromHex("#5FA8D3"), Color.FromHex("#2F6E9A")))
            .Build());

    /// <summary>
    /// The ripples <see cref="Water"/> of the same width carries, alone, on a strip <paramref name="size"/>
    /// tall from the top: they all lie in its top three units, and the rest of the picture would be
    /// texture made, uploaded and kept for nothing.
    /// </summary>
    public static Sprite WaterRipples(Vector2 size) => Cached($"water ripples {size}", () =>
    {
        var b = Sprite.Create("water ripples", size, pivot: V(0.5f, 1f));
        AddRipples(b, size, 29);
        return b.Build();
    });

    /// <summary>Ripples alone, to lay over <see cref="Water"/> out of step with its own.</summary>
    public static Sprite Ripples(Vector2 size) => Cached($"ripples {size}", () =>
    {
        var b = Sprite.Create("ripples", size, pivot: V(0.5f, 1f));
        AddRipples(b, size, 31);
        return b.Build();
    });

    private static void AddRipples(SpriteBuilder b, Vector2 size, int seed)
    {
        var random = new Random(seed);
        for (var row = 0; row < 6; row++)
        {
            var y = size.Y - 0.25f - (row * 0.5f);
            if (y < 0.1f)
            {
                break;
            }

            for (var x = 0.3f + (0.9f * (row % 2)); x < size.X - 1.2f; x += 2.2f + (1.5f * (float)random.NextDouble()))
            {
                b.Line(V(x, y), V(x + 0.7f, y), 0.05f, Color.white.WithAlpha(0.45f - (row * 0.04f)));
            }
        }
    }

    private static Vector2 Direction(float radians) => V(MathF.Cos(radians), MathF.Sin(radians));
}

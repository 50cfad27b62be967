using System.Collections.Concurrent;
using System.Numerics;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Rendering.Recipes;

namespace Bowstring.Game.Art;

/// <summary>The duel's setting: sky, hills, clouds, the ground and the platforms the archers stand on.</summary>
public static class ArenaSprites
{
    private static readonly ConcurrentDictionary<string, Sprite> Cache = new();

    /// <summary>
    /// The side of a <see cref="Swatch"/>: an eighth of a unit is a whole number of pixels at every texture
    /// resolution (powers of two from 8 a unit), so no pixel at its edge is part covered and stretched pale.
    /// </summary>
    public const float SwatchSide = 0.125f;

    private static Vector2 V(float x, float y) => new(x, y);

    private static Sprite Cached(string key, Func<Sprite> make) => Cache.GetOrAdd(key, static (_, made) => made(), make);

    /// <summary>The colour at the top of the sky; above the sky's strip the camera clears to it.</summary>
    public static readonly Color SkyTop = Color.FromHex("#4F8FD6");

    /// <summary>A sky from deep blue at the top to a warm haze at the horizon, as wide as the view.</summary>
    public static Sprite Sky(Vector2 size) => Cached($"sky {size}", () =>
        Sprite.Create("sky", size)
            .Rect(V(0f, 0f), size, Paint.Linear(V(0f, size.Y), V(0f, 0f), new GradientStop(0f, SkyTop), new GradientStop(0.65f, Color.FromHex("#A8D4F2")), new GradientStop(1f, Color.FromHex("#F6E7C8"))))
            .Build());

    public static Sprite Sun() => Cached("sun", () =>
        Sprite.Create("sun", V(2.4f, 2.4f))
            .Circle(V(1.2f, 1.2f), 1.2f, Paint.Radial(V(1.2f, 1.2f), 1.2f, new GradientStop(0f, Color.FromHex("#FFF6C8")), new GradientStop(0.45f, Color.FromHex("#FFE08A").WithAlpha(0.9f)), new GradientStop(1f, Color.FromHex("#FFE08A").WithAlpha(0f))))
            .Circle(V(1.2f, 1.2f), 0.5f, Color.FromHex("#FFF3B0"))
            .Build());

    /// <summary>A range of hills filling a strip from its foot, the pivot; <paramref name="seed"/> picks the skyline, which tiles seamlessly.</summary>
    /// <remarks>The strip is only the skyline band: the solid that reaches down below a range is a stretched <see cref="Swatch"/> of <paramref name="near"/>.</remarks>
    public static Sprite Hills(Vector2 size, Color near, Color far, int seed) => Cached($"hills {size} {near} {seed}", () =>
    {
        var random = new Random(seed);
        var points = new List<Vector2> { V(0f, 0f) };
        var steps = 14;
        var first = 0f;
        for (var i = 0; i <= steps; i++)
        {
            var x = size.X * i / steps;
            var y = size.Y * (0.45f + (0.5f * (float)random.NextDouble()));

            // The range ends as high as it began, so copies laid side by side make one unbroken skyline.
            first = i == 0 ? y : first;
            points.Add(V(x, i == steps ? first : y));
        }

        points.Add(V(size.X, 0f));
        return Sprite.Create("hills", size, pivot: V(0.5f, 0f))
            .Polygon(points, Paint.Linear(V(0f, size.Y), V(0f, 0f), far, near))
            .Build();
    });

    /// <summary>
    /// One flat colour, meant to be stretched: the sprite is so small that its texture stays a few pixels
    /// at any scale, where a solid area rasterized at its drawn size would cost megabytes.
    /// </summary>
    public static Sprite Swatch(Color color) => Cached($"swatch {color}", () =>
        Sprite.Create("swatch", V(SwatchSide, SwatchSide))
            .Rect(V(0f, 0f), V(SwatchSide, SwatchSide), color)
            .Build());

    public static Sprite Cloud() => Cached("cloud", () =>
        Sprite.Create("cloud", V(3.2f, 1.3f))
            .Circle(V(0.9f, 0.5f), 0.45f, Color.white)
            .Circle(V(1.6f, 0.72f), 0.6f, Color.white)
            .Circle(V(2.35f, 0.52f), 0.45f, Color.white)
            .RoundedRect(V(0.45f, 0.07f), V(2.35f, 0.5f), 0.25f, Color.white)
            .Build());

    /// <summary>A stone column topped with grass; the pivot is the middle of the top, where an archer stands.</summary>
    public static Sprite StonePlatform(float width, float height) => Cached($"stone {width} {height}", () =>
    {
        var size = V(width + 0.1f, height + 0.2f);
        var top = size.Y - 0.16f;
        var b = Sprite.Create("stone platform", size, pivot: V(0.5f, top / size.Y));
        b.RoundedRect(V(0.05f, 0f), V(width, top), 0.08f, Paint.Linear(V(0f, 0f), V(size.X, 0f), Palette.Stone, Palette.StoneDark), Palette.Line(0.03f));
        var rows = Math.Max(2, (int)(height / 0.45f));
        for (var r = 1; r < rows; r++)
        {
            var y = top * r / rows;
            b.Line(V(0.12f, y), V(width - 0.02f, y), 0.02f, Palette.StoneDark);
            var offset = r % 2 == 0 ? 0.25f : 0.55f;
            for (var x = offset; x < width - 0.1f; x += 0.6f)
            {
                b.Line(V(x + 0.05f, y), V(x + 0.05f, Math.Min(top, y + (top / rows))), 0.02f, Palette.StoneDark);
            }
        }

        b.RoundedRect(V(0f, top - 0.1f), V(size.X, 0.26f), 0.12f, Paint.Linear(V(0f, top + 0.16f), V(0f, top - 0.1f), Color.FromHex("#8DDB52"), Palette.Grass), Palette.Line(0.03f));
        return b.Build();
    });

    /// <summary>A wooden watch-tower top on stilts; the pivot is the middle of the deck.</summary>
    public static Sprite WoodPlatform(float width, float height) => Cached($"wood {width} {height}", () =>
    {
        var size = V(width + 0.1f, height + 0.2f);
        var deck = size.Y - 0.2f;
        var b = Sprite.Create("wood platform", size, pivot: V(0.5f, deck / size.Y));
        b.Line(V(0.3f, 0f), V(size.X * 0.5f, deck - 0.2f), 0.09f, Palette.WoodDark, Palette.Line(0.02f));
        b.Line(V(size.X - 0.3f, 0f), V(size.X * 0.5f, deck - 0.2f), 0.09f, Palette.WoodDark, Palette.Line(0.02f));
        b.Line(V(0.25f, 0f), V(0.25f, deck), 0.14f, Palette.Wood, Palette.Line(0.025f));
        b.Line(V(size.X - 0.25f, 0f), V(size.X - 0.25f, deck), 0.14f, Palette.Wood, Palette.Line(0.025f));
        b.RoundedRect(V(0f, deck - 0.2f), V(size.X, 0.32f), 0.06f, Paint.Linear(V(0f, deck + 0.12f), V(0f, deck - 0.2f), Palette.WoodLight, Palette.Wood), Palette.Line(0.03f));
        for (var x = 0.35f; x < size.X - 0.1f; x += 0.35f)
        {
            b.Line(V(x, deck - 0.18f), V(x, deck + 0.1f), 0.018f, Palette.WoodDark);
        }

        return b.Build();
    });

    /// <summary>The ground: a strip of grass over earth, the same all along, so pieces side by side join unseen.</summary>
    public static Sprite Ground(float width) => Cached($"ground {width}", () =>
    {
        var size = V(width, 3f);
        return Sprite.Create("ground", size, pivot: V(0.5f, 1f))
            .Rect(V(0f, 0f), V(width, 2.8f), Paint.Linear(V(0f, 2.8f), V(0f, 0f), Color.FromHex("#8B6B47"), Color.FromHex("#5E4630")))
            .Rect(V(0f, 2.55f), V(width, 0.45f), Paint.Linear(V(0f, 3f), V(0f, 2.55f), Color.FromHex("#8DDB52"), Palette.Grass))
            .Build();
    });
}

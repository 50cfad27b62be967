using System.Collections.Concurrent;
using System.Numerics;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Rendering.Recipes;

namespace Bowstring.Game.Art;

/// <summary>
/// Pictures of the test scenes (the loading-bar demo, the pages of other games and the test logo):
/// backdrops in several colourings, a glow, confetti, a spinner, the game's logo, tiles of made-up games.
/// </summary>
public static class DemoSprites
{
    private static readonly ConcurrentDictionary<string, Sprite> Cache = new();

    /// <summary>The size of every backdrop, in units; wide enough for a 2.4 to 1 window at its depth.</summary>
    public static readonly Vector2 BackdropSize = new(48f, 22f);

    private static Vector2 V(float x, float y) => new(x, y);

    private static Sprite Cached(string key, Func<Sprite> make) => Cache.GetOrAdd(key, static (_, made) => made(), make);

    /// <summary>Backdrops of one pattern in several colourings; a scene picks one at random.</summary>
    public static IReadOnlyList<Sprite> Backdrops() =>
    [
        Backdrop("dusk", "#2E3A87", "#7B4FB3", "#FFFFFF"),
        Backdrop("meadow", "#1F6F5C", "#7CC47F", "#FFF6C8"),
        Backdrop("ember", "#7A2631", "#E98A3A", "#FFE3B0"),
    ];

    private static Sprite Backdrop(string name, string top, string bottom, string dots) => Cached(name, () =>
    {
        var size = BackdropSize;
        var b = Sprite.Create(name, size);
        b.Rect(V(0f, 0f), size, Paint.Linear(V(0f, size.Y), V(0f, 0f), Color.FromHex(top), Color.FromHex(bottom)));
        for (var x = 1f; x < size.X; x += 2f)
        {
            for (var y = 1f + (x % 4f == 1f ? 0f : 1f); y < size.Y; y += 2f)
            {
                b.Circle(V(x, y), 0.08f, Color.FromHex(dots).WithAlpha(0.12f));
            }
        }

        return b.Build();
    });

    /// <summary>A soft light behind a title.</summary>
    public static Sprite Glow() => Cached("glow", () =>
        Sprite.Create("glow", V(14f, 8f))
            .Ellipse(V(7f, 4f), V(7f, 4f), Paint.Radial(V(7f, 4f), 7f, Color.white.WithAlpha(0.35f), Color.white.WithAlpha(0f)))
            .Build());

    /// <summary>Scattered bits of colour for a celebration.</summary>
    public static Sprite Confetti() => Cached("confetti", () =>
    {
        var random = new Random(3);
        var colours = new[] { "#FF6B6B", "#FFD43B", "#69DB7C", "#4DABF7", "#DA77F2" };
        var b = Sprite.Create("confetti", V(20f, 10f));
        for (var i = 0; i < 60; i++)
        {
            var at = V(0.5f + (19f * (float)random.NextDouble()), 0.5f + (9f * (float)random.NextDouble()));
            b.Rect(at, V(0.18f, 0.1f), Color.FromHex(colours[i % colours.Length]));
        }

        return b.Build();
    });

    /// <summary>A ring with one bright arc: turned, it shows that something is under way.</summary>
    public static Sprite Spinner() => Cached("spinner", () =>
        Sprite.Create("spinner", V(2f, 2f))
            .Ring(V(1f, 1f), 0.8f, 0.18f, Color.white.WithAlpha(0.25f))
            .Arc(V(1f, 1f), 0.8f, 0f, 110f, 0.18f, Palette.Gold)
            .Build());

    /// <summary>The shape of a round window cut in a backdrop (a mask: only its coverage counts).</summary>
    public static Sprite Window() => Cached("window", () =>
        Sprite.Create("window", V(4.4f, 4.4f)).Circle(V(2.2f, 2.2f), 2.2f, Color.white).Build());

    /// <summary>The gold frame round a <see cref="Window"/>.</summary>
    public static Sprite WindowRim() => Cached("window rim", () =>
        Sprite.Create("window rim", V(4.8f, 4.8f)).Ring(V(2.4f, 2.4f), 2.25f, 0.22f, Palette.Gold, new Outline(Palette.Ink, 0.05f)).Build());

    /// <summary>The game's mark: a target struck by an arrow.</summary>
    public static Sprite Logo() => Cached("logo", () =>
    {
        var centre = V(2f, 2f);
        return Sprite.Create("logo", V(4f, 4f))
            .Circle(centre, 1.8f, Color.white, new Outline(Palette.Ink, 0.08f))
            .Circle(centre, 1.35f, Palette.HealthRed)
            .Circle(centre, 0.9f, Color.white)
            .Circle(centre, 0.45f, Palette.HealthRed)
            .Line(V(3.7f, 3.7f), centre, 0.1f, Palette.Wood)
            .Polygon([V(3.25f, 3.35f), V(3.75f, 3.85f), V(3.7f, 3.5f), V(3.2f, 3.0f)], Palette.HealthRed, new Outline(Palette.Ink, 0.03f))
            .Polygon([V(3.35f, 3.25f), V(3.85f, 3.75f), V(3.5f, 3.7f), V(3.0f, 3.2f)], Palette.HealthRed, new Outline(Palette.Ink, 0.03f))
            .Build();
    });

    /// <summary>The icon of made-up game number <paramref name="index"/> (any number; they repeat after six).</summary>
    public static Sprite GameTile(int index) => Cached($"tile {index % 6}", () =>
    {
        var colours = new[] { "#4DABF7", "#FF922B", "#51CF66", "#CC5DE8", "#FF6B6B", "#FCC419" };
        var face = Color.FromHex(colours[index % 6]);
        var b = Sprite.Create("game tile", V(2f, 2f))
            .RoundedRect(V(0.05f, 0.05f), V(1.9f, 1.9f), 0.35f, Paint.Linear(V(0f, 2f), V(0f, 0f), ArcherSprites.Lighten(face, 1.25f), face), new Outline(Palette.Ink, 0.06f));
        var mark = Color.white.WithAlpha(0.92f);
        switch (index % 6)
        {
            case 0:
                b.Circle(V(1f, 1f), 0.55f, mark);
                break;
            case 1:
                b.Polygon([V(0.45f, 0.5f), V(1.55f, 0.5f), V(1f, 1.55f)], mark);
                break;
            case 2:
                b.Rect(V(0.5f, 0.5f), V(1f, 1f), mark);
                break;
            case 3:
                b.Polygon(Star(V(1f, 1f), 0.62f, 0.27f), mark);
                break;
            case 4:
                b.Ring(V(1f, 1f), 0.5f, 0.16f, mark);
                break;
            default:
                b.Capsule(V(0.5f, 1f), V(1.5f, 1f), 0.25f, mark);
                break;
        }

        return b.Build();
    });

    private static Vector2[] Star(Vector2 centre, float outer, float inner) =>
        [.. Enumerable.Range(0, 10).Select(i =>
        {
            var a = (MathF.PI / 2f) + (i * MathF.PI / 5f);
            var r = i % 2 == 0 ? outer : inner;
            return centre + (r * V(MathF.Cos(a), MathF.Sin(a)));
        })];
}

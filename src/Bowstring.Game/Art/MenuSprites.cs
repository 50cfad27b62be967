using System.Collections.Concurrent;
using System.Numerics;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Rendering.Recipes;

namespace Bowstring.Game.Art;

/// <summary>Icons, cards and boards of the start-up screen, the main menu and the store, drawn once each.</summary>
public static class MenuSprites
{
    private static readonly ConcurrentDictionary<string, Sprite> Cache = new();

    private static Vector2 V(float x, float y) => new(x, y);

    private static Sprite Cached(string key, Func<Sprite> make) => Cache.GetOrAdd(key, static (_, made) => made(), make);

    /// <summary>A wide wooden board with a parchment face: the store screen and the big panels.</summary>
    public static Sprite Board() => Cached("board", () =>
        Sprite.Create("board", V(8f, 4.5f))
            .RoundedRect(V(0.02f, 0.02f), V(7.96f, 4.46f), 0.3f, Paint.Linear(V(0f, 4.5f), V(0f, 0f), Palette.WoodLight, Palette.WoodDark), new Outline(Palette.Ink, 0.05f))
            .RoundedRect(V(0.16f, 0.16f), V(7.68f, 4.18f), 0.22f, Paint.Linear(V(0f, 4.3f), V(0f, 0f), Color.FromHex("#FFF6E0"), Color.FromHex("#EED8AC")), new Outline(Palette.WoodDark, 0.03f))
            .Build());

    /// <summary>A card behind one item of the store's grid; tinted by its state.</summary>
    public static Sprite Card() => Cached("card", () =>
        Sprite.Create("card", V(1f, 1.2f))
            .RoundedRect(V(0.02f, 0.02f), V(0.96f, 1.16f), 0.1f, Paint.Linear(V(0f, 1.2f), V(0f, 0f), Color.white, Color.FromHex("#DCE3EA")), new Outline(Palette.Ink, 0.025f))
            .Build());

    /// <summary>The stage the item on show stands on.</summary>
    public static Sprite Stage() => Cached("stage", () =>
        Sprite.Create("stage", V(4f, 3f))
            .RoundedRect(V(0.02f, 0.02f), V(3.96f, 2.96f), 0.25f, Paint.Radial(V(2f, 1.8f), 2.6f, Color.FromHex("#FFFFFF"), Color.FromHex("#C9DDF0")), new Outline(Palette.Ink, 0.04f))
            .Build());

    /// <summary>A padlock.</summary>
    public static Sprite Lock() => Cached("lock", () =>
        Sprite.Create("lock", V(1f, 1.2f))
            .Arc(V(0.5f, 0.66f), 0.26f, 0f, 180f, 0.1f, Palette.SteelDark, new Outline(Palette.Ink, 0.03f))
            .RoundedRect(V(0.12f, 0.06f), V(0.76f, 0.62f), 0.1f, Paint.Linear(V(0f, 0.7f), V(0f, 0f), Palette.Gold, Color.FromHex("#B88A12")), new Outline(Palette.Ink, 0.04f))
            .Circle(V(0.5f, 0.42f), 0.08f, Palette.Ink)
            .Rect(V(0.47f, 0.18f), V(0.06f, 0.22f), Palette.Ink)
            .Build());

    /// <summary>A tick in a green disc: owned and chosen.</summary>
    public static Sprite Tick() => Cached("tick", () =>
        Sprite.Create("tick", V(1f, 1f))
            .Circle(V(0.5f, 0.5f), 0.46f, Palette.HealthGreen, new Outline(Palette.Ink, 0.05f))
            .Polyline([V(0.26f, 0.52f), V(0.44f, 0.32f), V(0.76f, 0.7f)], 0.11f, Color.white)
            .Build());

    /// <summary>A loudspeaker, with sound waves or crossed out.</summary>
    public static Sprite Speaker(bool on) => Cached(on ? "speaker on" : "speaker off", () =>
    {
        var b = Sprite.Create(on ? "speaker on" : "speaker off", V(1f, 1f))
            .Circle(V(0.5f, 0.5f), 0.48f, on ? Color.FromHex("#5AA9E6") : Palette.StoneDark, new Outline(Palette.Ink, 0.04f))
            .Polygon([V(0.2f, 0.4f), V(0.32f, 0.4f), V(0.5f, 0.24f), V(0.5f, 0.76f), V(0.32f, 0.6f), V(0.2f, 0.6f)], Color.white);
        if (on)
        {
            b.Arc(V(0.52f, 0.5f), 0.12f, -50f, 50f, 0.05f, Color.white).Arc(V(0.52f, 0.5f), 0.23f, -50f, 50f, 0.05f, Color.white);
        }
        else
        {
            b.Line(V(0.58f, 0.38f), V(0.8f, 0.62f), 0.07f, Palette.HealthRed).Line(V(0.58f, 0.62f), V(0.8f, 0.38f), 0.07f, Palette.HealthRed);
        }

        return b.Build();
    });

    /// <summary>A cog for the settings.</summary>
    public static Sprite Cog() => Cached("cog", () =>
    {
        var points = new List<Vector2>();
        for (var i = 0; i < 32; i++)
        {
            var a = i * MathF.PI * 2f / 32f;
            var r = (i / 2) % 2 == 0 ? 0.44f : 0.34f;
            points.Add(V(0.5f + (r * MathF.Cos(a)), 0.5f + (r * MathF.Sin(a))));
        }

        return Sprite.Create("cog", V(1f, 1f))
            .Polygon(points, Palette.StoneDark, new Outline(Palette.Ink, 0.04f))
            .Circle(V(0.5f, 0.5f), 0.14f, Color.white, new Outline(Palette.Ink, 0.03f))
            .Build();
    });

    /// <summary>A cross to close a panel.</summary>
    public static Sprite Cross() => Cached("cross", () =>
        Sprite.Create("cross", V(1f, 1f))
            .Circle(V(0.5f, 0.5f), 0.46f, Palette.HealthRed, new Outline(Palette.Ink, 0.05f))
            .Line(V(0.3f, 0.3f), V(0.7f, 0.7f), 0.12f, Color.white)
            .Line(V(0.3f, 0.7f), V(0.7f, 0.3f), 0.12f, Color.white)
            .Build());

    /// <summary>A chevron pointing right, or left when <paramref name="left"/>.</summary>
    public static Sprite Chevron(bool left) => Cached(left ? "chevron left" : "chevron right", () =>
    {
        Vector2[] right = [V(0.3f, 0.12f), V(0.8f, 0.5f), V(0.3f, 0.88f), V(0.2f, 0.72f), V(0.54f, 0.5f), V(0.2f, 0.28f)];
        var points = left ? right.Select(p => V(1f - p.X, p.Y)).Reverse() : right;
        return Sprite.Create(left ? "chevron left" : "chevron right", V(1f, 1f))
            .Polygon(points, Palette.Gold, new Outline(Palette.Ink, 0.05f))
            .Build();
    });

    /// <summary>A film-strip play sign for the rewarded video.</summary>
    public static Sprite Video() => Cached("video", () =>
        Sprite.Create("video", V(1.2f, 1f))
            .RoundedRect(V(0.04f, 0.14f), V(1.12f, 0.72f), 0.1f, Color.FromHex("#7B4FC9"), new Outline(Palette.Ink, 0.04f))
            .Polygon([V(0.46f, 0.3f), V(0.82f, 0.5f), V(0.46f, 0.7f)], Color.white)
            .Build());

    /// <summary>A band of grass and earth across the bottom of the menu, for the archers to stand on.</summary>
    public static Sprite GrassBand() => Cached("grass band", () =>
        Sprite.Create("grass band", V(16f, 1.4f))
            .Rect(V(0f, 0f), V(16f, 1.1f), Paint.Linear(V(0f, 1.1f), V(0f, 0f), Color.FromHex("#8C6A3C"), Color.FromHex("#5C4420")))
            .Rect(V(0f, 1f), V(16f, 0.4f), Paint.Linear(V(0f, 1.4f), V(0f, 1f), Color.FromHex("#8FD45A"), Palette.Grass))
            .Build());

    /// <summary>A soft shadow on the ground under a figure.</summary>
    public static Sprite Shadow() => Cached("shadow", () =>
        Sprite.Create("shadow", V(2f, 0.4f)).Ellipse(V(1f, 0.2f), V(0.95f, 0.17f), Palette.Ink.WithAlpha(0.35f)).Build());

    /// <summary>A dark veil behind a dialog.</summary>
    public static Sprite Veil() => Cached("veil", () =>
        Sprite.Create("veil", V(1f, 1f)).Rect(V(0f, 0f), V(1f, 1f), Color.white).Build());

    /// <summary>An eye of the logo's archer: white with a dark pupil; its lid is a separate piece.</summary>
    public static Sprite Eye() => Cached("eye", () =>
        Sprite.Create("eye", V(0.1f, 0.1f))
            .Circle(V(0.05f, 0.05f), 0.045f, Palette.EyeWhite, new Outline(Palette.Ink, 0.008f))
            .Circle(V(0.058f, 0.05f), 0.02f, Palette.Ink)
            .Build());

    /// <summary>A frowning brow over the logo's eyes.</summary>
    public static Sprite Brow() => Cached("brow", () =>
        Sprite.Create("brow", V(0.12f, 0.04f))
            .Line(V(0.01f, 0.032f), V(0.11f, 0.01f), 0.018f, Palette.Ink)
            .Build());
}

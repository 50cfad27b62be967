using System.Collections.Concurrent;
using System.Numerics;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Rendering.Recipes;

namespace Bowstring.Game.Art;

/// <summary>Panels, bars and buttons of the match screens, drawn once each.</summary>
public static class UiSprites
{
    private static readonly ConcurrentDictionary<string, Sprite> Cache = new();

    private static Vector2 V(float x, float y) => new(x, y);

    private static Sprite Cached(string key, Func<Sprite> make) => Cache.GetOrAdd(key, static (_, made) => made(), make);

    /// <summary>A rounded panel of parchment with a dark rim.</summary>
    public static Sprite Panel() => Cached("panel", () =>
        Sprite.Create("panel", V(4f, 3f))
            .RoundedRect(V(0.04f, 0.04f), V(3.92f, 2.92f), 0.3f, Paint.Linear(V(0f, 3f), V(0f, 0f), Color.FromHex("#FFF6E0"), Color.FromHex("#F0DDB4")), new Outline(Palette.Ink, 0.06f))
            .RoundedRect(V(0.16f, 0.16f), V(3.68f, 2.68f), 0.22f, null, new Outline(Color.FromHex("#C9A25E"), 0.03f))
            .Build());

    /// <summary>A ribbon banner for titles.</summary>
    public static Sprite Ribbon(Color color) => Cached($"ribbon {color}", () =>
        Sprite.Create("ribbon", V(5f, 1f))
            .Polygon([V(0f, 0.1f), V(0.5f, 0.1f), V(0.5f, 0.9f), V(0f, 0.9f), V(0.25f, 0.5f)], ArcherSprites.Darken(color, 0.75f), new Outline(Palette.Ink, 0.04f))
            .Polygon([V(5f, 0.1f), V(4.5f, 0.1f), V(4.5f, 0.9f), V(5f, 0.9f), V(4.75f, 0.5f)], ArcherSprites.Darken(color, 0.75f), new Outline(Palette.Ink, 0.04f))
            .RoundedRect(V(0.35f, 0.02f), V(4.3f, 0.96f), 0.12f, Paint.Linear(V(0f, 1f), V(0f, 0f), ArcherSprites.Lighten(color, 1.2f), color), new Outline(Palette.Ink, 0.05f))
            .Build());

    /// <summary>The dark trough of a progress bar.</summary>
    public static Sprite BarBack() => Cached("bar back", () =>
        Sprite.Create("bar back", V(7.2f, 0.5f))
            .RoundedRect(V(0f, 0f), V(7.2f, 0.5f), 0.25f, Palette.Ink.WithAlpha(0.78f))
            .Build());

    /// <summary>The bright part of a progress bar; a horizontal fill cuts it.</summary>
    public static Sprite Bar(Color color) => Cached($"bar {color}", () =>
        Sprite.Create("bar", V(7f, 0.36f))
            .RoundedRect(V(0f, 0f), V(7f, 0.36f), 0.18f, Paint.Linear(V(0f, 0.36f), V(0f, 0f), ArcherSprites.Lighten(color, 1.25f), color))
            .Build());

    /// <summary>A rounded button face; tinted per button.</summary>
    public static Sprite ButtonFace() => Cached("button", () =>
        Sprite.Create("button", V(2.8f, 0.76f))
            .RoundedRect(V(0.03f, 0.03f), V(2.74f, 0.7f), 0.22f, Paint.Linear(V(0f, 0.76f), V(0f, 0f), Color.white, Color.FromHex("#D5DCE3")), new Outline(Palette.Ink, 0.04f))
            .Build());

    /// <summary>A coin: gold with a bow mark.</summary>
    public static Sprite Coin() => Cached("coin", () =>
        Sprite.Create("coin", V(1f, 1f))
            .Circle(V(0.5f, 0.5f), 0.46f, Paint.Radial(V(0.4f, 0.6f), 0.6f, Color.FromHex("#FFF0A0"), Palette.Gold), new Outline(Palette.Ink, 0.05f))
            .Arc(V(0.62f, 0.5f), 0.26f, 110f, 250f, 0.07f, Color.FromHex("#B88A12"))
            .Build());
}

using System.Collections.Concurrent;
using System.Numerics;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Rendering.Recipes;
using Bowstring.Game.Art;

namespace Bowstring.Samples.EffectsSample;

/// <summary>The pieces of the effects sample: a result panel with its stars, the versus banner, a straw dummy and a spark streak.</summary>
public static class EffectsSprites
{
    public const float PanelWidth = 6.4f;
    public const float PanelHeight = 4f;

    private static readonly ConcurrentDictionary<string, Sprite> Cache = new();

    private static Vector2 V(float x, float y) => new(x, y);

    private static Sprite Cached(string key, Func<Sprite> make) => Cache.GetOrAdd(key, _ => make());

    /// <summary>How tall a promotion picture stands on its card.</summary>
    public const float PromoPictureHeight = 1.3f;

    /// <summary>A small framed card for one of our other games: room for its picture above its name.</summary>
    public static Sprite PromoCard() => Cached("promo card", () =>
        Sprite.Create("promo card", V(3.2f, 2.2f))
            .RoundedRect(V(0.05f, 0.05f), V(3.1f, 2.1f), 0.25f, Color.FromHex("#FFF4D6"), new Outline(Palette.WoodDark, 0.07f))
            .Build());

    public static Sprite Panel() => Cached("panel", () =>
        Sprite.Create("result panel", V(PanelWidth, PanelHeight))
            .RoundedRect(V(0.05f, 0.05f), V(PanelWidth - 0.1f, PanelHeight - 0.1f), 0.45f,
                Paint.Linear(V(0f, PanelHeight), V(0f, 0f), Color.FromHex("#FFF4D6"), Color.FromHex("#F2D49B")), new Outline(Palette.WoodDark, 0.1f))
            .RoundedRect(V(0.35f, PanelHeight - 1.25f), V(PanelWidth - 0.7f, 0.85f), 0.3f,
                Paint.Linear(V(0f, PanelHeight - 0.4f), V(0f, PanelHeight - 1.25f), Color.FromHex("#E8574A"), Color.FromHex("#B5302A")), Palette.Line(0.05f))
            .Build());

    public static Sprite Star() => Cached("star", () =>
    {
        var c = V(0.6f, 0.6f);
        var points = Enumerable.Range(0, 10).Select(i =>
        {
            var angle = (MathF.PI / 2f) + (i * MathF.PI / 5f);
            var r = i % 2 == 0 ? 0.58f : 0.25f;
            return c + (r * V(MathF.Cos(angle), MathF.Sin(angle)));
        });
        return Sprite.Create("result star", V(1.2f, 1.2f))
            .Polygon(points, Paint.Radial(V(0.5f, 0.75f), 0.7f, Color.FromHex("#FFF3B0"), Palette.Gold), Palette.Line(0.05f))
            .Build();
    });

    /// <summary>A round sticker that pops up on the panel's corner.</summary>
    public static Sprite Badge() => Cached("badge", () =>
        Sprite.Create("badge", V(1.3f, 1.3f))
            .Circle(V(0.65f, 0.65f), 0.6f, Paint.Radial(V(0.55f, 0.8f), 0.7f, Color.FromHex("#8CE99A"), Color.FromHex("#2F9E44")), Palette.Line(0.05f))
            .Build());

    /// <summary>One half of the versus banner; the right half is the left one mirrored and tinted.</summary>
    public static Sprite BannerHalf(Color color) => Cached($"banner {color}", () =>
        Sprite.Create("banner half", V(5f, 1.3f))
            .Polygon([V(0.05f, 0.05f), V(4.6f, 0.05f), V(4.95f, 1.25f), V(0.05f, 1.25f)],
                Paint.Linear(V(0f, 1.3f), V(0f, 0f), ArcherSprites.Lighten(color, 1.25f), color), Palette.Line(0.06f))
            .Build());

    /// <summary>A straw target dummy on a pole, 1.6 units wide and 3.2 tall, pivot at the foot of the pole.</summary>
    public static Sprite Dummy() => Cached("dummy", () =>
        Sprite.Create("dummy", V(1.6f, 3.2f), pivot: V(0.5f, 0f))
            .Rect(V(0.72f, 0f), V(0.16f, 1.6f), Palette.WoodDark)
            .RoundedRect(V(0.2f, 1.1f), V(1.2f, 1.45f), 0.45f, Paint.Linear(V(0f, 2.5f), V(0f, 1.1f), Color.FromHex("#E9C46A"), Color.FromHex("#C99A3B")), Palette.Line(0.05f))
            .Circle(V(0.8f, 2.78f), 0.4f, Color.FromHex("#E9C46A"), Palette.Line(0.05f))
            .Ring(V(0.8f, 1.8f), 0.28f, 0.08f, Palette.Blood)
            .Build());

    /// <summary>A bright streak four times as long as it is thick, for sparks that point where they fly.</summary>
    public static Sprite Spark() => Cached("spark", () =>
        Sprite.Create("spark", V(1f, 0.25f))
            .Capsule(V(0.125f, 0.125f), V(0.875f, 0.125f), 0.11f, Paint.Linear(V(0f, 0.125f), V(1f, 0.125f), Color.white.WithAlpha(0.35f), Color.white), new Outline(Color.FromHex("#C2410C"), 0.02f))
            .Build());

    public static Sprite Ground() => Cached("ground", () =>
        Sprite.Rect("ground", V(24f, 2.4f), Paint.Linear(V(0f, 2.4f), V(0f, 0f), Palette.Grass, Color.FromHex("#2B8A3E"))));
}

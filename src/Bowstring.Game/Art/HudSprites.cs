using System.Collections.Concurrent;
using System.Numerics;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Rendering.Recipes;

namespace Bowstring.Game.Art;

/// <summary>Small pieces drawn over the duel: health bar halves, drag markers, the headshot burst, shields, blood.</summary>
public static class HudSprites
{
    private static readonly ConcurrentDictionary<string, Sprite> Cache = new();

    private static Vector2 V(float x, float y) => new(x, y);

    private static Sprite Cached(string key, Func<Sprite> make) => Cache.GetOrAdd(key, static (_, made) => made(), make);

    /// <summary>One half of a health bar: 1 unit wide with a centred pivot, so scale x is its width.</summary>
    public static Sprite HealthHalf(Color color) => Cached($"health {color}", () =>
        Sprite.Create("health half", V(1f, 0.12f))
            .Rect(V(0f, 0f), V(1f, 0.12f), Paint.Linear(V(0f, 0.12f), V(0f, 0f), ArcherSprites.Lighten(color, 1.2f), color))
            .Build());

    /// <summary>The dark frame behind a health bar spanning −1 to 1.</summary>
    public static Sprite HealthFrame() => Cached("health frame", () =>
        Sprite.Create("health frame", V(2.12f, 0.24f))
            .RoundedRect(V(0f, 0f), V(2.12f, 0.24f), 0.08f, Palette.Ink.WithAlpha(0.85f))
            .Build());

    /// <summary>A drag marker: a white ring with a soft fill, tinted red or green by the archer.</summary>
    public static Sprite TouchMarker() => Cached("touch marker", () =>
        Sprite.Create("touch marker", V(0.6f, 0.6f))
            .Circle(V(0.3f, 0.3f), 0.28f, Color.white.WithAlpha(0.35f))
            .Ring(V(0.3f, 0.3f), 0.25f, 0.06f, Color.white)
            .Build());

    /// <summary>
    /// The first match's hand: a fist with its finger out, seen from the side, its pivot at the fingertip
    /// so the tip is where it presses. Drawn facing right; mirrored by its scale for the other side.
    /// </summary>
    public static Sprite PullingHand() => Cached("pulling hand", () =>
        Sprite.Create("pulling hand", V(0.5f, 0.8f), V(0.4f, 0.96f))
            .Rect(V(0.12f, 0f), V(0.28f, 0.14f), Color.FromHex("#3E7CC9"), Palette.Line(0.02f))
            .RoundedRect(V(0.08f, 0.1f), V(0.36f, 0.36f), 0.11f, Paint.Linear(V(0f, 0.46f), V(0f, 0.1f), Palette.Skin, Palette.SkinShade), Palette.Line(0.022f))
            .Capsule(V(0.2f, 0.4f), V(0.2f, 0.71f), 0.06f, Palette.Skin, Palette.Line(0.022f))
            .Capsule(V(0.38f, 0.32f), V(0.46f, 0.4f), 0.05f, Palette.Skin, Palette.Line(0.02f))
            .Line(V(0.28f, 0.38f), V(0.42f, 0.38f), 0.015f, Palette.SkinShade)
            .Line(V(0.28f, 0.28f), V(0.42f, 0.28f), 0.015f, Palette.SkinShade)
            .Line(V(0.28f, 0.18f), V(0.42f, 0.18f), 0.015f, Palette.SkinShade)
            .Build());

    /// <summary>A drag marker that says "not this way": the ring with a cross through it, tinted by the archer.</summary>
    public static Sprite WrongWayMarker() => Cached("wrong way marker", () =>
        Sprite.Create("wrong way marker", V(0.6f, 0.6f))
            .Circle(V(0.3f, 0.3f), 0.28f, Color.white.WithAlpha(0.35f))
            .Ring(V(0.3f, 0.3f), 0.25f, 0.06f, Color.white)
            .Line(V(0.14f, 0.14f), V(0.46f, 0.46f), 0.07f, Color.white)
            .Line(V(0.14f, 0.46f), V(0.46f, 0.14f), 0.07f, Color.white)
            .Build());

    /// <summary>The burst behind the word "HEADSHOT!".</summary>
    public static Sprite HeadshotBurst() => Cached("headshot burst", () =>
    {
        var c = V(1.1f, 0.55f);
        var points = new List<Vector2>();
        for (var i = 0; i < 24; i++)
        {
            var a = i * MathF.PI / 12f;
            var r = i % 2 == 0 ? 1f : 0.78f;
            points.Add(c + V(MathF.Cos(a) * r * 1.05f, MathF.Sin(a) * r * 0.5f));
        }

        return Sprite.Create("headshot burst", V(2.2f, 1.1f))
            .Polygon(points, Paint.Radial(c, 1f, Color.FromHex("#FFF3B0"), Color.FromHex("#F2A230")), Palette.Line(0.04f))
            .Build();
    });

    /// <summary>How far above its pivot the headshot banner's middle stands, in its own units: its lowest point a little over the pivot.</summary>
    public const float HeadshotBannerMiddle = 0.67f;

    /// <summary>
    /// The headshot banner's burst: wide enough for the word with a margin, and standing on its pivot,
    /// so the banner rises above the head it appears over, clear of the health bar there.
    /// </summary>
    public static Sprite HeadshotBanner() => Cached("headshot banner", () =>
    {
        var c = V(1.5f, 0.62f);
        var points = new List<Vector2>();
        for (var i = 0; i < 28; i++)
        {
            var a = i * MathF.PI / 14f;
            var r = i % 2 == 0 ? 1f : 0.84f;
            points.Add(c + V(MathF.Cos(a) * r * 1.45f, MathF.Sin(a) * r * 0.52f));
        }

        return Sprite.Create("headshot banner", V(3f, 1.24f), pivot: V(0.5f, (c.Y - HeadshotBannerMiddle) / 1.24f))
            .Polygon(points, Paint.Radial(c, 1.3f, Color.FromHex("#FFF3B0"), Color.FromHex("#F2A230")), Palette.Line(0.04f))
            .Build();
    });

    /// <summary>A shield bubble: a pale dome with a bright rim, 1 unit across.</summary>
    public static Sprite Shield(Color tint) => Cached($"shield {tint}", () =>
        Sprite.Create("shield", V(1f, 1f))
            .Circle(V(0.5f, 0.5f), 0.48f, Paint.Radial(V(0.4f, 0.6f), 0.6f, tint.WithAlpha(0.12f), tint.WithAlpha(0.4f)))
            .Ring(V(0.5f, 0.5f), 0.47f, 0.03f, tint.WithAlpha(0.9f))
            .Build());

    /// <summary>A drop of blood.</summary>
    public static Sprite BloodDrop() => Cached("blood drop", () =>
        Sprite.Create("blood drop", V(0.16f, 0.16f))
            .Circle(V(0.08f, 0.08f), 0.075f, Paint.Radial(V(0.06f, 0.1f), 0.09f, Palette.Blood, Palette.BloodDark))
            .Build());

    /// <summary>A round wooden target board on a stake, the arena's obstacle.</summary>
    public static Sprite ObstacleBoard(Color ring) => Cached($"obstacle {ring}", () =>
        Sprite.Create("obstacle", V(1.1f, 1.1f))
            .Circle(V(0.55f, 0.55f), 0.52f, Palette.WoodLight, Palette.Line(0.04f))
            .Ring(V(0.55f, 0.55f), 0.38f, 0.09f, ring)
            .Ring(V(0.55f, 0.55f), 0.2f, 0.08f, ring)
            .Circle(V(0.55f, 0.55f), 0.08f, Palette.Ink)
            .Build());

    /// <summary>A fading streak behind a flying arrow; its right end sits at the pivot.</summary>
    public static Sprite Trail() => Cached("trail", () =>
        Sprite.Create("trail", V(0.9f, 0.06f), pivot: V(1f, 0.5f))
            .Polygon([V(0f, 0.03f), V(0.9f, 0f), V(0.9f, 0.06f)], Paint.Linear(V(0f, 0f), V(0.9f, 0f), Color.white.WithAlpha(0f), Color.white.WithAlpha(0.55f)))
            .Build());

    /// <summary>A small bright dot.</summary>
    public static Sprite Glint() => Cached("glint", () =>
        Sprite.Create("glint", V(0.06f, 0.06f))
            .Circle(V(0.03f, 0.03f), 0.025f, Paint.Radial(V(0.03f, 0.03f), 0.03f, Color.white, Color.white.WithAlpha(0.2f)))
            .Build());

    /// <summary>A boss's pennant on a pole, pinned to its column.</summary>
    public static Sprite BossPennant() => Cached("boss pennant", () =>
        Sprite.Create("boss pennant", V(0.7f, 1f), pivot: V(0.1f, 0f))
            .Line(V(0.07f, 0f), V(0.07f, 0.98f), 0.05f, Palette.WoodDark, Palette.Line(0.012f))
            .Polygon([V(0.1f, 0.95f), V(0.68f, 0.8f), V(0.1f, 0.6f)], Palette.HealthRed, Palette.Line(0.02f))
            .Circle(V(0.3f, 0.79f), 0.06f, Palette.Gold)
            .Build());
}

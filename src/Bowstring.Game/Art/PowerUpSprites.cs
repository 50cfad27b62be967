using System.Collections.Concurrent;
using System.Numerics;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Rendering.Recipes;

namespace Bowstring.Game.Art;

/// <summary>The power-up buttons' icons, and the sparks of the heal and of the change of position.</summary>
public static class PowerUpSprites
{
    public static readonly Color ShieldBlue = Color.FromHex("#6FD0E0");
    public static readonly Color HealGreen = Color.FromHex("#5BE37A");
    public static readonly Color FlashGold = Color.FromHex("#FFE27A");

    private static readonly ConcurrentDictionary<string, Sprite> Cache = new();

    private static Vector2 V(float x, float y) => new(x, y);

    private static Sprite Cached(string key, Func<Sprite> make) => Cache.GetOrAdd(key, static (_, made) => made(), make);

    /// <summary>A round face for a power-up button, in the power-up's own colour.</summary>
    public static Sprite ButtonFace(Color color) => Cached($"face {color}", () =>
        Sprite.Create("power-up face", V(1f, 1f))
            .RoundedRect(V(0.03f, 0.03f), V(0.94f, 0.94f), 0.2f, Paint.Linear(V(0f, 1f), V(0f, 0f), ArcherSprites.Lighten(color, 1.25f), ArcherSprites.Darken(color, 0.7f)), new Outline(Palette.Ink, 0.035f))
            .RoundedRect(V(0.1f, 0.52f), V(0.8f, 0.38f), 0.14f, Color.white.WithAlpha(0.18f))
            .Build());

    /// <summary>A kite shield with a rim and a boss.</summary>
    public static Sprite ShieldIcon() => Cached("shield icon", () =>
        Sprite.Create("shield icon", V(1f, 1f))
            .Polygon([V(0.5f, 0.04f), V(0.86f, 0.3f), V(0.88f, 0.86f), V(0.5f, 0.96f), V(0.12f, 0.86f), V(0.14f, 0.3f)], Paint.Linear(V(0f, 1f), V(0f, 0f), Color.FromHex("#E8FBFF"), ShieldBlue), new Outline(Palette.Ink, 0.05f))
            .Polygon([V(0.5f, 0.14f), V(0.76f, 0.34f), V(0.77f, 0.8f), V(0.5f, 0.87f)], Color.white.WithAlpha(0.45f))
            .Circle(V(0.5f, 0.56f), 0.1f, Palette.Gold, new Outline(Palette.Ink, 0.035f))
            .Build());

    /// <summary>A heart with a white cross on it.</summary>
    public static Sprite HealIcon() => Cached("heal icon", () =>
    {
        var heart = new List<Vector2>();
        for (var i = 0; i < 48; i++)
        {
            var t = i * MathF.PI * 2f / 48f;
            var x = 16f * MathF.Pow(MathF.Sin(t), 3f);
            var y = (13f * MathF.Cos(t)) - (5f * MathF.Cos(2f * t)) - (2f * MathF.Cos(3f * t)) - MathF.Cos(4f * t);
            heart.Add(V(0.5f + (x * 0.027f), 0.52f + (y * 0.027f)));
        }

        return Sprite.Create("heal icon", V(1f, 1f))
            .Polygon(heart, Paint.Radial(V(0.38f, 0.66f), 0.6f, Color.FromHex("#FF9AA6"), Palette.HealthRed), new Outline(Palette.Ink, 0.05f))
            .Rect(V(0.43f, 0.3f), V(0.14f, 0.4f), Color.white)
            .Rect(V(0.3f, 0.43f), V(0.4f, 0.14f), Color.white)
            .Build();
    });

    /// <summary>Three arrows falling slantwise from a cloud.</summary>
    public static Sprite RainIcon() => Cached("rain icon", () =>
    {
        var b = Sprite.Create("rain icon", V(1f, 1f));
        foreach (var x in new[] { 0.22f, 0.46f, 0.7f })
        {
            var tail = V(x, 0.62f);
            var tip = V(x + 0.14f, 0.1f);
            b.Line(tail, tip, 0.06f, Palette.WoodLight, new Outline(Palette.Ink, 0.025f));
            b.Polygon([tip + V(0.05f, -0.06f), tip + V(-0.1f, 0.06f), tip + V(0.06f, 0.1f)], Palette.Steel, new Outline(Palette.Ink, 0.025f));
        }

        return b
            .Circle(V(0.3f, 0.74f), 0.17f, Color.white, new Outline(Palette.Ink, 0.035f))
            .Circle(V(0.56f, 0.8f), 0.2f, Color.white, new Outline(Palette.Ink, 0.035f))
            .Circle(V(0.76f, 0.72f), 0.15f, Color.white, new Outline(Palette.Ink, 0.035f))
            .Rect(V(0.18f, 0.6f), V(0.7f, 0.12f), Color.white)
            .Build();
    });

    /// <summary>Two curved arrows chasing each other round: a change of place.</summary>
    public static Sprite MoveIcon() => Cached("move icon", () =>
        Sprite.Create("move icon", V(1f, 1f))
            .Arc(V(0.5f, 0.5f), 0.32f, 20f, 160f, 0.1f, Color.white, new Outline(Palette.Ink, 0.03f))
            .Arc(V(0.5f, 0.5f), 0.32f, 200f, 340f, 0.1f, Color.white, new Outline(Palette.Ink, 0.03f))
            .Polygon([V(0.08f, 0.56f), V(0.28f, 0.56f), V(0.18f, 0.38f)], Color.white, new Outline(Palette.Ink, 0.03f))
            .Polygon([V(0.92f, 0.44f), V(0.72f, 0.44f), V(0.82f, 0.62f)], Color.white, new Outline(Palette.Ink, 0.03f))
            .Circle(V(0.5f, 0.5f), 0.1f, FlashGold, new Outline(Palette.Ink, 0.03f))
            .Build());

    /// <summary>Three arrows fanned out from one nock, light on the dark badge it sits on: the survival boss looses three at a time.</summary>
    public static Sprite ThreeArrowsIcon() => Cached("three arrows", () =>
    {
        var b = Sprite.Create("three arrows", V(1f, 1f));
        var nock = V(0.12f, 0.5f);
        foreach (var degrees in new[] { 30f, 0f, -30f })
        {
            var a = degrees * MathF.PI / 180f;
            var along = V(MathF.Cos(a), MathF.Sin(a));
            var side = V(-along.Y, along.X);
            var tip = nock + (along * 0.8f);
            b.Line(nock, tip - (along * 0.12f), 0.085f, Color.FromHex("#F6E3B8"));
            b.Polygon([tip, tip - (along * 0.2f) + (side * 0.11f), tip - (along * 0.2f) - (side * 0.11f)], Palette.Gold);
            b.Polygon([nock + (along * 0.14f), nock + (side * 0.09f), nock + (along * 0.02f), nock - (side * 0.09f)], Palette.HealthRed);
        }

        return b.Build();
    });

    /// <summary>A gold ring with a pale middle, behind a portrait.</summary>
    public static Sprite Medallion() => Cached("medallion", () =>
        Sprite.Create("medallion", V(1f, 1f))
            .Circle(V(0.5f, 0.5f), 0.47f, Paint.Radial(V(0.45f, 0.6f), 0.55f, Color.FromHex("#FFFBEA"), Color.FromHex("#E9D9A8")), new Outline(Palette.Ink, 0.03f))
            .Ring(V(0.5f, 0.5f), 0.43f, 0.06f, Palette.Gold)
            .Build());

    /// <summary>The dark pill behind an "x" counter.</summary>
    public static Sprite Badge() => Cached("badge", () =>
        Sprite.Create("badge", V(1.6f, 1f))
            .RoundedRect(V(0.02f, 0.02f), V(1.56f, 0.96f), 0.46f, Palette.Ink.WithAlpha(0.88f), new Outline(Color.white, 0.06f))
            .Build());

    /// <summary>A green plus that rises off a healed archer.</summary>
    public static Sprite HealSpark() => Cached("heal spark", () =>
        Sprite.Create("heal spark", V(0.3f, 0.3f))
            .Circle(V(0.15f, 0.15f), 0.15f, Paint.Radial(V(0.15f, 0.15f), 0.15f, HealGreen.WithAlpha(0.5f), HealGreen.WithAlpha(0f)))
            .Rect(V(0.115f, 0.04f), V(0.07f, 0.22f), Color.white, new Outline(ArcherSprites.Darken(HealGreen, 0.6f), 0.012f))
            .Rect(V(0.04f, 0.115f), V(0.22f, 0.07f), Color.white, new Outline(ArcherSprites.Darken(HealGreen, 0.6f), 0.012f))
            .Build());

    /// <summary>A four-pointed star of light for the flash at the old and the new spot.</summary>
    public static Sprite FlashStar() => Cached("flash star", () =>
    {
        var c = V(0.2f, 0.2f);
        var points = new List<Vector2>();
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            var r = i % 2 == 0 ? 0.2f : 0.05f;
            points.Add(c + V(MathF.Cos(a) * r, MathF.Sin(a) * r));
        }

        // Gold with a dark rim, so the flash reads against the pale sky as well as the hills.
        return Sprite.Create("flash star", V(0.4f, 0.4f))
            .Circle(c, 0.16f, Paint.Radial(c, 0.16f, FlashGold.WithAlpha(0.9f), FlashGold.WithAlpha(0f)))
            .Polygon(points, Paint.Radial(c, 0.2f, Color.white, FlashGold), new Outline(ArcherSprites.Darken(FlashGold, 0.55f), 0.012f))
            .Build();
    });
}

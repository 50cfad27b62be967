using System.Collections.Concurrent;
using System.Numerics;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Rendering.Recipes;

namespace Bowstring.Game.Art;

/// <summary>
/// The art of the screens around a fight: the stars and wings of the win panels, the continue offer's
/// ring, the round markers and round captions of the duel, and the versus banner of the intros.
/// </summary>
public static class ResultSprites
{
    private static readonly ConcurrentDictionary<string, Sprite> Cache = new();

    private static Vector2 V(float x, float y) => new(x, y);

    private static Sprite Cached(string key, Func<Sprite> make) => Cache.GetOrAdd(key, static (_, made) => made(), make);

    private static readonly Color Gold = Palette.Gold;
    private static readonly Color GoldLight = Color.FromHex("#FFF3B0");

    /// <summary>A five-pointed gold star.</summary>
    public static Sprite Star() => Cached("star", () =>
    {
        var c = V(0.5f, 0.5f);
        var points = new List<Vector2>();
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? 0.48f : 0.2f;
            var a = (90f + (i * 36f)) * MathF.PI / 180f;
            points.Add(c + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * r) + V(0f, -0.03f));
        }

        return Sprite.Create("star", V(1f, 1f))
            .Polygon(points, Paint.Radial(c + V(-0.06f, 0.08f), 0.5f, GoldLight, Gold), Palette.Line(0.035f))
            .Build();
    });

    /// <summary>A feathered wing reaching out to the left of its root at the right edge; mirrored for the other side.</summary>
    public static Sprite Wing() => Cached("wing", () =>
    {
        var b = Sprite.Create("wing", V(2f, 1.2f), pivot: V(1f, 0.45f));
        var root = V(1.86f, 0.56f);

        // Flight feathers fan out from the shoulder, the longest at the top and drawn first, so each
        // shorter one lies over the one above it.
        for (var i = 0; i < 6; i++)
        {
            var degrees = 158f + (i * 9f);
            var length = 1.72f - (i * 0.15f);
            var d = new Vector2(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f));
            var shade = i % 2 == 0 ? Color.FromHex("#FFFDF7") : Color.FromHex("#E6ECF2");
            b.Capsule(root + (d * 0.2f), root + (d * length), 0.1f, shade, Palette.Line(0.025f));
        }

        b.Ellipse(V(1.5f, 0.66f), V(0.44f, 0.26f), Paint.Linear(V(0f, 0.92f), V(0f, 0.4f), GoldLight, Gold), Palette.Line(0.03f));
        b.Ellipse(V(1.36f, 0.7f), V(0.2f, 0.1f), Color.white.WithAlpha(0.45f));
        return b.Build();
    });

    /// <summary>The continue offer's ring: a thick gold band that a radial fill cuts as the offer runs out.</summary>
    public static Sprite Ring() => Cached("ring", () =>
        Sprite.Create("ring", V(2f, 2f))
            .Ring(V(1f, 1f), 0.86f, 0.2f, Paint.Linear(V(0f, 2f), V(0f, 0f), GoldLight, Color.FromHex("#E89A20")), Palette.Line(0.03f))
            .Build());

    /// <summary>The track under the ring, so the drained part still shows where it was.</summary>
    public static Sprite RingTrack() => Cached("ring track", () =>
        Sprite.Create("ring track", V(2f, 2f))
            .Circle(V(1f, 1f), 0.98f, Palette.Ink.WithAlpha(0.85f))
            .Ring(V(1f, 1f), 0.86f, 0.2f, Color.FromHex("#4A4153"))
            .Build());

    /// <summary>An unlit round marker: an empty socket.</summary>
    public static Sprite MarkerSocket() => Cached("marker socket", () =>
        Sprite.Create("marker socket", V(1f, 1f))
            .Circle(V(0.5f, 0.5f), 0.46f, Palette.Ink.WithAlpha(0.75f), new Outline(Color.FromHex("#C9A25E"), 0.06f))
            .Build());

    /// <summary>A lit round marker: a round won, a bright gem with a star's glint.</summary>
    public static Sprite MarkerLit(Color color) => Cached($"marker {color}", () =>
        Sprite.Create("marker lit", V(1f, 1f))
            .Circle(V(0.5f, 0.5f), 0.38f, Paint.Radial(V(0.4f, 0.6f), 0.45f, ArcherSprites.Lighten(color, 1.6f), color), Palette.Line(0.04f))
            .Circle(V(0.38f, 0.62f), 0.08f, Color.white.WithAlpha(0.85f))
            .Build());

    /// <summary>One half of the versus banner: a slanted plate in the side's colour, its straight edge outwards.</summary>
    public static Sprite VersusHalf(bool left, Color color) => Cached($"versus {left} {color}", () =>
    {
        var b = Sprite.Create("versus half", V(6.4f, 3f));
        var shape = left
            ? new[] { V(0f, 0f), V(6.4f, 0f), V(5.6f, 3f), V(0f, 3f) }
            : [V(0.8f, 0f), V(6.4f, 0f), V(6.4f, 3f), V(0f, 3f)];
        b.Polygon(shape, Paint.Linear(V(0f, 3f), V(0f, 0f), ArcherSprites.Lighten(color, 1.25f), ArcherSprites.Darken(color, 0.7f)), Palette.Line(0.05f));
        return b.Build();
    });

    /// <summary>"VS" in heavy strokes on a gold disc, where the banner's halves meet.</summary>
    public static Sprite VersusBadge() => Cached("versus badge", () =>
    {
        var b = Sprite.Create("versus badge", V(2f, 2f))
            .Circle(V(1f, 1f), 0.95f, Paint.Radial(V(0.85f, 1.2f), 1f, GoldLight, Color.FromHex("#E89A20")), Palette.Line(0.06f));
        StrokeText.Draw(b, "VS", V(0.38f, 0.6f), 0.8f, 0.16f, Palette.Ink);
        return b.Build();
    });

    /// <summary>The searching caption's question mark.</summary>
    public static Sprite QuestionMark() => Cached("question", () =>
    {
        var b = Sprite.Create("question", V(2f, 2f))
            .RoundedRect(V(0.02f, 0.02f), V(1.96f, 1.96f), 0.22f, Paint.Linear(V(0f, 2f), V(0f, 0f), Color.FromHex("#5C5C6E"), Color.FromHex("#2B2233")), Palette.Line(0.05f));
        b.Arc(V(1f, 1.3f), 0.36f, -60f, 190f, 0.16f, Color.white);
        b.Line(V(1.17f, 1.0f), V(1f, 0.82f), 0.16f, Color.white);
        b.Line(V(1f, 0.84f), V(1f, 0.66f), 0.16f, Color.white);
        b.Circle(V(1f, 0.4f), 0.1f, Color.white);
        return b.Build();
    });

    /// <summary>"ROUND 1", "ROUND 2" or "ROUND 3" on a ribbon, for the round caption over the field.</summary>
    public static Sprite RoundCaption(int round) => Cached($"round {round}", () =>
    {
        var b = Sprite.Create($"round {round}", V(6f, 1.6f));
        b.Polygon([V(0f, 0.2f), V(0.7f, 0.2f), V(0.7f, 1.3f), V(0f, 1.3f), V(0.35f, 0.75f)], ArcherSprites.Darken(Palette.HealthRed, 0.7f), Palette.Line(0.04f));
        b.Polygon([V(6f, 0.2f), V(5.3f, 0.2f), V(5.3f, 1.3f), V(6f, 1.3f), V(5.65f, 0.75f)], ArcherSprites.Darken(Palette.HealthRed, 0.7f), Palette.Line(0.04f));
        b.RoundedRect(V(0.45f, 0.08f), V(5.1f, 1.44f), 0.18f, Paint.Linear(V(0f, 1.5f), V(0f, 0f), ArcherSprites.Lighten(Palette.HealthRed, 1.2f), Palette.HealthRed), Palette.Line(0.05f));
        StrokeText.Draw(b, $"ROUND {round}", V(0.95f, 0.42f), 0.8f, 0.13f, Color.white);
        return b.Build();
    });
}

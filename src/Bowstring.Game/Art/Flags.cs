/*
 * Draws flags from an index and caches each one. One index drives three separate choices by
 * remainder: the colours, one of eight field designs and one of five emblems. As 8 and 5 share no
 * factor, a pairing of design and emblem comes back only after 40 indexes, so the twenty flags all
 * differ in layout as well as colour. Each flag is painted in layers, from plain field to border.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Bowstring.Engine.Rendering;

namespace Bowstring.Game.Art;

/// <summary>
/// The online opponents' flags, one per opponent, of lands that do not exist: every field carries an
/// archer's emblem (a target, crossed arrows, a bow, a fletching or a watchtower) that no real flag bears.
/// </summary>
public static class Flags
{
    /// <summary>
    /// Keyed by the index as given, not its remainder, so 0 and 20 are stored as separate flags.
    /// </summary>
    private static readonly ConcurrentDictionary<int, Sprite> Cache = new();

    /// <summary>
    /// Width and height of a flag in units; the designs mix fractions of these with fixed
    /// distances, so a new size needs those distances checked too.
    /// </summary>
    private const float W = 3f;
    private const float H = 2f;

    private static Vector2 V(float x, float y) => new(x, y);

    private static Color C(string hex) => Color.FromHex(hex);

    /// <summary>How many flags there are: one per opponent.</summary>
    public const int Count = 20;

    // Field, second field colour and emblem colour of each flag.
    private static readonly (Color A, Color B, Color Mark)[] Colours =
    [
        (C("#2E7D5B"), C("#F2E3B3"), C("#B8323A")), (C("#6A3FA0"), C("#F2C230"), C("#FFFFFF")),
        (C("#E0662E"), C("#1F3F5C"), C("#F2E3B3")), (C("#8E7CC3"), C("#9FD4E8"), C("#F2C230")),
        (C("#8C1E2E"), C("#2B2233"), C("#F2C230")), (C("#F2C230"), C("#3F8F3A"), C("#2B2233")),
        (C("#E07AA3"), C("#FFFFFF"), C("#6A3FA0")), (C("#3A3A3A"), C("#E0662E"), C("#FFFFFF")),
        (C("#5E7B3A"), C("#C9A25E"), C("#2B2233")), (C("#2FA37C"), C("#1B3F5C"), C("#F2E3B3")),
        (C("#B5652A"), C("#F2D27A"), C("#3A2A22")), (C("#F2E3B3"), C("#2E7D5B"), C("#B8323A")),
        (C("#7A5A3A"), C("#2FA37C"), C("#F2C230")), (C("#F2F2F2"), C("#8C1E2E"), C("#1F6FA8")),
        (C("#24223A"), C("#8E7CC3"), C("#F2C230")), (C("#D9A35B"), C("#8C3F2A"), C("#FFFFFF")),
        (C("#1F5C48"), C("#E07AA3"), C("#F2E3B3")), (C("#C98B3A"), C("#2E3F5C"), C("#F2F2F2")),
        (C("#6F7C88"), C("#F2C230"), C("#B3122A")), (C("#3E7CC9"), C("#E0662E"), C("#FFF6E0")),
    ];

    public static Sprite[] All() => [.. Enumerable.Range(0, Count).Select(Of)];

    /// <summary>
    /// The index must be 0 or more, since a negative remainder can't index the colour table.
    /// </summary>
    public static Sprite Of(int index) => Cache.GetOrAdd(index, Draw);

    private static Sprite Draw(int index)
    {
        // Index 13, for example, takes the fourteenth colour row, design 13 % 8 = 5 (a triangle
        // from the left edge) and emblem 13 % 5 = 3 (the fletching). Index 20 reuses the first
        // row's colours, but with design 4 in place of 0.
        var (a, b, mark) = Colours[index % Count];
        var s = Sprite.Create($"flag {index}", V(W, H));
        s.Rect(V(0f, 0f), V(W, H), a);
        Field(s, index % 8, b);
        Emblem(s, index % 5, mark, V(W / 2f, H / 2f));
        // The border has no fill and comes last, so it covers the edges of the field shapes
        // without hiding the emblem.
        s.Rect(V(0f, 0f), V(W, H), null, Palette.Line(0.06f));
        return s.Build();
    }

    private static void Field(SpriteBuilder s, int design, Color b)
    {
        // The y axis points up, so design 0 colours the lower half. Design 6 colours the upper
        // left and lower right quarters, and design 7 hangs a triangle from the top edge.
        switch (design)
        {
            case 0:
                s.Rect(V(0f, 0f), V(W, H / 2f), b);
                break;
            case 1:
                s.Rect(V(W / 2f, 0f), V(W / 2f, H), b);
                break;
            case 2:
                s.Polygon([V(0f, 0f), V(W, 0f), V(W, H)], b);
                break;
            case 3:
                s.Rect(V(0f, H / 3f), V(W, H / 3f), b);
                break;
            case 4:
                s.Rect(V(0.18f, 0.18f), V(W - 0.36f, H - 0.36f), null, new Engine.Rendering.Recipes.Outline(b, 0.16f));
                break;
            case 5:
                s.Polygon([V(0f, 0f), V(1.1f, H / 2f), V(0f, H)], b);
                break;
            case 6:
                s.Rect(V(0f, H / 2f), V(W / 2f, H / 2f), b);
                s.Rect(V(W / 2f, 0f), V(W / 2f, H / 2f), b);
                break;
            default:
                s.Polygon([V(0f, H), V(W, H), V(W / 2f, 0.5f)], b);
                break;
        }
    }

    private static void Emblem(SpriteBuilder s, int emblem, Color mark, Vector2 c)
    {
        var rim = Palette.Line(0.03f);
        switch (emblem)
        {
            case 0:
                // The target's rings stand out from its face whether the face is light or dark.
                var ring = (mark.r + mark.g + mark.b) / 3f > 0.5f ? Palette.Ink : Color.white;
                // Flag 15's white mark averages 1 and gets ink rings; flag 0's red averages about
                // 0.38 and gets white ones.
                s.Circle(c, 0.52f, mark, rim);
                s.Circle(c, 0.34f, null, new Engine.Rendering.Recipes.Outline(ring, 0.06f));
                s.Circle(c, 0.12f, ring);
                break;
            case 1:
                Arrow(s, c, 45f, mark);
                Arrow(s, c, 135f, mark);
                break;
            case 2:
                s.Arc(c + V(-0.2f, 0f), 0.6f, -70f, 70f, 0.1f, mark, rim);
                // The string meets the limb tips: the arc ends at x = -0.2 + 0.6 cos 70° ≈ 0.005
                // and y = ±0.6 sin 70° ≈ ±0.56. Change the arc and these numbers must follow.
                s.Line(c + V(0.005f, -0.56f), c + V(0.005f, 0.56f), 0.03f, mark);
                Arrow(s, c + V(0.05f, 0f), 0f, mark, 0.5f);
                break;
            case 3:
                s.Polygon([c + V(0f, 0.62f), c + V(0.26f, 0.1f), c + V(0.04f, -0.6f), c + V(-0.04f, -0.6f), c + V(-0.26f, 0.1f)], mark, rim);
                s.Line(c + V(0f, 0.5f), c + V(0f, -0.58f), 0.035f, Palette.Ink);
                break;
            default:
                // The tower's body runs from -0.6 to 0.3 about the centre, where the roof's base
                // begins.
                s.Rect(c + V(-0.26f, -0.6f), V(0.52f, 0.9f), mark, rim);
                s.Polygon([c + V(-0.38f, 0.3f), c + V(0.38f, 0.3f), c + V(0f, 0.68f)], mark, rim);
                s.Rect(c + V(-0.08f, -0.2f), V(0.16f, 0.26f), Palette.Ink);
                break;
        }
    }

    private static void Arrow(SpriteBuilder s, Vector2 c, float degrees, Color mark, float half = 0.62f)
    {
        // d points along the arrow and n is d turned a quarter turn to the left, so one set of
        // offsets serves every angle.
        var d = new Vector2(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f));
        var n = new Vector2(-d.Y, d.X);
        var tip = c + (d * half);
        var tail = c - (d * half);
        s.Line(tail, tip, 0.07f, mark, Palette.Line(0.02f));
        // The head goes 0.18 beyond the shaft's end, so an arrow reaches half + 0.18 from its
        // centre, 0.8 by default.
        s.Polygon([tip + (d * 0.18f), tip + (n * 0.13f), tip - (n * 0.13f)], mark, Palette.Line(0.02f));
        s.Polygon([tail, tail - (d * 0.14f) + (n * 0.14f), tail + (d * 0.06f) + (n * 0.12f)], mark);
        s.Polygon([tail, tail - (d * 0.14f) - (n * 0.14f), tail + (d * 0.06f) - (n * 0.12f)], mark);
    }
}

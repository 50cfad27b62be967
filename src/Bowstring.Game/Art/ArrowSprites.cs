/*
 * Turns an arrow's look into a sprite, drawn on the first request and then served from a cache.
 * The picture is painted from back to front: vanes, shaft, nock mark, and last the head, whose
 * outline is chosen by the look's head shape. The full set is made by sending the arrow table
 * through the same path, so position i of the array holds arrow number i + 1.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Rendering.Recipes;

namespace Bowstring.Game.Art;

/// <summary>
/// Arrows drawn along +x with the nock at the pivot and the tip at x = 1, where the arrow pins
/// itself into what it strikes.
/// </summary>
public static class ArrowSprites
{
    /// <summary>
    /// Keyed by the look's name alone: two looks with one name would share whichever picture was
    /// stored first.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Sprite> Cache = new();

    private static Vector2 V(float x, float y) => new(x, y);

    public const float Tail = 0.08f;

    /// <summary>Every arrow, in the order saves number them.</summary>
    public static Sprite[] All => [.. Arrows.All.Select(Arrow)];

    public static Sprite Arrow(ArrowLook look) => Cache.GetOrAdd(look.Name, static (_, look) =>
    {
        // The width is 0.08 behind the nock, 1 for the arrow and 0.04 ahead of the tip, 1.12 in
        // all. The pivot at 0.08 / 1.12 therefore falls on the nock.
        var size = V(1f + Tail + 0.04f, 0.2f);
        var b = Sprite.Create($"arrow {look.Name}", size, pivot: V(Tail / size.X, 0.5f));
        var y = size.Y / 2f;
        var nock = Tail;
        var tip = nock + 1f;
        // Fletching first so the shaft runs over it.
        b.Polygon([V(nock + 0.02f, y), V(nock + 0.2f, y), V(nock + 0.06f, y + 0.075f), V(nock - 0.03f, y + 0.075f)], look.Fletching, Palette.Line(0.01f));
        b.Polygon([V(nock + 0.02f, y), V(nock + 0.2f, y), V(nock + 0.06f, y - 0.075f), V(nock - 0.03f, y - 0.075f)], look.FletchingTip, Palette.Line(0.01f));
        // The shaft stops 0.1 short of the tip, and each head reaches at least 0.12 back, so the
        // head covers its blunt end.
        b.Line(V(nock - 0.05f, y), V(tip - 0.1f, y), 0.028f, look.Shaft, Palette.Line(0.008f));
        b.Line(V(nock - 0.06f, y), V(nock - 0.02f, y), 0.04f, Palette.Ink);
        AddHead(b, look, tip, y);
        return b.Build();
    }, look);

    private static void AddHead(SpriteBuilder b, ArrowLook look, float tip, float y)
    {
        var c = look.HeadColor;
        var line = Palette.Line(0.01f);
        switch (look.Head)
        {
            case ArrowHead.Broadhead:
                b.Polygon([V(tip, y), V(tip - 0.16f, y + 0.06f), V(tip - 0.13f, y), V(tip - 0.16f, y - 0.06f)], c, line);
                break;
            case ArrowHead.Leaf:
                b.Ellipse(V(tip - 0.08f, y), V(0.09f, 0.04f), c, line);
                break;
            case ArrowHead.Barbed:
                b.Polygon([V(tip, y), V(tip - 0.1f, y + 0.04f), V(tip - 0.08f, y + 0.01f), V(tip - 0.17f, y + 0.055f), V(tip - 0.14f, y), V(tip - 0.17f, y - 0.055f), V(tip - 0.08f, y - 0.01f), V(tip - 0.1f, y - 0.04f)], c, line);
                break;
            case ArrowHead.Crystal:
                b.Polygon([V(tip, y), V(tip - 0.07f, y + 0.05f), V(tip - 0.16f, y), V(tip - 0.07f, y - 0.05f)], Paint.Linear(V(tip, y), V(tip - 0.16f, y), Color.white, c), line);
                break;
            // Here the head colour tints the flame behind the point, while the point itself stays
            // steel.
            case ArrowHead.Flame:
                b.Polygon([V(tip, y), V(tip - 0.12f, y + 0.045f), V(tip - 0.12f, y - 0.045f)], Palette.SteelDark, line);
                b.Ellipse(V(tip - 0.18f, y), V(0.07f, 0.035f), c.WithAlpha(0.9f));
                b.Ellipse(V(tip - 0.16f, y), V(0.04f, 0.02f), Color.FromHex("#FFE9A8"));
                break;
            // Bodkin has no case of its own and lands here, as would a new head shape until it
            // gets one.
            default:
                b.Polygon([V(tip, y), V(tip - 0.14f, y + 0.035f), V(tip - 0.14f, y - 0.035f)], c, line);
                break;
        }
    }
}

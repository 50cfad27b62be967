using System.Collections.Concurrent;
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Rendering.Recipes;

namespace Bowstring.Game.Art;

/// <summary>
/// Bows drawn with the grip at the pivot and the limbs reaching back (toward −x) to tips
/// <see cref="ArcherRig.BowDepth"/> behind the grip. The string is two separate halves so a clip can pull it.
/// </summary>
public static class BowSprites
{
    private static readonly ConcurrentDictionary<string, Sprite> Cache = new();

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Radius of the circle through the grip and both tips.</summary>
    public static float LimbRadius
    {
        get
        {
            var d = ArcherRig.BowDepth;
            var h = ArcherRig.BowHeight / 2f;
            return ((d * d) + (h * h)) / (2f * d);
        }
    }

    /// <summary>The top tip relative to the grip; the bottom tip mirrors it.</summary>
    public static Vector2 TopTip => V(-ArcherRig.BowDepth, ArcherRig.BowHeight / 2f);

    /// <summary>Every bow, in the order saves number them.</summary>
    public static Sprite[] All => [.. Bows.All.Select(Bow)];

    public static Sprite Bow(BowLook look) => Cache.GetOrAdd("bow " + look.Name, _ =>
    {
        var pad = 0.14f;
        var h = ArcherRig.BowHeight;
        var d = ArcherRig.BowDepth;
        var size = V(d + (pad * 2f) + 0.05f, h + (pad * 2f));
        var grip = V(d + pad, size.Y / 2f);
        var b = Sprite.Create($"bow {look.Name}", size, pivot: V(grip.X / size.X, 0.5f));
        var r = LimbRadius;
        var centre = grip - V(r, 0f);
        var tipAngle = Mathf.ToDegrees(MathF.Asin(h / 2f / r));
        var limb = Paint.Linear(grip + V(0f, h / 2f), grip - V(0f, h / 2f), look.Limb, look.LimbShade);
        var t = look.Thickness;

        switch (look.Style)
        {
            case BowStyle.Recurve:
                b.Arc(centre, r, -tipAngle + 4f, tipAngle - 4f, t, limb, Palette.Line(0.018f));
                foreach (var s in new[] { 1f, -1f })
                {
                    var tip = grip + V(-d, s * h / 2f);
                    b.Polyline([tip + V(0.02f, -s * 0.07f), tip + V(-0.01f, s * 0.02f), tip + V(0.06f, s * 0.09f)], t * 0.8f, look.LimbShade, Palette.Line(0.016f));
                }

                break;
            case BowStyle.Composite:
                b.Arc(centre, r, -tipAngle, tipAngle, t * 0.85f, limb, Palette.Line(0.018f));
                foreach (var a in new[] { -30f, -15f, 15f, 30f })
                {
                    var rad = Mathf.ToRadians(a);
                    var p = centre + (V(MathF.Cos(rad), MathF.Sin(rad)) * r);
                    b.Circle(p, t * 0.45f, look.LimbShade);
                }

                break;
            case BowStyle.Bladed:
                b.Polyline([grip + V(-d, h / 2f), grip + V(-d * 0.35f, h * 0.3f), grip, grip + V(-d * 0.35f, -h * 0.3f), grip + V(-d, -h / 2f)], t, limb, Palette.Line(0.018f));
                foreach (var s in new[] { 1f, -1f })
                {
                    var tip = grip + V(-d, s * h / 2f);
                    b.Polygon([tip, tip + V(0.11f, s * 0.02f), tip + V(0.02f, s * 0.13f)], look.Gem ?? look.LimbShade, Palette.Line(0.014f));
                }

                break;
            default:
                b.Arc(centre, r, -tipAngle, tipAngle, t, limb, Palette.Line(0.018f));
                break;
        }

        // Tip caps where the string is tied, then the grip wrap and any gem.
        b.Circle(grip + V(-d, h / 2f), 0.03f, Palette.Ink);
        b.Circle(grip + V(-d, -h / 2f), 0.03f, Palette.Ink);
        b.RoundedRect(grip + V(-0.06f, -0.11f), V(0.1f, 0.22f), 0.03f, look.Grip, Palette.Line(0.016f));
        if (look.Gem is { } gem)
        {
            b.Circle(grip + V(-0.01f, 0f), 0.035f, Paint.Radial(grip + V(-0.02f, 0.01f), 0.05f, Color.white, gem), Palette.Line(0.01f));
        }

        return b.Build();
    });

    /// <summary>One half of the string: a thin line hanging from its pivot at a tip, half the bow's height long.</summary>
    public static Sprite StringHalf(bool top) => Cache.GetOrAdd(top ? "string top" : "string bottom", _ =>
    {
        var len = ArcherRig.BowHeight / 2f;
        var w = 0.05f;
        var size = V(w, len + w);
        var b = Sprite.Create(top ? "string top" : "string bottom", size, pivot: V(0.5f, top ? (size.Y - (w / 2f)) / size.Y : (w / 2f) / size.Y));
        b.Line(V(w / 2f, w / 2f), V(w / 2f, size.Y - (w / 2f)), 0.018f, Palette.StringColor);
        return b.Build();
    });
}

/*
 * Draws the ad pictures from an advertiser's colours and keeps them in one shared cache. Each
 * public method builds a key from the kind of picture and, except for the pill, the advertiser's
 * name, and runs its recipe only when that key is absent. Product chooses among three private
 * recipes, and Darker derives outlines and shading from the advertiser's own colours. Callers with
 * the same key receive the same sprite object, so a change made to it reaches all of them.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Rendering.Recipes;

namespace Bowstring.Services.Ads;

/// <summary>The advertisers' pictures, drawn once each: a landscape to stand behind the ad and the product in front of it.</summary>
public static class AdArtwork
{
    /// <summary>
    /// Keys hold the name but not the colours, so names must be unique, and colours changed after
    /// the first drawing have no effect. Entries are not removed. If two threads miss the same key
    /// at once, both may draw, but one result is stored and returned to both.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Sprite> Cache = new();

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A 16 by 9 landscape in the advertiser's colours.</summary>
    public static Sprite Backdrop(Advertiser a) => Cache.GetOrAdd("backdrop " + a.Name, _ =>
        Sprite.Create("ad backdrop", V(16f, 9f), Vector2.Zero)
            .Rect(V(0f, 0f), V(16f, 9f), Paint.Linear(V(0f, 9f), V(0f, 0f), a.SkyTop, a.SkyBottom))
            .Circle(V(12.6f, 6.8f), 1.3f, Paint.Radial(V(12.6f, 6.8f), 1.3f, Color.white.WithAlpha(0.95f), Color.FromHex("#FFE9A8").WithAlpha(0.5f)))
            .Ellipse(V(3f, 7.2f), V(1.4f, 0.45f), Color.white.WithAlpha(0.55f))
            .Ellipse(V(8.5f, 7.9f), V(1.1f, 0.35f), Color.white.WithAlpha(0.45f))
            .Polygon([V(0f, 0f), V(0f, 2.6f), V(3.5f, 3.6f), V(7f, 2.4f), V(11f, 3.3f), V(16f, 2.2f), V(16f, 0f)], Darker(a.Ground, 0.8f))
            .Polygon([V(0f, 0f), V(0f, 1.5f), V(5f, 2.1f), V(10f, 1.2f), V(16f, 1.8f), V(16f, 0f)], a.Ground)
            .Build());

    /// <summary>The advertiser's product on a 4 by 4 square.</summary>
    public static Sprite Product(Advertiser a) => Cache.GetOrAdd("product " + a.Name, _ => a.Product switch
    {
        AdProduct.Kite => Kite(a),
        AdProduct.Lantern => Lantern(a),
        _ => HoneyJar(a),
    });

    /// <summary>A strip of the landscape for a banner, 8 by 1.</summary>
    public static Sprite Strip(Advertiser a) => Cache.GetOrAdd("strip " + a.Name, _ =>
        Sprite.Create("ad strip", V(8f, 1f), Vector2.Zero)
            .RoundedRect(V(0f, 0f), V(8f, 1f), 0.08f, Paint.Linear(V(0f, 0f), V(8f, 0f), a.SkyTop, a.SkyBottom), new Outline(Darker(a.SkyTop, 0.6f), 0.03f))
            .Polygon([V(0f, 0f), V(0f, 0.3f), V(2.5f, 0.42f), V(5f, 0.25f), V(8f, 0.38f), V(8f, 0f)], a.Ground)
            .Build());

    /// <summary>A rounded white face for buttons and badges; tints colour it.</summary>
    public static Sprite Pill() => Cache.GetOrAdd("pill", _ =>
        Sprite.Create("ad pill", V(3f, 1f)).RoundedRect(V(0f, 0f), V(3f, 1f), 0.3f, Color.white).Build());

    /// <summary>
    /// The tail comes first so the kite covers its upper end, and the spars come last to hide the
    /// seams between patches. The two yellow patches fill opposite quarters and meet at (2, 2.3),
    /// where the spars cross; a moved corner has to be changed in each shape that repeats it.
    /// </summary>
    private static Sprite Kite(Advertiser a) =>
        Sprite.Create("ad kite", V(4f, 4f), Vector2.Zero)
            .Polyline([V(2f, 0.9f), V(1.6f, 0.5f), V(2.3f, 0.25f), V(1.8f, 0f)], 0.06f, Color.white)
            .Polygon([V(2f, 3.9f), V(3.2f, 2.3f), V(2f, 0.9f), V(0.8f, 2.3f)], a.Accent, new Outline(Darker(a.Accent, 0.55f), 0.08f))
            .Polygon([V(2f, 3.9f), V(3.2f, 2.3f), V(2f, 2.3f)], Color.FromHex("#FFD23F"))
            .Polygon([V(2f, 0.9f), V(0.8f, 2.3f), V(2f, 2.3f)], Color.FromHex("#FFD23F"))
            .Line(V(2f, 3.9f), V(2f, 0.9f), 0.05f, Darker(a.Accent, 0.5f))
            .Line(V(0.8f, 2.3f), V(3.2f, 2.3f), 0.05f, Darker(a.Accent, 0.5f))
            .Build();

    /// <summary>
    /// The glow fades to zero alpha at radius 1.9, so it ends softly inside the 4 by 4 square. The
    /// body's top, 0.9 + 2.15 = 3.05, is where the cap begins, and the base reaches 0.92 to overlap
    /// the body slightly. The cap is drawn after the ring and hides its lowest part, so the ring
    /// seems to pass into it.
    /// </summary>
    private static Sprite Lantern(Advertiser a) =>
        Sprite.Create("ad lantern", V(4f, 4f), Vector2.Zero)
            .Circle(V(2f, 1.9f), 1.9f, Paint.Radial(V(2f, 1.9f), 1.9f, a.Accent.WithAlpha(0.55f), a.Accent.WithAlpha(0f)))
            .Ring(V(2f, 3.55f), 0.28f, 0.07f, Color.FromHex("#3A3A3A"))
            .RoundedRect(V(1.3f, 3.05f), V(1.4f, 0.3f), 0.08f, Color.FromHex("#3A3A3A"))
            .RoundedRect(V(1.15f, 0.9f), V(1.7f, 2.15f), 0.35f, Paint.Linear(V(0f, 3f), V(0f, 0.9f), Color.FromHex("#FFF3B0"), a.Accent), new Outline(Color.FromHex("#3A3A3A"), 0.1f))
            .Line(V(2f, 0.95f), V(2f, 3f), 0.06f, Color.FromHex("#3A3A3A").WithAlpha(0.6f))
            .RoundedRect(V(1.3f, 0.6f), V(1.4f, 0.32f), 0.08f, Color.FromHex("#3A3A3A"))
            .Build();

    /// <summary>
    /// Also the picture for any product without its own case in the switch. The honey drip is drawn
    /// last and starts at 3.1, over the lid's lower edge at 3, so no gap shows; its longest drop
    /// ends at 2.5, above the label's top at 2.1.
    /// </summary>
    private static Sprite HoneyJar(Advertiser a) =>
        Sprite.Create("ad honey", V(4f, 4f), Vector2.Zero)
            .RoundedRect(V(0.8f, 0.4f), V(2.4f, 2.6f), 0.5f, Paint.Linear(V(0f, 3f), V(0f, 0.4f), Color.FromHex("#FFC53D"), a.Accent), new Outline(Darker(a.Accent, 0.6f), 0.08f))
            .RoundedRect(V(0.95f, 3f), V(2.1f, 0.5f), 0.12f, Color.FromHex("#D9534F"), new Outline(Darker(a.Accent, 0.6f), 0.06f))
            .RoundedRect(V(1.2f, 1.2f), V(1.6f, 0.9f), 0.15f, Color.FromHex("#FFF8E1"))
            .Ellipse(V(1.25f, 2.3f), V(0.12f, 0.4f), Color.white.WithAlpha(0.5f))
            .Polygon([V(0.95f, 3.1f), V(1.4f, 2.6f), V(1.7f, 3.05f), V(2.1f, 2.5f), V(2.5f, 3.05f), V(3.05f, 2.7f), V(3.05f, 3.1f)], Color.FromHex("#FFB300"))
            .Build();

    /// <summary>
    /// Multiplies red, green and blue and leaves alpha alone: a factor of 0.6 turns 0.5 into 0.3.
    /// Factors from 0 to 1 darken; nothing is clamped here, so a larger one would brighten.
    /// </summary>
    private static Color Darker(Color c, float f) => new(c.r * f, c.g * f, c.b * f, c.a);
}

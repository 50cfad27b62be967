/*
 * Draws the archer's head, torso, arm and leg sprites from an outfit's colours and the measures in
 * ArcherRig. Each public part method hands a drawing function to Cached, which runs it when that
 * part and outfit name are not yet stored and otherwise returns the stored sprite. Within a
 * drawing, later shapes cover earlier ones, so the order of calls is the layering. Pivots are
 * given as fractions of the sprite's box and must stay on the joints where ArcherFigure attaches
 * the parts.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Rendering.Recipes;

namespace Bowstring.Game.Art;

/// <summary>
/// The body parts of an archer in an outfit, drawn facing right. Each part's pivot is the joint it
/// turns about, so a pose is only angles. Sprites are made once per outfit and part.
/// </summary>
public static class ArcherSprites
{
    /// <summary>
    /// Keyed by the outfit's name, not its colours: two outfits with the same name share whichever
    /// sprites were made first. Entries are not removed.
    /// </summary>
    private static readonly ConcurrentDictionary<(string Part, string Look), Sprite> Cache = new();

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Under concurrent first calls GetOrAdd may run make more than once, but it stores one result
    /// and returns that to all callers, so make must have no other effects.
    /// </summary>
    private static Sprite Cached(string part, OutfitLook look, Func<Sprite> make) => Cache.GetOrAdd((part, look.Name), static (_, made) => made(), make);

    /// <summary>The head: the pivot is the neck, the face looks to +x.</summary>
    public static Sprite Head(OutfitLook look) => Cached("head", look, () =>
    {
        const float s = 0.62f;
        var c = V(s / 2f, s / 2f);
        var r = ArcherRig.HeadRadius;
        // The box is centred on the head, and the neck lies (-0.02, -0.2) from that centre, at
        // (0.29, 0.11). Divided by 0.62 this gives a pivot of about (0.47, 0.18).
        var neckInBox = c + (ArcherRig.Neck - ArcherRig.HeadCentre);
        var b = Sprite.Create($"head {look.Name}", V(s, s), pivot: V(neckInBox.X / s, neckInBox.Y / s));
        // Hair behind the head, then the face, then what is worn on top.
        if (look.Headwear is Headwear.Hair or Headwear.Headband or Headwear.Crown or Headwear.FeatherHat)
        {
            // Set back and up from the face, so the face drawn next leaves hair showing behind it.
            // Hoods, caps, helmets and horns go without.
            b.Ellipse(c + V(-0.03f, 0.04f), V(r * 1.02f, r * 1.0f), look.Hair, Palette.Line(0.022f));
        }

        b.Circle(c, r, Paint.Radial(c + V(0.05f, 0.06f), r * 1.3f, look.Skin, Darken(look.Skin, 0.82f)), Palette.Line(0.022f));
        // The nose on the side the archer faces.
        b.Circle(c + V(r * 0.95f, -0.02f), 0.045f, Darken(look.Skin, 0.92f), Palette.Line(0.016f));
        b.Ellipse(c + V(0.09f, 0.03f), V(0.045f, 0.055f), Palette.EyeWhite, Palette.Line(0.012f));
        b.Circle(c + V(0.11f, 0.025f), 0.024f, Palette.Ink);
        b.Line(c + V(0.045f, 0.1f), c + V(0.14f, 0.09f), 0.022f, look.Hair);
        b.Line(c + V(0.06f, -0.1f), c + V(0.13f, -0.095f), 0.016f, Darken(look.Skin, 0.6f));
        b.Circle(c + V(-0.02f, -0.03f), 0.04f, Darken(look.Skin, 0.88f));
        AddHeadwear(b, look, c, r);
        return b.Build();
    });

    /// <summary>The torso: pivot at its centre.</summary>
    public static Sprite Torso(OutfitLook look) => Cached("torso", look, () =>
    {
        // The extra 0.06 is a 0.03 margin on each side for the outline; being even, it keeps the
        // torso's centre at the box's centre.
        var size = ArcherRig.TorsoSize + V(0.06f, 0.06f);
        var b = Sprite.Create($"torso {look.Name}", size);
        var o = V(0.03f, 0.03f);
        var w = ArcherRig.TorsoSize.X;
        var h = ArcherRig.TorsoSize.Y;
        b.RoundedRect(o, V(w, h), 0.13f, Paint.Linear(o + V(0f, h), o, Lighten(look.Tunic, 1.12f), Darken(look.Tunic, 0.85f)), Palette.Line());
        // Trim down the front, a belt and its buckle, and the quiver strap across the chest.
        b.Line(o + V(w * 0.62f, h - 0.05f), o + V(w * 0.62f, 0.16f), 0.035f, look.TunicTrim);
        b.Line(o + V(w * 0.95f, h * 0.92f), o + V(w * 0.1f, h * 0.3f), 0.045f, Darken(Palette.Wood, 0.85f), Palette.Line(0.012f));
        // Drawn after the trim, which ends at 0.16, so the belt from 0.1 to 0.17 hides its lower
        // end.
        b.Rect(o + V(0.01f, 0.1f), V(w - 0.02f, 0.07f), Darken(look.Trousers, 0.8f), Palette.Line(0.014f));
        b.RoundedRect(o + V(w * 0.55f, 0.095f), V(0.07f, 0.08f), 0.015f, Palette.Gold, Palette.Line(0.012f));
        return b.Build();
    });

    /// <summary>An upper arm lying along +x from the shoulder (the pivot).</summary>
    public static Sprite UpperArm(OutfitLook look) => Cached("upperArm", look, () =>
    {
        var len = ArcherRig.UpperArmLength;
        var w = ArcherRig.ArmWidth;
        var size = V(len + w, w + 0.04f);
        // The shoulder is the centre of the capsule's rear cap, 0.06 / 0.42 = about 0.14 across
        // the box. The other cap's centre is exactly one arm length on, at the elbow, so the round
        // ends overlap the forearm when the arm bends.
        var b = Sprite.Create($"upper arm {look.Name}", size, pivot: V((w / 2f) / size.X, 0.5f));
        var y = size.Y / 2f;
        b.Capsule(V(w / 2f, y), V(len + (w / 2f), y), w / 2f, Lighten(look.Tunic, 1.05f), Palette.Line(0.02f));
        b.Line(V((len * 0.6f) + (w / 2f), y - (w / 2f) + 0.01f), V((len * 0.6f) + (w / 2f), y + (w / 2f) - 0.01f), 0.025f, look.TunicTrim);
        return b.Build();
    });

    /// <summary>A forearm and hand lying along +x from the elbow (the pivot).</summary>
    public static Sprite Forearm(OutfitLook look) => Cached("forearm", look, () =>
    {
        var len = ArcherRig.ForearmLength;
        var w = ArcherRig.ArmWidth * 0.92f;
        var size = V(len + w + 0.06f, w + 0.08f);
        var b = Sprite.Create($"forearm {look.Name}", size, pivot: V((w / 2f) / size.X, 0.5f));
        var y = size.Y / 2f;
        b.Capsule(V(w / 2f, y), V(len - 0.02f, y), w / 2f, look.Skin, Palette.Line(0.02f));
        // A leather bracer, then the fist.
        b.RoundedRect(V(len * 0.35f, y - (w / 2f) - 0.005f), V(len * 0.4f, w + 0.01f), 0.02f, Palette.WoodDark, Palette.Line(0.016f));
        // The fist's centre is about 0.245 from the elbow and its radius about 0.068, so the hand
        // point ArcherPose puts at 0.3 falls inside it.
        b.Circle(V(len, y), w * 0.62f, look.Skin, Palette.Line(0.02f));
        return b.Build();
    });

    /// <summary>A thigh hanging down from the hip (the pivot).</summary>
    public static Sprite Thigh(OutfitLook look) => Cached("thigh", look, () =>
    {
        var len = ArcherRig.ThighLength;
        var w = ArcherRig.LegWidth;
        var size = V(w + 0.04f, len + w);
        // The hip is the upper cap's centre, at (0.62 - 0.085) / 0.62 = about 0.86 of the height.
        // The lower cap's centre is one ThighLength below, where ArcherFigure attaches the shin.
        var b = Sprite.Create($"thigh {look.Name}", size, pivot: V(0.5f, (size.Y - (w / 2f)) / size.Y));
        var x = size.X / 2f;
        b.Capsule(V(x, size.Y - (w / 2f)), V(x, w / 2f), w / 2f, Paint.Linear(V(0f, 0f), V(size.X, 0f), look.Trousers, Darken(look.Trousers, 0.8f)), Palette.Line(0.02f));
        return b.Build();
    });

    /// <summary>A shin with its boot hanging down from the knee (the pivot); the toe points to +x.</summary>
    public static Sprite Shin(OutfitLook look) => Cached("shin", look, () =>
    {
        var len = ArcherRig.ShinLength;
        var w = ArcherRig.LegWidth * 0.9f;
        // The extra 0.16 of width is uneven, 0.02 behind the leg and 0.14 ahead for the toe, so
        // the pivot sits at about 0.31 across and not at the middle.
        var size = V(w + 0.16f, len + w);
        var b = Sprite.Create($"shin {look.Name}", size, pivot: V((w / 2f + 0.02f) / size.X, (size.Y - (w / 2f)) / size.Y));
        var x = (w / 2f) + 0.02f;
        // The capsule's rounded end stops at about 0.077, inside the boot shaft that is drawn over
        // it up to about 0.26.
        b.Capsule(V(x, size.Y - (w / 2f)), V(x, w), w / 2f, Darken(look.Trousers, 0.9f), Palette.Line(0.02f));
        // The boot: a shaft and a foot reaching forward.
        b.RoundedRect(V(x - (w / 2f) - 0.005f, 0.01f), V(w + 0.01f, len * 0.55f), 0.03f, look.Boots, Palette.Line(0.02f));
        b.RoundedRect(V(x - (w / 2f) - 0.005f, 0.01f), V(w + 0.13f, 0.085f), 0.04f, look.Boots, Palette.Line(0.02f));
        return b.Build();
    });

    private static void AddHeadwear(SpriteBuilder b, OutfitLook look, Vector2 c, float r)
    {
        var hw = look.HeadwearColor;
        // Plain hair has no case because Head has already drawn it; a value not listed adds
        // nothing.
        switch (look.Headwear)
        {
            // Angles run from 0 at the face side through 90 at the top to 180 at the back, so 70
            // to 250 covers the crown and nape and leaves the face open.
            case Headwear.Hood:
                b.Arc(c + V(-0.01f, 0.0f), r + 0.025f, 70f, 250f, 0.09f, hw, Palette.Line(0.018f));
                b.Polygon([c + V(-0.2f, 0.1f), c + V(-0.34f, -0.08f), c + V(-0.18f, -0.02f)], hw, Palette.Line(0.018f));
                break;
            case Headwear.Cap:
                b.Arc(c, r + 0.01f, 20f, 170f, 0.08f, hw, Palette.Line(0.018f));
                b.Line(c + V(0.05f, r * 0.75f), c + V(0.28f, r * 0.55f), 0.05f, Darken(hw, 0.8f), Palette.Line(0.014f));
                break;
            case Headwear.Helmet:
                b.Arc(c, r + 0.02f, 5f, 180f, 0.1f, Paint.Linear(c + V(0f, r), c, Lighten(hw, 1.2f), Darken(hw, 0.8f)), Palette.Line(0.018f));
                b.Line(c + V(-0.02f, r + 0.06f), c + V(-0.02f, r + 0.16f), 0.05f, Palette.HealthRed, Palette.Line(0.012f));
                break;
            case Headwear.Headband:
                b.Line(c + V(-r * 0.95f, 0.08f), c + V(r * 0.8f, 0.12f), 0.05f, hw, Palette.Line(0.012f));
                b.Polyline([c + V(-r * 0.95f, 0.08f), c + V(-r - 0.1f, 0f), c + V(-r - 0.14f, -0.06f)], 0.035f, hw);
                break;
            case Headwear.FeatherHat:
                b.Polygon([c + V(-0.26f, 0.1f), c + V(0.27f, 0.12f), c + V(0.1f, 0.32f), c + V(-0.12f, 0.3f)], hw, Palette.Line(0.018f));
                b.Polyline([c + V(-0.08f, 0.28f), c + V(-0.2f, 0.38f), c + V(-0.28f, 0.36f)], 0.05f, Palette.HealthRed, Palette.Line(0.012f));
                break;
            // The points follow the outline: two along the base, then three spikes at 0.3 with
            // notches at 0.22 between them. The jewel at 0.19 sits below the notches.
            case Headwear.Crown:
                b.Polygon([c + V(-0.13f, 0.14f), c + V(0.15f, 0.14f), c + V(0.16f, 0.3f), c + V(0.08f, 0.22f), c + V(0.01f, 0.3f), c + V(-0.06f, 0.22f), c + V(-0.14f, 0.3f)], hw, Palette.Line(0.016f));
                b.Circle(c + V(0.01f, 0.19f), 0.025f, Palette.HealthRed);
                break;
            case Headwear.Horns:
                b.Arc(c, r + 0.02f, 10f, 175f, 0.09f, hw, Palette.Line(0.018f));
                b.Polygon([c + V(0.12f, r), c + V(0.2f, r - 0.04f), c + V(0.28f, r + 0.16f)], Color.FromHex("#F2EAD3"), Palette.Line(0.014f));
                b.Polygon([c + V(-0.14f, r - 0.02f), c + V(-0.22f, r - 0.06f), c + V(-0.3f, r + 0.14f)], Color.FromHex("#F2EAD3"), Palette.Line(0.014f));
                break;
            default:
                break;
        }
    }

    /// <summary>
    /// Scales the colour and keeps alpha. There is no upper limit here, so the factor should not
    /// exceed 1.
    /// </summary>
    internal static Color Darken(Color c, float f) => new(c.r * f, c.g * f, c.b * f, c.a);

    /// <summary>
    /// Channels are capped at 1: 0.95 * 1.12 = 1.064 becomes 1. A capped channel grows less than
    /// the others, so bright colours also shift in hue.
    /// </summary>
    public static Color Lighten(Color c, float f) => new(Math.Min(1f, c.r * f), Math.Min(1f, c.g * f), Math.Min(1f, c.b * f), c.a);
}

/*
 * Draws the portrait cards, 2 by 2 units each, and keeps them in one shared cache. Of turns an
 * opponent index into an outfit and Wearing takes the look directly; both go through Draw, while
 * Shadow paints its own figure. Draw lays pieces from back to front: card, shoulders, neck, hair
 * or hood, head, then Face for the features and Headgear on top. Later pieces cover earlier ones,
 * so the order of the calls is part of the picture.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Rendering.Recipes;

namespace Bowstring.Game.Art;

/// <summary>
/// The online opponents' portraits: a face and shoulders on a tinted card, one per opponent. Each
/// wears one of the outfits, and a beard, brows and a mood of its own, so no two look alike.
/// </summary>
public static class Portraits
{
    /// <summary>
    /// Three kinds of key share this dictionary, "opponent N", "outfit Name" and "shadow", and the
    /// prefixes keep them apart. GetOrAdd may run a drawing twice if two threads miss together, but
    /// only one result is stored and returned to both.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Sprite> Cache = new();

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>How many portraits there are: one per opponent.</summary>
    public const int Count = 20;

    // Which outfit each opponent wears, so the cards do not run through the store's order.
    private static readonly int[] OutfitOf = [3, 10, 6, 14, 1, 17, 9, 12, 5, 20, 8, 15, 2, 18, 11, 4, 19, 7, 16, 13];

    /// <summary>
    /// Makes a new array on each call, but the sprites in it come from the cache.
    /// </summary>
    public static Sprite[] All() => [.. Enumerable.Range(0, Count).Select(Of)];

    /// <summary>
    /// The outfit wraps at Count but the key and the face use the raw index. Index 20 wears the
    /// same outfit as index 0, yet it is cached separately and gains a moustache, since 20 % 3 is
    /// 2. A negative index such as −1 stays negative after % and throws.
    /// </summary>
    public static Sprite Of(int index) => Cache.GetOrAdd($"opponent {index}", _ => Draw(Outfits.Number(OutfitOf[index % Count]), index));

    /// <summary>The player's own card in the intros, in the outfit the player wears.</summary>
    public static Sprite Wearing(OutfitLook look) => Cache.GetOrAdd($"outfit {look.Name}", _ => Draw(look, 0));

    /// <summary>The survival boss before it steps out: a hooded shadow with glowing eyes.</summary>
    public static Sprite Shadow() => Cache.GetOrAdd("shadow", _ =>
    {
        // Painted from the back: card, shoulders, hood, the darker hollow of the face, and last
        // the two eyes, which the hollow would otherwise cover.
        var b = Sprite.Create("portrait shadow", V(2f, 2f));
        b.RoundedRect(V(0.02f, 0.02f), V(1.96f, 1.96f), 0.22f, Paint.Linear(V(0f, 2f), V(0f, 0f), Color.FromHex("#7A1E2E"), Color.FromHex("#2B0E14")), Palette.Line(0.05f));
        b.Polygon([V(0.2f, 0.04f), V(0.42f, 0.66f), V(1.58f, 0.66f), V(1.8f, 0.04f)], Color.FromHex("#1A1420"), Palette.Line(0.035f));
        b.Ellipse(V(1f, 1.16f), V(0.6f, 0.62f), Color.FromHex("#1A1420"), Palette.Line(0.035f));
        b.Ellipse(V(1f, 1.1f), V(0.4f, 0.44f), Color.FromHex("#0B080E"));
        b.Ellipse(V(0.84f, 1.14f), V(0.08f, 0.05f), Color.FromHex("#FF5A3A"));
        b.Ellipse(V(1.16f, 1.14f), V(0.08f, 0.05f), Color.FromHex("#FF5A3A"));
        return b.Build();
    });

    /// <summary>
    /// The index affects only the face and the sprite's name; colours and headwear come from the
    /// look. Wearing passes 0, which gives no beard or moustache, level brows and a smile.
    /// </summary>
    private static Sprite Draw(OutfitLook look, int index)
    {
        var b = Sprite.Create($"portrait {look.Name} {index}", V(2f, 2f));
        var card = ArcherSprites.Lighten(look.Tunic, 1.5f);
        b.RoundedRect(V(0.02f, 0.02f), V(1.96f, 1.96f), 0.22f, Paint.Linear(V(0f, 2f), V(0f, 0f), card, ArcherSprites.Darken(card, 0.75f)), Palette.Line(0.05f));

        // Shoulders and the collar of the tunic.
        b.Polygon([V(0.22f, 0.04f), V(0.42f, 0.62f), V(1.58f, 0.62f), V(1.78f, 0.04f)], Paint.Linear(V(0f, 0.62f), V(0f, 0f), ArcherSprites.Lighten(look.Tunic, 1.1f), ArcherSprites.Darken(look.Tunic, 0.8f)), Palette.Line(0.035f));
        b.Polygon([V(0.8f, 0.62f), V(1f, 0.34f), V(1.2f, 0.62f)], look.TunicTrim, Palette.Line(0.025f));
        // The neck spans 0.56 to 0.72 in height, bridging the shoulders' top at 0.62 and the chin
        // at 0.66. The head is drawn later and hides the upper end.
        b.Rect(V(0.88f, 0.56f), V(0.24f, 0.16f), ArcherSprites.Darken(look.Skin, 0.85f));

        var c = V(1f, 1.12f);
        const float r = 0.46f;
        // Hair goes behind the head as a slightly larger ellipse, so just a rim shows round the
        // face. A cap, helmet, horns or hood gets no such rim.
        if (look.Headwear is Headwear.Hair or Headwear.Headband or Headwear.Crown or Headwear.FeatherHat)
        {
            b.Ellipse(c + V(0f, 0.06f), V(r * 1.1f, r * 1.05f), look.Hair, Palette.Line(0.03f));
        }

        if (look.Headwear == Headwear.Hood)
        {
            // This is the back of the hood, framing the face from behind; Headgear adds its front
            // edge over the forehead.
            b.Ellipse(c + V(0f, 0.04f), V(r * 1.3f, r * 1.3f), look.HeadwearColor, Palette.Line(0.035f));
        }

        b.Ellipse(c, V(r * 0.92f, r), Paint.Radial(c + V(0.08f, 0.1f), r * 1.4f, look.Skin, ArcherSprites.Darken(look.Skin, 0.8f)), Palette.Line(0.03f));
        Face(b, c, look, index);
        Headgear(b, c, r, look);
        return b.Build();
    }

    /// <summary>
    /// Features come from remainders of the index: beard or moustache by 3, brows by 4, mouth by 2.
    /// Index 5 gets a moustache, raised brows and a straight mouth. The combination repeats every
    /// 12, so opponents 0 and 12 differ only by outfit.
    /// </summary>
    private static void Face(SpriteBuilder b, Vector2 c, OutfitLook look, int index)
    {
        var skinShade = ArcherSprites.Darken(look.Skin, 0.6f);

        // Beards on every third face, moustaches on some others.
        if (index % 3 == 1)
        {
            // The beard reaches 0.52 below the centre, past the chin at 0.46, and is drawn before
            // the mouth so that the mouth stays visible on it.
            b.Polygon([c + V(-0.36f, -0.06f), c + V(0.36f, -0.06f), c + V(0.2f, -0.42f), c + V(0f, -0.52f), c + V(-0.2f, -0.42f)], look.Hair, Palette.Line(0.025f));
        }

        foreach (var side in new[] { -1f, 1f })
        {
            b.Ellipse(c + V(side * 0.16f, 0.06f), V(0.075f, 0.085f), Palette.EyeWhite, Palette.Line(0.018f));
            // The 0.015 is not multiplied by side, so both pupils shift the same way and the eyes
            // look to one side instead of apart.
            b.Circle(c + V((side * 0.16f) + 0.015f, 0.05f), 0.038f, Palette.Ink);

            // Brows: level, raised or frowning by face.
            var tilt = (index % 4) switch { 0 => 0f, 1 => 0.05f, 2 => -0.06f, _ => 0.02f };
            // The tilt raises the inner end and lowers the outer one by the same amount. With
            // −0.06 the inner end is at 0.14 and the outer at 0.26, a frown; positive values lift
            // the inner ends.
            b.Line(c + V(side * 0.07f, 0.2f + tilt), c + V(side * 0.25f, 0.2f - tilt), 0.035f, look.Hair);
        }

        b.Ellipse(c + V(0f, -0.06f), V(0.05f, 0.07f), ArcherSprites.Darken(look.Skin, 0.88f));
        if (index % 3 == 2)
        {
            b.Line(c + V(-0.15f, -0.16f), c + V(0.15f, -0.16f), 0.045f, look.Hair);
        }

        if (index % 2 == 0)
        {
            // Angles run anticlockwise with y upwards, so 200 to 340 degrees is the bottom of the
            // circle, a smile.
            b.Arc(c + V(0f, -0.12f), 0.12f, 200f, 340f, 0.03f, skinShade);
        }
        else
        {
            b.Line(c + V(-0.1f, -0.25f), c + V(0.1f, -0.25f), 0.03f, skinShade);
        }
    }

    /// <summary>
    /// Runs after Face, so these pieces lie over the forehead and brows. Offsets are measured from
    /// the head's centre, and a new Headwear value draws nothing here until it has a case.
    /// </summary>
    private static void Headgear(SpriteBuilder b, Vector2 c, float r, OutfitLook look)
    {
        var hat = look.HeadwearColor;
        switch (look.Headwear)
        {
            case Headwear.Hood:
                b.Arc(c + V(0f, 0.02f), r * 1.05f, 20f, 160f, 0.14f, ArcherSprites.Darken(hat, 0.85f));
                break;
            case Headwear.Cap:
                b.Polygon([c + V(-0.46f, 0.22f), c + V(-0.3f, 0.56f), c + V(0.3f, 0.56f), c + V(0.46f, 0.22f)], hat, Palette.Line(0.03f));
                b.Polygon([c + V(0.3f, 0.3f), c + V(0.68f, 0.22f), c + V(0.46f, 0.36f)], ArcherSprites.Darken(hat, 0.8f), Palette.Line(0.025f));
                break;
            case Headwear.Helmet:
                b.Arc(c + V(0f, 0.05f), r, 0f, 180f, 0.22f, Paint.Linear(c + V(0f, 0.6f), c, ArcherSprites.Lighten(hat, 1.15f), hat), Palette.Line(0.03f));
                // The nose guard runs from 0.05 below the centre to 0.37 above it, so it has to
                // come after the face.
                b.Rect(c + V(-0.04f, -0.05f), V(0.08f, 0.42f), ArcherSprites.Darken(hat, 0.8f), Palette.Line(0.02f));
                break;
            case Headwear.Headband:
                b.Rect(c + V(-0.44f, 0.26f), V(0.88f, 0.1f), hat, Palette.Line(0.02f));
                break;
            case Headwear.FeatherHat:
                b.Polygon([c + V(-0.55f, 0.28f), c + V(0.55f, 0.28f), c + V(0.3f, 0.68f), c + V(-0.3f, 0.68f)], hat, Palette.Line(0.03f));
                b.Polygon([c + V(0.2f, 0.62f), c + V(0.62f, 1.02f), c + V(0.34f, 0.6f)], Color.FromHex("#F2EAD3"), Palette.Line(0.02f));
                break;
            case Headwear.Crown:
                b.Polygon([c + V(-0.34f, 0.3f), c + V(-0.34f, 0.62f), c + V(-0.17f, 0.46f), c + V(0f, 0.7f), c + V(0.17f, 0.46f), c + V(0.34f, 0.62f), c + V(0.34f, 0.3f)], hat, Palette.Line(0.03f));
                b.Circle(c + V(0f, 0.4f), 0.05f, Palette.HealthRed);
                break;
            case Headwear.Horns:
                b.Arc(c + V(0f, 0.05f), r, 0f, 180f, 0.2f, hat, Palette.Line(0.03f));
                b.Polygon([c + V(-0.4f, 0.3f), c + V(-0.7f, 0.72f), c + V(-0.3f, 0.42f)], Color.FromHex("#F2EAD3"), Palette.Line(0.025f));
                b.Polygon([c + V(0.4f, 0.3f), c + V(0.7f, 0.72f), c + V(0.3f, 0.42f)], Color.FromHex("#F2EAD3"), Palette.Line(0.025f));
                break;
            // Plain hair lands here: Draw has already painted it behind the head.
            default:
                break;
        }
    }
}

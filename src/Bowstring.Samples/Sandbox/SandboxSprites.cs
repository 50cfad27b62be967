/*
 * Draws the sandbox's scenery, props and ragdoll pieces in code: each method starts a sprite
 * recipe, stacks shapes on it and builds the result. Shapes are placed from the lower-left corner
 * and later ones cover earlier ones, so call order is layering. The methods store no result, so a
 * caller that wants to reuse a picture must hold on to it. Arguments set the outer size, while
 * many details have fixed measures and need a piece large enough to hold them.
 */
using System.Numerics;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Rendering.Recipes;
using Bowstring.Game.Art;

namespace Bowstring.Samples.Sandbox;

/// <summary>
/// The sandbox's pieces, each drawn to the exact size of its collider with its pivot at the centre, so
/// what is seen is what collides.
/// </summary>
public static class SandboxSprites
{
    private static readonly Color Shirt = Color.FromHex("#3B7DD8");
    private static readonly Color ShirtDark = Color.FromHex("#275AA3");
    private static readonly Color Trousers = Color.FromHex("#5B4A7A");
    private static readonly Color TrousersDark = Color.FromHex("#3F3357");

    /// <summary>
    /// The grass is a fixed 0.28 thick and covers the top of the soil: at height 1 it runs from
    /// 0.72 to 1. A height under 0.28 would push it below the sprite's lower edge.
    /// </summary>
    public static Sprite Ground(float width, float height) =>
        Sprite.Create("Sandbox ground", new Vector2(width, height))
            .Rect(Vector2.Zero, new Vector2(width, height),
                Paint.Linear(new Vector2(0f, height), Vector2.Zero, Color.FromHex("#8B6A45"), Color.FromHex("#5C4330")))
            .Rect(new Vector2(0f, height - 0.28f), new Vector2(width, 0.28f),
                Paint.Linear(new Vector2(0f, height), new Vector2(0f, height - 0.28f), Color.FromHex("#86D14C"), Palette.Grass))
            .Build();

    /// <summary>A limb or trunk piece of the box ragdoll: a rounded block with a darker seam down its length.</summary>
    public static Sprite Part(string name, Vector2 size, bool torso = false)
    {
        // The torso flag wins over the name. Otherwise a case-sensitive "arm", which "forearm"
        // also contains, gives shirt colours and any other name gives trousers.
        var (light, dark) = torso ? (Shirt, ShirtDark) : name.Contains("arm", StringComparison.Ordinal) ? (Shirt, ShirtDark) : (Trousers, TrousersDark);
        var builder = Sprite.Create($"Sandbox {name}", size)
            .RoundedRect(Vector2.Zero, size, Math.Min(size.X, size.Y) * 0.3f,
                Paint.Linear(Vector2.Zero, new Vector2(size.X, 0f), light, dark), Palette.Line(0.03f));
        if (torso)
        {
            // The belt is inset 0.04 on either side, so a torso must be wider than 0.08. The
            // buckle starts 0.01 lower and is 0.02 taller, so it overlaps both belt edges equally.
            builder.Rect(new Vector2(0.04f, size.Y * 0.42f), new Vector2(size.X - 0.08f, 0.1f), Palette.WoodDark)
                .Rect(new Vector2((size.X / 2f) - 0.07f, (size.Y * 0.42f) - 0.01f), new Vector2(0.14f, 0.12f), Palette.Gold, Palette.Line(0.015f));
        }
        else if (name.Contains("forearm", StringComparison.Ordinal))
        {
            // The hand's radius is at most 0.2 * 0.45 = 0.09, less than its centre's height of
            // 0.1, so it stays inside the sprite.
            builder.Circle(new Vector2(size.X / 2f, 0.1f), Math.Min(size.X, 0.2f) * 0.45f, Palette.Skin, Palette.Line(0.015f));
        }

        return builder.Build();
    }

    /// <summary>
    /// Eye and mouth sit at fixed offsets right of the centre, so the head faces positive x and the
    /// face does not scale with the radius.
    /// </summary>
    public static Sprite Head(float radius)
    {
        var d = radius * 2f;
        var c = new Vector2(radius);
        return Sprite.Create("Sandbox head", new Vector2(d))
            .Circle(c, radius, Paint.Radial(c + new Vector2(-0.05f, 0.06f), radius, Palette.Skin, Palette.SkinShade), Palette.Line(0.03f))
            .Circle(c + new Vector2(0.1f, 0.06f), 0.055f, Palette.EyeWhite, Palette.Line(0.012f))
            .Circle(c + new Vector2(0.12f, 0.06f), 0.025f, Palette.Ink)
            .Line(c + new Vector2(0.04f, -0.12f), c + new Vector2(0.16f, -0.1f), 0.03f, Palette.Ink)
            .Arc(c, radius - 0.015f, 20f, 200f, 0.09f, Color.FromHex("#6B3F22"))
            .Build();
    }

    /// <summary>
    /// The inner frame has no fill, so the planks show through. With side 1 it spans 0.08 to 0.92
    /// and the brace 0.12 to 0.88.
    /// </summary>
    public static Sprite Crate(float side) =>
        Sprite.Create("Sandbox crate", new Vector2(side))
            .RoundedRect(Vector2.Zero, new Vector2(side), 0.06f,
                Paint.Linear(new Vector2(0f, side), Vector2.Zero, Palette.WoodLight, Palette.Wood), Palette.Line(0.04f))
            .Rect(new Vector2(0.08f, 0.08f), new Vector2(side - 0.16f, side - 0.16f), null, new Outline(Palette.WoodDark, 0.05f))
            .Line(new Vector2(0.12f, 0.12f), new Vector2(side - 0.12f, side - 0.12f), 0.08f, Palette.WoodDark)
            .Build();

    public static Sprite Ball(float radius)
    {
        var c = new Vector2(radius);
        return Sprite.Create("Sandbox ball", new Vector2(radius * 2f))
            .Circle(c, radius, Paint.Radial(c + new Vector2(-0.1f, 0.1f), radius * 1.2f, Color.FromHex("#FF8A7A"), Color.FromHex("#C0392B")), Palette.Line(0.03f))
            .Arc(c, radius * 0.62f, 100f, 170f, 0.05f, Color.white.WithAlpha(0.7f))
            .Build();
    }

    public static Sprite Wall(Vector2 size) =>
        Sprite.Create("Sandbox wall", size)
            .Rect(Vector2.Zero, size, Paint.Linear(Vector2.Zero, new Vector2(size.X, 0f), Palette.Stone, Palette.StoneDark), Palette.Line(0.02f))
            .Build();

    public static Sprite Plank(Vector2 size) =>
        Sprite.Create("Sandbox plank", size)
            .RoundedRect(Vector2.Zero, size, 0.04f, Paint.Linear(Vector2.Zero, new Vector2(size.X, 0f), Palette.WoodLight, Palette.WoodDark), Palette.Line(0.02f))
            .Build();

    /// <summary>
    /// A radius of 0.42 in a 0.9 square leaves 0.03 around the disc, room for its 0.03 outline.
    /// </summary>
    public static Sprite Launcher() =>
        Sprite.Create("Sandbox launcher", new Vector2(0.9f, 0.9f))
            .Circle(new Vector2(0.45f), 0.42f, Paint.Radial(new Vector2(0.45f), 0.42f, Palette.Steel, Palette.SteelDark), Palette.Line(0.03f))
            .Circle(new Vector2(0.45f), 0.12f, Palette.Ink)
            .Build();
}

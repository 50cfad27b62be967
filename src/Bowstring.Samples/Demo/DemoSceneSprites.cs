/*
 * Draws the demo's sprites as recipes: each method names a sprite, gives its size and stacks
 * shapes on it. Coordinates are in the sprite's own units, from the lower left corner with Y
 * upwards, and a later shape covers an earlier one, so the order of calls matters. DemoScene
 * places the results and sets their motion and tint.
 */
using System.Numerics;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Rendering.Recipes;

namespace Bowstring.Samples.Demo;

/// <summary>One sprite for each kind of recipe shape, with gradients and outlines, in the game's outdoor palette.</summary>
public static class DemoSceneSprites
{
    public const string SunName = "Demo sun";

    public const string MirroredCrateName = "Demo crate (mirrored)";

    /// <summary>The sun's face is one flat colour, so a screenshot can be checked against it.</summary>
    public static readonly Color SunColor = Color.FromHex("#FFC53D");

    private static readonly Color Ink = Color.FromHex("#2B2D42");

    /// <summary>
    /// The halo fades to nothing at radius 1.05, just inside the 2.2 square, so it has no hard rim.
    /// The flat disc comes second and hides the gradient within 0.75, which keeps the face one
    /// colour.
    /// </summary>
    public static Sprite Sun() =>
        Sprite.Create(SunName, new Vector2(2.2f))
            .Circle(new Vector2(1.1f), 1.05f, Paint.Radial(new Vector2(1.1f), 1.05f, SunColor.WithAlpha(0.5f), SunColor.WithAlpha(0f)))
            .Circle(new Vector2(1.1f), 0.75f, SunColor, new Outline(Color.FromHex("#FFE08A"), 0.06f))
            .Build();

    /// <summary>
    /// The rings share a centre and go from largest to smallest, or the big ones would hide the
    /// rest. The small off-centre highlight is what makes the turning visible.
    /// </summary>
    public static Sprite Target()
    {
        var c = new Vector2(1f);
        return Sprite.Create("Demo target", new Vector2(2f))
            .Circle(c, 0.95f, Color.FromHex("#F4F1E8"), new Outline(Ink, 0.05f))
            .Circle(c, 0.72f, Color.FromHex("#2E86DE"))
            .Circle(c, 0.5f, Paint.Radial(c, 0.5f, Color.FromHex("#FF6B6B"), Color.FromHex("#C0392B")))
            .Circle(c, 0.25f, Color.FromHex("#FFD43B"), new Outline(Ink, 0.03f))
            .Circle(new Vector2(1.55f, 1.45f), 0.1f, Color.white.WithAlpha(0.8f))
            .Build();
    }

    /// <summary>
    /// The slat rises from lower left to upper right, so a mirrored crate can be told from a plain
    /// one. The body leaves a margin of 0.05 on each side for the outline.
    /// </summary>
    public static Sprite Crate(string name = "Demo crate") =>
        Sprite.Create(name, new Vector2(1.8f, 1.4f))
            .RoundedRect(new Vector2(0.05f), new Vector2(1.7f, 1.3f), 0.25f,
                Paint.Linear(new Vector2(0f, 1.4f), Vector2.Zero, Color.FromHex("#D9A066"), Color.FromHex("#8F5A2B")),
                new Outline(Color.FromHex("#5A3412"), 0.07f))
            .Line(new Vector2(0.3f, 0.3f), new Vector2(1.5f, 1.1f), 0.12f, Color.FromHex("#6E4219"))
            .Build();

    public static Sprite Star()
    {
        var c = new Vector2(1f);
        var points = Enumerable.Range(0, 10).Select(i =>
        {
            // Ten corners, 36 degrees apart, starting at the top: i = 0 gives 90 degrees and the
            // point (1, 1.95); i = 1 gives 126 degrees and about (0.75, 1.34).
            var angle = (MathF.PI / 2f) + (i * MathF.PI / 5f);
            // Even corners are tips and odd ones notches, so the count must stay even for the
            // outline to close properly.
            var radius = i % 2 == 0 ? 0.95f : 0.42f;
            return c + (radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        });
        return Sprite.Create("Demo star", new Vector2(2f))
            .Polygon(points, Paint.Linear(new Vector2(1f, 2f), new Vector2(1f, 0f), Color.FromHex("#B197FC"), Color.FromHex("#5F3DC4")),
                new Outline(Color.FromHex("#2B1A66"), 0.06f))
            .Build();
    }

    /// <summary>
    /// The end centres plus the radius of 0.38 reach from 0.07 to 1.93 across, inside the width of
    /// 2.
    /// </summary>
    public static Sprite Pill() =>
        Sprite.Create("Demo pill", new Vector2(2f, 0.9f))
            .Capsule(new Vector2(0.45f, 0.45f), new Vector2(1.55f, 0.45f), 0.38f,
                Paint.Linear(new Vector2(0f, 0.45f), new Vector2(2f, 0.45f), Color.FromHex("#63E6BE"), Color.FromHex("#0C8599")),
                new Outline(Color.FromHex("#0B4F5C"), 0.06f))
            .Build();

    /// <summary>
    /// Points along +X. The head starts at 1.95, before the shaft ends at 2, so no gap shows
    /// between them.
    /// </summary>
    public static Sprite Arrow() =>
        Sprite.Create("Demo arrow", new Vector2(2.4f, 0.5f))
            .Line(new Vector2(0.35f, 0.25f), new Vector2(2f, 0.25f), 0.07f, Color.FromHex("#8D6E4C"))
            .Polygon([new(1.95f, 0.06f), new(2.38f, 0.25f), new(1.95f, 0.44f)], Color.FromHex("#868E96"), new Outline(Ink, 0.03f))
            .Polygon([new(0.05f, 0.05f), new(0.5f, 0.2f), new(0.5f, 0.3f), new(0.05f, 0.45f), new(0.2f, 0.25f)], Color.FromHex("#E03131"))
            .Build();

    /// <summary>Opaque, so the puffs do not show where they overlap; fade it with the renderer's colour.</summary>
    public static Sprite Cloud() =>
        Sprite.Create("Demo cloud", new Vector2(3f, 1.4f))
            .Ellipse(new Vector2(0.9f, 0.5f), new Vector2(0.8f, 0.42f), Color.white)
            .Ellipse(new Vector2(1.6f, 0.8f), new Vector2(0.85f, 0.55f), Color.white)
            .Ellipse(new Vector2(2.2f, 0.5f), new Vector2(0.7f, 0.4f), Color.white)
            .Build();

    public static Sprite Ground() =>
        Sprite.Rect("Demo ground", new Vector2(24f, 2.4f),
            Paint.Linear(new Vector2(0f, 2.4f), Vector2.Zero, Color.FromHex("#74B816"), Color.FromHex("#2B8A3E")));
}

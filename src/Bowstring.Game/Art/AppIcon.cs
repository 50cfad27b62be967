using System.Numerics;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Rendering.Recipes;

namespace Bowstring.Game.Art;

/// <summary>
/// The game's icon, for the window and the desktop's menu: a drawn bow with its arrow nocked, aimed up and
/// to the right across a sky tile with a cloud. Bold shapes and thick outlines, so it still reads at 16 pixels.
/// </summary>
public static class AppIcon
{
    /// <summary>The sizes desktops ask an application's icon for, in pixels a side.</summary>
    public static readonly int[] Sizes = [16, 32, 48, 64, 128, 256];

    private static readonly Lazy<Sprite> Made = new(Make);

    /// <summary>One unit a side, so pixels per unit are the picture's side.</summary>
    public static Sprite Sprite => Made.Value;

    /// <summary>The icon painted <paramref name="side"/> pixels square.</summary>
    public static RasterImage Picture(int side) => SpriteRasterizer.Rasterize(Sprite, side);

    private static Sprite Make()
    {
        // Drawn aiming along +x about the tile's centre, then turned 40 degrees upwards.
        var turn = Matrix3x2.CreateRotation(MathF.PI * 40f / 180f, new Vector2(0.5f, 0.5f));
        Vector2 P(float x, float y) => Vector2.Transform(new Vector2(x, y), turn);

        var bowCentre = new Vector2(0.36f, 0.5f);
        const float bowRadius = 0.34f;
        const float bowHalfAngle = 62f;
        var tipTop = bowCentre + (bowRadius * new Vector2(MathF.Cos(bowHalfAngle * MathF.PI / 180f), MathF.Sin(bowHalfAngle * MathF.PI / 180f)));
        var tipBottom = new Vector2(tipTop.X, 1f - tipTop.Y);
        var nock = new Vector2(0.27f, 0.5f);
        const float turnDegrees = 40f;

        return Sprite.Create("app icon", new Vector2(1f, 1f))
            .RoundedRect(new Vector2(0.03f, 0.03f), new Vector2(0.94f, 0.94f), 0.2f,
                Paint.Linear(new Vector2(0f, 1f), new Vector2(0f, 0f), Color.FromHex("#7CC4F2"), Color.FromHex("#2F76B8")), new Outline(Palette.Ink, 0.045f))
            .Circle(new Vector2(0.66f, 0.22f), 0.085f, Color.white)
            .Circle(new Vector2(0.77f, 0.25f), 0.11f, Color.white)
            .Capsule(new Vector2(0.6f, 0.17f), new Vector2(0.84f, 0.17f), 0.05f, Color.white)
            .Polyline([P(tipTop.X, tipTop.Y), P(nock.X, nock.Y), P(tipBottom.X, tipBottom.Y)], 0.035f, Palette.StringColor)
            .Arc(P(bowCentre.X, bowCentre.Y), bowRadius, turnDegrees - bowHalfAngle, turnDegrees + bowHalfAngle, 0.085f, Palette.Wood, new Outline(Palette.Ink, 0.035f))
            .Line(P(0.21f, 0.5f), P(0.8f, 0.5f), 0.05f, Palette.WoodLight, new Outline(Palette.Ink, 0.025f))
            .Polygon([P(0.92f, 0.5f), P(0.77f, 0.58f), P(0.8f, 0.5f), P(0.77f, 0.42f)], Palette.Steel, new Outline(Palette.Ink, 0.025f))
            .Polygon([P(0.24f, 0.51f), P(0.13f, 0.61f), P(0.2f, 0.61f), P(0.32f, 0.51f)], Palette.HealthRed, new Outline(Palette.Ink, 0.02f))
            .Polygon([P(0.24f, 0.49f), P(0.13f, 0.39f), P(0.2f, 0.39f), P(0.32f, 0.49f)], Palette.HealthRed, new Outline(Palette.Ink, 0.02f))
            .Build();
    }
}

using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;

namespace Bowstring.Samples.AnimationSample;

/// <summary>
/// A bow held at the grip, its string (a V whose depth is its x scale) and a nocked arrow, made as
/// children of the hand so the draw clip can pull the string and the arrow back.
/// </summary>
public static class BowProp
{
    private const float TipX = -0.15f;
    private const float HalfHeight = 0.55f;
    private const float FullPull = 0.6f;

    public static void Attach(Transform hand, Color wood, Color cord, Color shaft)
    {
        var bow = StickFigure.Part(hand, "bow", Vector2.Zero, 0f);

        // The limb is one arc through both tips and a belly 0.12 in front of the grip.
        const float belly = 0.12f;
        var centre = ((TipX * TipX) + (HalfHeight * HalfHeight) - (belly * belly)) / (2f * (TipX - belly));
        var radius = belly - centre;
        var tipAngle = Mathf.ToDegrees(MathF.Atan2(HalfHeight, TipX - centre));
        var box = new Vector2(0.4f, 1.24f);
        var grip = new Vector2(0.22f, 0.62f);
        StickFigure.Draw(bow, Sprite.Create("Sample bow", box, grip / box)
            .Arc(grip + new Vector2(centre, 0f), radius, -tipAngle, tipAngle, 0.06f, wood)
            .Build(), order: 4);

        var cordBox = new Vector2(FullPull + 0.04f, (2f * HalfHeight) + 0.04f);
        var cordPivot = new Vector2(FullPull + 0.02f, HalfHeight + 0.02f);
        var stringPart = StickFigure.Part(bow, "string", new Vector2(TipX, 0f), 0f);
        StickFigure.Draw(stringPart, Sprite.Create("Sample string", cordBox, cordPivot / cordBox)
            .Polyline([cordPivot + new Vector2(0f, HalfHeight), cordPivot - new Vector2(FullPull, 0f), cordPivot - new Vector2(0f, HalfHeight)], 0.02f, cord)
            .Build(), order: 4);

        var arrowBox = new Vector2(1f, 0.12f);
        var arrow = StickFigure.Part(bow, "arrow", Vector2.Zero, 0f);
        StickFigure.Draw(arrow, Sprite.Create("Sample arrow", arrowBox, new Vector2(-TipX / arrowBox.X, 0.5f))
            .Line(new Vector2(0.02f, 0.06f), new Vector2(0.9f, 0.06f), 0.03f, shaft)
            .Polygon([new(0.88f, 0.01f), new(1f, 0.06f), new(0.88f, 0.11f)], cord)
            .Build(), order: 5);
    }
}

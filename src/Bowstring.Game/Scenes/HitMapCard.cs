using System.Numerics;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;
using Bowstring.Game.Art;
using Bowstring.Game.Match;
using Bowstring.Game.Widgets;

namespace Bowstring.Game.Scenes;

/// <summary>The hit map's card, standing against the right edge of a match panel and opening with it.</summary>
public static class HitMapCard
{
    /// <summary>Dots the card can show; an attempt rarely lands more, and the count under it goes on regardless.</summary>
    public const int Dots = 40;

    private static readonly Vector2 Size = new(210f, 330f);

    private static readonly Vector2 FigureSize = new(130f, 195f);

    /// <param name="colour">The panel's own colour, for the title and the marks.</param>
    public static HitMap Add(RectTransform panel, Color colour, bool newAttemptOnHide)
    {
        var card = UiWidgets.Rect("HitMap", panel.transform, new Vector2(1f, 0.5f), new Vector2(Size.X - 14f, -10f), Size);
        // Filled in before it first wakes, so its first showing already has its figure and line.
        card.gameObject.SetActive(false);
        UiWidgets.Picture(card, UiSprites.Panel(), Color.white);
        UiWidgets.Caption(UiWidgets.Rect("Title", card.transform, MenuWidgets.Top, new Vector2(0f, -28f), new Vector2(190f, 36f)), "HIT MAP", 26, colour);
        var figure = UiWidgets.Rect("Figure", card.transform, MenuWidgets.Centre, new Vector2(0f, 12f), FigureSize);
        UiWidgets.Picture(figure, TraceSprites.Figure(), Palette.Ink.WithAlpha(0.22f));
        var map = card.gameObject.AddComponent<HitMap>();
        map.figure = figure;
        map.newAttemptOnHide = newAttemptOnHide;
        map.dots = new RectTransform[Dots];
        for (var i = 0; i < Dots; i++)
        {
            var dot = UiWidgets.Rect("Hit", figure.transform, MenuWidgets.Centre, Vector2.Zero, new Vector2(18f, 18f));
            UiWidgets.Picture(dot, TraceSprites.Mark(), colour);
            dot.gameObject.SetActive(false);
            map.dots[i] = dot;
        }

        map.summary = UiWidgets.Caption(UiWidgets.Rect("Accuracy", card.transform, MenuWidgets.Bottom, new Vector2(0f, 42f), new Vector2(190f, 64f)), "", 20, Palette.Ink);
        card.gameObject.SetActive(true);
        return map;
    }
}

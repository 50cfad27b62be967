using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.UI;

namespace Bowstring.Game.Match;

/// <summary>
/// The card beside the level-complete and game-over panels: an archer's figure with a dot where each of the
/// player's arrows struck an opponent in this attempt, and the attempt's accuracy under it. Filled as its
/// panel opens, from the tally on the player's archer; its dots are made once with the card.
/// </summary>
public sealed class HitMap : Behaviour
{
    /// <summary>Where each part sits on the figure, as fractions of its width and height from the bottom left.</summary>
    private static readonly Vector2 HeadAt = new(0.5f, 0.86f);
    private static readonly Vector2 TorsoAt = new(0.5f, 0.58f);
    private static readonly Vector2[] ArmsAt = [new(0.24f, 0.58f), new(0.76f, 0.58f)];
    private static readonly Vector2[] LegsAt = [new(0.41f, 0.22f), new(0.59f, 0.22f)];

    public RectTransform? figure;

    public RectTransform[] dots = [];

    public Text? summary;

    /// <summary>On the level-complete panel: closing it begins the next level, which is a new attempt.</summary>
    public bool newAttemptOnHide;

    private AttemptTally? shown;

    protected override void OnEnable() => Show(GameManager.heroTransform is { IsDestroyed: false } hero ? hero.GetComponent<AttemptTally>() : null);

    protected override void OnDisable()
    {
        if (newAttemptOnHide)
        {
            shown?.Clear();
        }
    }

    /// <summary>Lays the dots and the line for <paramref name="tally"/>; none, and "0 of 0", without a player.</summary>
    public void Show(AttemptTally? tally)
    {
        shown = tally;
        var places = tally is null ? [] : tally.Places;
        Span<int> perPart = stackalloc int[4];
        for (var i = 0; i < dots.Length; i++)
        {
            var dot = dots[i];
            if (i >= places.Length || figure is null)
            {
                dot.gameObject.SetActive(false);
                continue;
            }

            var part = places[i];
            var at = Place(part, perPart[(int)part]++);
            var size = figure.sizeDelta;
            dot.anchoredPosition = new Vector2((at.X - 0.5f) * size.X, (at.Y - 0.5f) * size.Y);
            dot.gameObject.SetActive(true);
        }

        if (summary is not null)
        {
            // The card is narrow: the accuracy on one line, the headshots on the next.
            summary.text = (tally?.Summary() ?? "0 of 0 arrows struck, 0 in the head").Replace(", ", ",\n", StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// The <paramref name="nth"/> strike on a part: around the part's spot on a tight spiral, so strikes on one
    /// part gather there without hiding one another; arms and legs take turns left and right.
    /// </summary>
    public static Vector2 Place(HitPart part, int nth)
    {
        var (centre, k) = part switch
        {
            HitPart.Head => (HeadAt, nth),
            HitPart.Torso => (TorsoAt, nth),
            HitPart.Arm => (ArmsAt[nth % 2], nth / 2),
            _ => (LegsAt[nth % 2], nth / 2),
        };
        if (k == 0)
        {
            return centre;
        }

        // The golden angle spreads any number of dots evenly; the radius grows with their square root.
        var angle = k * 2.39996f;
        var reach = MathF.Min(0.085f * MathF.Sqrt(k), part switch
        {
            HitPart.Torso => 0.13f,
            HitPart.Head => 0.1f,
            _ => 0.07f,
        });
        return centre + new Vector2(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach * 0.7f);
    }
}

/*
 * Fills four menu labels from saved levels and best scores in Awake alone, so a value saved
 * afterwards does not reach a label already filled.
 */
using Bowstring.Engine.Core;
using Bowstring.Engine.UI;
using Bowstring.Game.State;

namespace Bowstring.Game.Menus;

/// <summary>The menu's ladder levels and best scores.</summary>
public sealed class ForLevelText : Behaviour
{
    public Text? levelText;
    public Text? survivalText;
    public Text? bestScorelevel;
    public Text? bestScoresurviv;

    protected override void Awake()
    {
        Set(levelText, PrefKeys.LevelNo);
        Set(survivalText, PrefKeys.LevelNo2);
        Set(bestScorelevel, PrefKeys.BestScore);
        Set(bestScoresurviv, PrefKeys.BestScore2);
    }

    private static void Set(Text? label, string key)
    {
        if (label is not null)
        {
            // Zero is the fallback for a missing value; the invariant culture keeps the format
            // independent of system settings.
            label.text = SavedValues.Read(key, 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}

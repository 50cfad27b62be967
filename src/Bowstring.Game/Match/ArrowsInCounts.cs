using Bowstring.Engine.Core;
using Bowstring.Game.Content;
using Bowstring.Game.Menus;
using Bowstring.Game.State;

namespace Bowstring.Game.Match;

/// <summary>The three-arrow indicator of the survival ladder: shown from the level where the boss looses three arrows a shot.</summary>
public sealed partial class ArrowsInCounts : Behaviour
{
    /// <summary>The indicator is up.</summary>
    public static bool forthreearrow;

    public int randNUmber;

    protected override void OnEnable()
    {
        if (transform.childCount == 0)
        {
            return;
        }

        var indicator = transform.GetChild(0).gameObject;
        if (MainMenuManager.Mode != MatchMode.Survival || SavedValues.Read(PrefKeys.LevelNo2, 0) < AimTuning.VolleyFromSurvivalLevel)
        {
            indicator.SetActive(false);
            return;
        }

        randNUmber = 0;
        forthreearrow = true;
        indicator.SetActive(true);
    }
}

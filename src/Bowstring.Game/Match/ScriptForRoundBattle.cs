using System.Collections;
using System.Globalization;
using Bowstring.Engine.Core;
using Bowstring.Engine.Scenes;
using Bowstring.Game.State;

namespace Bowstring.Game.Match;

/// <summary>Counts the rounds the player loses in an online series: a second after the fall, the next round, or the lost duel.</summary>
public sealed partial class ScriptForRoundBattle : Behaviour
{
    /// <summary>Rounds the player has lost in the current series.</summary>
    public static float countRound2;

    /// <summary>The panel of a lost duel.</summary>
    public GameObject? defeatedPanel;

    /// <summary>A backdrop with one child, shown while a lost round gives way to the next.</summary>
    public GameObject? bg2;

    protected override void OnEnable()
    {
        countRound2++;
        Debug.Log(countRound2.ToString(CultureInfo.InvariantCulture));
        StartCoroutine(fordelay());
    }

    private IEnumerator fordelay()
    {
        yield return new WaitForSeconds(1f);
        if (countRound2 == 1f)
        {
            RoundMarkers.Light(RoundBattleText.plarous1, false);
            RoundMarkers.Light(RoundBattleText.plarous2, false);
            RoundMarkers.Light(RoundBattleText.enrous1, true);
            RoundMarkers.Light(RoundBattleText.enrous2, false);
            ForBAr.ischeckChallenge = true;
            SceneManager.LoadScene(SceneNames.OnlineMode);
            defeatedPanel?.SetActive(false);
            bg2?.SetActive(false);
            if (bg2 is not null && bg2.transform.childCount > 0)
            {
                bg2.transform.GetChild(0).gameObject.SetActive(false);
            }
        }
        else if (countRound2 == 2f)
        {
            RoundMarkers.Light(RoundBattleText.plarous1, false);
            RoundMarkers.Light(RoundBattleText.plarous2, false);
            RoundMarkers.Light(RoundBattleText.enrous1, true);
            RoundMarkers.Light(RoundBattleText.enrous2, true);
            countRound2 = 0f;
            ForBAr.ischeckChallenge = false;

            // No interstitial over the lost duel: the panel's own ways on ask for one when pressed.
            defeatedPanel?.SetActive(true);
        }
    }
}

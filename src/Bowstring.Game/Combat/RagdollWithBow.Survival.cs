using System.Collections;
using Bowstring.Engine.Core;
using Bowstring.Engine.Scenes;
using Bowstring.Engine.Storage;
using Bowstring.Game.Match;
using Bowstring.Game.Menus;
using Bowstring.Game.State;

namespace Bowstring.Game.Combat;

public partial class RagdollWithBow
{
    /// <summary>Seconds from a survival boss's fall to its win panel.</summary>
    public const float SurvivalPanelDelay = 1.5f;

    /// <summary>Seconds the survival win panel stands before the next level loads.</summary>
    public const float SurvivalNextLevelDelay = 0.3f + 3.2f;

    /// <summary>A survival (or online) boss has fallen: the win panel, then the next survival level.</summary>
    private IEnumerator forloadScne()
    {
        var mode = MainMenuManager.Mode;
        if (mode == MatchMode.Survival && menuButtons is null)
        {
            if (GameManager.gameoverpanels is { activeSelf: true })
            {
                Debug.Log("this it coming in thi ");
                yield break;
            }

            SavedValues.Add(PrefKeys.LevelNo2, 1, 0);
            yield return new WaitForSeconds(SurvivalPanelDelay);
        }
        else if (mode == MatchMode.Online)
        {
            if (GameManager.instance is { } manager)
            {
                StartCoroutine(manager.WinnerScreen());
            }

            yield break;
        }
        else
        {
            yield break;
        }

        GameManager.winpa?.SetActive(true);
        if (SoundOn && SoundManager.instance2 is { } bank)
        {
            bank.PlayOnce(bank.victory);
        }

        // The interstitial waits for the level to move on: the boss's fall and the win panel are the
        // moment the player earned, and an ad over them takes it away.
        yield return new WaitForSeconds(SurvivalNextLevelDelay);
        if (MainMenuManager.Mode != MatchMode.Online)
        {
            GameManager.instance?.callAds(false);
        }

        MainMenuManager.ischeckMode = true;
        GameManager.ischeckisinplay = true;
        surScore++;
        PlayerPrefs.SetInt(PrefKeys.SurBest, surScore);
        SceneManager.LoadScene("SurvivalMode");
        Debug.Log("this it coming in thi ");
    }
}

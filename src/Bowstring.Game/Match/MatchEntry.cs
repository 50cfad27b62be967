using Bowstring.Engine.Core;
using Bowstring.Engine.Device;
using Bowstring.Engine.Scenes;
using Bowstring.Engine.Storage;
using Bowstring.Game.Menus;
using Bowstring.Game.State;

namespace Bowstring.Game.Match;

/// <summary>
/// How a match mode is entered: the mode flags and the match's random draws written before its scene
/// comes up. The main menu's mode buttons go through here, and so does a match scene started by name,
/// so a mode reached from the command line starts exactly as one chosen in the menu.
/// </summary>
public static class MatchEntry
{
    /// <summary>The menu's ladder buttons: the level ladder (false) or the survival ladder (true).</summary>
    public static void Ladder(bool survival)
    {
        SceneManager.LoadScene(PrepareLadder(survival));
    }

    /// <summary>The menu's online button: a new duel, or false (and nothing written) when there is no internet.</summary>
    public static bool Online()
    {
        if (Application.internetReachability == NetworkReachability.NotReachable)
        {
            return false;
        }

        SceneManager.LoadScene(PrepareOnline());
        return true;
    }

    /// <summary>
    /// For a scene started by name: writes what the menu's button for that mode would, and loads
    /// nothing. An online duel is entered even without internet, so that the scene itself shows what a
    /// lost network looks like. False for a scene that is no match.
    /// </summary>
    public static bool ByName(string scene)
    {
        switch (scene)
        {
            case SceneNames.Play:
                PrepareLadder(survival: false);
                return true;
            case SceneNames.SurvivalMode:
                PrepareLadder(survival: true);
                return true;
            case SceneNames.OnlineMode or SceneNames.FindMatchMultiplayer:
                PrepareOnline();
                return true;
            default:
                return false;
        }
    }

    private static string PrepareLadder(bool survival)
    {
        MainMenuManager.ischeckMode = survival;
        PlayerPrefs.SetInt(PrefKeys.ArrowBowRanNo, Rand.Range(0, 17));
        PlayerPrefs.SetInt(PrefKeys.BossChange, Rand.Range(0, 9));
        LevelController.countoflevel = 0;
        DecreasFillAmount.ischeckotherboss = false;
        if (survival)
        {
            GameManager.ischeckisinplay = false;
        }

        MainMenuManager.ischeckOnlinemode = false;
        return survival ? SceneNames.SurvivalMode : SceneNames.Play;
    }

    private static string PrepareOnline()
    {
        MainMenuManager.ischeckOnlinemode = true;
        ForBAr.ischeckChallenge = false;
        var arrowBow = Rand.Range(0, 17);
        PlayerPrefs.SetInt(PrefKeys.RanOnline, Rand.Range(0, 4));
        PlayerPrefs.SetInt(PrefKeys.ArrowBowRanNo, arrowBow);
        PlayerPrefs.SetInt(PrefKeys.BossChange, Rand.Range(0, 9));
        LevelController.countoflevel = 0;
        DecreasFillAmount.ischeckotherboss = false;
        ResetSeries();
        return SceneNames.OnlineMode;
    }

    /// <summary>A new best-of-three: no round begun, won or lost.</summary>
    public static void ResetSeries()
    {
        ScriptForRoundBattle.countRound2 = 0f;
        RoundBattleText.countroundText = 0;
        WinRoundScript.countRound = 0f;
    }
}

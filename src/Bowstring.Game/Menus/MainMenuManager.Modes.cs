using Bowstring.Engine.Core;
using Bowstring.Engine.Device;
using Bowstring.Engine.Scenes;
using Bowstring.Engine.Storage;
using Bowstring.Game.Match;
using Bowstring.Game.State;

namespace Bowstring.Game.Menus;

public sealed partial class MainMenuManager
{
    /// <summary>The ladder buttons: the level ladder (false) or the survival ladder (true), with fresh draws.</summary>
    public void Play(bool mode)
    {
        ischeckMode = mode;
        PlayerPrefs.SetInt(PrefKeys.ArrowBowRanNo, Rand.Range(0, 17));
        PlayerPrefs.SetInt(PrefKeys.BossChange, Rand.Range(0, 9));
        LevelController.countoflevel = 0;
        DecreasFillAmount.ischeckotherboss = false;
        if (mode)
        {
            SceneManager.LoadScene(SceneNames.SurvivalMode);
            GameManager.ischeckisinplay = false;
        }
        else
        {
            SceneManager.LoadScene(SceneNames.Play);
        }

        ischeckOnlinemode = false;
    }

    /// <summary>The online button: a new duel, or the no-internet message and nothing else.</summary>
    public void onlineMOde()
    {
        if (Application.internetReachability == NetworkReachability.NotReachable)
        {
            msgOnline?.SetActive(true);
            return;
        }

        ischeckOnlinemode = true;
        ForBAr.ischeckChallenge = false;
        SceneManager.LoadScene(SceneNames.OnlineMode);
        var arrowBow = Rand.Range(0, 17);
        PlayerPrefs.SetInt(PrefKeys.RanOnline, Rand.Range(0, 4));
        PlayerPrefs.SetInt(PrefKeys.ArrowBowRanNo, arrowBow);
        PlayerPrefs.SetInt(PrefKeys.BossChange, Rand.Range(0, 9));
        LevelController.countoflevel = 0;
        DecreasFillAmount.ischeckotherboss = false;
        ScriptForRoundBattle.countRound2 = 0f;
        RoundBattleText.countroundText = 0;
        WinRoundScript.countRound = 0f;
    }

    public void PlayMultiplayer() => SceneManager.LoadScene(SceneNames.FindMatchMultiplayer);

    public void ClickCrossPromo(string url) => Application.OpenURL(url);

    /// <summary>The desktop's Quit button: the store committed, then the app ends.</summary>
    public void Quit()
    {
        PlayerPrefs.Save();
        Application.Quit();
    }
}

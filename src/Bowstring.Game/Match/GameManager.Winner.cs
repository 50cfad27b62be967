using System.Collections;
using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;
using Bowstring.Game.Analytics;
using Bowstring.Game.Combat;
using Bowstring.Game.Menus;

namespace Bowstring.Game.Match;

public sealed partial class GameManager
{
    public GameObject? note;

    /// <summary>The level's winner screen: the panel, the best score, the next level, and 1000 coins.</summary>
    public IEnumerator WinnerScreen()
    {
        Debug.Log("Game Winnngggggggggg ");
        if (gameOverpanl is { activeSelf: true })
        {
            yield break;
        }

        var online = MainMenuManager.ischeckOnlinemode;
        if (online && !ForBAr.ischeckChallenge)
        {
            FirstChild(winnerScreen)?.SetActive(true);
        }

        yield return new WaitForSeconds(0.5f);
        winnerScreen?.SetActive(true);
        if (gameOverpanl is { activeSelf: true })
        {
            winnerScreen?.SetActive(false);
        }

        if (online)
        {
            Debug.Log("thissssssssss");
            ShowStatistics();
        }

        if (MainMenuManager.ischeckMode || online)
        {
            yield break;
        }

        FirstChild(winnerScreen)?.SetActive(true);
        if (isSoundOn && SoundManager.instance2 is { } bank)
        {
            bank.PlayOnce(bank.victory);
        }

        if (score > PlayerPrefs.GetInt("BestScore", 0))
        {
            PlayerPrefs.SetInt("BestScore", score);
        }

        ShowBestScore();
        Static.LevelComplete(PlayerPrefs.GetInt("levelNo", 1));
        var level = PlayerPrefs.GetInt("levelNo", 0) + 1;
        PlayerPrefs.SetInt("levelNo", level);
        if (level >= 10)
        {
            PlayerPrefs.SetInt("tokill", PlayerPrefs.GetInt("tokill", 0) + 1);
        }

        ShowStatistics();
        yield return new WaitForSeconds(1f);

        if (note is not null)
        {
            note.SetActive(false);
            note.GetComponent<Engine.Animation.Animator>()?.Rebind();
        }

        coinsCounter = PlayerPrefs.GetInt("Coin", 0);
        coinsCounter += 1000;
        PlayerPrefs.SetInt("Coin", coinsCounter);
        coinsCounter = PlayerPrefs.GetInt("Coin", 0);
        ShowCoins(coinsCounter);
        Arrow.arrowFiredcount = 0;
        Arrow.damagecount = 0;
        RagdollWithBow.enemiesCount = 0;
        DetectHeadShot.countHeadshots = 0;
        playerofGames?.SetActive(false);
    }

    private static GameObject? FirstChild(GameObject? panel) =>
        panel is not null && panel.transform.childCount > 0 ? panel.transform.GetChild(0).gameObject : null;
}

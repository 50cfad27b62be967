using System.Collections;
using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;
using Bowstring.Game.Analytics;
using Bowstring.Game.Content;
using Bowstring.Game.Menus;
using Bowstring.Game.State;

namespace Bowstring.Game.Match;

public sealed partial class GameManager
{
    public GameObject? note;

    /// <summary>The level's winner screen: the panel, the best score, the next level, and the level's reward.</summary>
    public IEnumerator WinnerScreen()
    {
        Debug.Log("Game Winnngggggggggg ");
        if (gameOverpanl is { activeSelf: true })
        {
            yield break;
        }

        var online = MainMenuManager.Mode == MatchMode.Online;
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

        // The winner screen tests the flags themselves, not the mode: either one set ends it here.
        if (MainMenuManager.ischeckMode || online)
        {
            yield break;
        }

        FirstChild(winnerScreen)?.SetActive(true);
        if (isSoundOn && SoundManager.instance2 is { } bank)
        {
            bank.PlayOnce(bank.victory);
        }

        if (score > SavedValues.Read(PrefKeys.BestScore, 0))
        {
            PlayerPrefs.SetInt(PrefKeys.BestScore, score);
        }

        ShowBestScore();
        Static.LevelComplete(SavedValues.Read(PrefKeys.LevelNo, 1));
        var level = SavedValues.Add(PrefKeys.LevelNo, 1, 0);
        if (level >= 10)
        {
            SavedValues.Add(PrefKeys.ToKill, 1, 0);
        }

        // The reward goes into the same frame's commit as the level it pays for, so a game closed
        // or killed during the second below keeps both or neither; only the caption waits.
        SavedValues.Add(PrefKeys.Coin, RewardAmounts.LevelReward, 0);
        ShowStatistics();
        yield return new WaitForSeconds(1f);

        if (note is not null)
        {
            note.SetActive(false);
            note.GetComponent<Engine.Animation.Animator>()?.Rebind();
        }

        coinsCounter = SavedValues.Read(PrefKeys.Coin, 0);
        ShowCoins(coinsCounter);
        ClearTallies();
        playerofGames?.SetActive(false);
    }

    private static GameObject? FirstChild(GameObject? panel) =>
        panel is not null && panel.transform.childCount > 0 ? panel.transform.GetChild(0).gameObject : null;
}

using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;
using Bowstring.Engine.UI;
using Bowstring.Game.Analytics;
using Bowstring.Game.Menus;
using Bowstring.Game.State;

namespace Bowstring.Game.Match;

/// <summary>The in-match buttons, power-ups and the game-over panel.</summary>
public sealed partial class MenuButtons : Behaviour
{
    /// <summary>The main menu was entered from a match screen to open the bow and arrow store.</summary>
    public static bool isupgradebow;

    /// <summary>The main menu was entered from a match screen to open the outfit store.</summary>
    public static bool isupgradeOutfits;

    /// <summary>Closing the store a match opened keeps the ladder level (true) or advances it (false).</summary>
    public static bool ischeckUpgrade;

    /// <summary>A rewarded video was asked for in this match: the next paced interstitial is skipped once.</summary>
    public static bool ischeckwatchRewarded;

    /// <summary>The player bought a heal; the player's archer refills its health once.</summary>
    public static bool ischeckHealth;

    /// <summary>The online opponent's heal fired; an archer refills its health once.</summary>
    public static bool ischeckHealth2;

    /// <summary>The player's new stand index for the change of position.</summary>
    public static int randNumbpos;

    /// <summary>The player's previous stand index for the change of position.</summary>
    public static int rand2;

    public GameObject? gamePanel;
    public GameObject? pausePanel;
    public GameObject? gameOverPanel;
    public GameObject? disconnectPanel;
    public Text? gameOverScore;
    public Text? gameOverBestScore;
    public Text? titleText;
    private bool isGameOver;
    private bool isEnemyGameOver;
    private readonly PanelOutOfSight resultUnderPause = new();
    private bool gamePanelUnderPause = true;

    /// <summary>The player's archer has died: the scene accepts one game over and shows its panel 0.2 s later.</summary>
    public void GameOver(bool isEnemy)
    {
        if (isGameOver)
        {
            return;
        }

        isGameOver = true;
        isEnemyGameOver = isEnemy;
        GameManager.instance?.Decide();
        Debug.Log("Game overrrrrrrrrrrrrrr");
        Invoke(nameof(GameOverDelay), 0.2f);
    }

    private void GameOverDelay()
    {
        gamePanel?.SetActive(false);
        pausePanel?.SetActive(false);
        GameManager.instance?.prevEnemy?.SetActive(false);
        disconnectPanel?.SetActive(false);
        gameOverPanel?.SetActive(true);
        Static.LevelFail(SavedValues.Read(PrefKeys.LevelNo, 1));
        GameManager.instance?.playerofgame?.SetActive(false);
        if (SavedValues.Read(PrefKeys.SoundOn, 1) == 1 && SoundManager.instance2 is { } bank)
        {
            bank.PlayOnce(bank.defeat);
        }

        if (titleText is not null)
        {
            titleText.text = isEnemyGameOver ? "YOU WIN" : "YOU LOSE";
            return;
        }

        var manager = GameManager.instance;
        // The ladder flag alone, not the mode, picks survival's captions.
        var survival = MainMenuManager.ischeckMode;
        var bestKey = survival ? PrefKeys.BestScore2 : PrefKeys.BestScore;
        var score = (survival ? manager?.GetScore2() : manager?.GetScore()) ?? 0;
        var best = SavedValues.Read(bestKey, 0);
        if (score > best)
        {
            best = score;
            PlayerPrefs.SetInt(bestKey, best);
        }

        // Survival's score caption shows the best again, not the run's score: that is the one difference.
        var shownScore = survival ? best : score;
        Captions.Set(gameOverScore, "SCORE: " + Captions.Number(shownScore));
        Captions.Set(gameOverBestScore, "BEST: " + Captions.Number(best));
    }
}

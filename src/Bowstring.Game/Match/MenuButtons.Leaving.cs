using Bowstring.Engine.Core;
using Bowstring.Engine.Input;
using Bowstring.Engine.Scenes;
using Bowstring.Engine.Storage;
using Bowstring.Game.Ads;
using Bowstring.Game.Menus;
using Bowstring.Game.State;
using Bowstring.Services.Ads;

namespace Bowstring.Game.Match;

public sealed partial class MenuButtons
{
    public const string PausedLine = "Match paused.";
    public const string ResumedLine = "Match resumed.";

    protected override void Start()
    {
        Application.targetFrameRate = 60;
        if (SceneManager.GetActiveScene().name == SceneNames.Play)
        {
            watchbtn?.SetActive(true);
        }

        // The time scale outlives the scene that paused it: an Esc in the frame a level was left would
        // otherwise start this one stopped, its pause panel hidden and nothing there to resume it.
        Time.timeScale = 1f;
        gamePanel?.SetActive(true);
        pausePanel?.SetActive(false);
        gameOverPanel?.SetActive(false);
        disconnectPanel?.SetActive(false);
        ShowPowerUpCounters();
    }

    /// <summary>
    /// Esc pauses and resumes on the desktop, as the pause button and the resume button do, on a finished
    /// match too: its pause panel is the way to the main menu from a result that offers none.
    /// </summary>
    protected override void Update()
    {
        CloseSaleOnceDecided();

        // An Esc that closes an ad is the ad's, not a pause; one that ends a replay is the replay's.
        if (!Engine.Input.Input.GetKeyDown(KeyCode.Escape) || pausePanel is null || FullScreenAdView.HoldsKeys || ShotReplay.HoldsKeys)
        {
            return;
        }

        if (pausePanel.activeSelf)
        {
            HidePause();
        }
        else
        {
            ShowPause();
        }
    }

    /// <summary>The pause button: the pause panel, and everything in game time stops.</summary>
    public void ShowPause()
    {
        if (pausePanel is { activeSelf: true })
        {
            return;
        }

        // A result on screen gives its place to the pause panel and comes back with the resume as it was:
        // out of sight, not hidden, so its counting and entrance do not run again when it returns.
        gamePanelUnderPause = gamePanel is not { activeSelf: false };
        if (ShownResult() is { } result)
        {
            resultUnderPause.Hide(result);
        }

        gamePanel?.SetActive(false);
        pausePanel?.SetActive(true);
        Time.timeScale = 0f;
        Debug.Log(PausedLine);
    }

    /// <summary>The resume button: time runs again, then an interstitial opportunity.</summary>
    public void HidePause()
    {
        Time.timeScale = 1f;
        gamePanel?.SetActive(gamePanelUnderPause);
        pausePanel?.SetActive(false);
        resultUnderPause.Restore();
        gamePanelUnderPause = true;
        Debug.Log(ResumedLine);
        GameManager.instance?.callAds(false);
    }

    /// <summary>The panel that closes the match, if one is up: the game-over panel, or the win panel of the mode.</summary>
    private GameObject? ShownResult()
    {
        var manager = GameManager.instance;
        foreach (var panel in (ReadOnlySpan<GameObject?>)[gameOverPanel, manager?.winnerScreen, manager?.winapnel])
        {
            if (panel is { activeInHierarchy: true })
            {
                return panel;
            }
        }

        return null;
    }

    /// <summary>
    /// The app lost the focus: a match the player left pauses, so nothing shoots them while they are
    /// away. A finished match has nothing to hold still, and a full-screen ad pauses it already.
    /// </summary>
    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus && !isGameOver && FullScreenAdView.Current is null)
        {
            ShowPause();
        }
    }

    /// <summary>The restart button: the match scene again (the online duel goes back to its search).</summary>
    public void Restart()
    {
        Time.timeScale = 1f;
        if (disconnectPanel is not null)
        {
            SceneManager.LoadScene(SceneNames.FindMatchMultiplayer);
        }
        else
        {
            GameManager.instance?.callAds(false);
            SceneManager.LoadScene(SceneNames.Play);
        }

        BigBanner.instance?.bannerBigBannerHide();
    }

    /// <summary>The win panel's next button: the next level of the ladder, with fresh draws for its opponents and boss.</summary>
    public void NextLevel() => LeaveForNextLevel(skipOneLadderLevel: false);

    /// <summary>
    /// Both next buttons of the win panel: an interstitial opportunity, then the next survival level or a
    /// ladder level with fresh draws (the reward button's ladder level one further on, its step written
    /// between the two draws).
    /// </summary>
    private void LeaveForNextLevel(bool skipOneLadderLevel)
    {
        GameManager.instance?.callAds(false);
        BigBanner.instance?.bannerBigBannerHide();
        // The ladder flag alone, not the mode: a duel entered after survival moves on to the next survival level.
        if (MainMenuManager.ischeckMode)
        {
            SavedValues.Add(PrefKeys.LevelNo2, 1, 0);
            SceneManager.LoadScene(SceneNames.SurvivalMode);
        }
        else
        {
            SceneManager.LoadScene(SceneNames.Play);
            PlayerPrefs.SetInt(PrefKeys.BossChange, Rand.Range(0, 9));
            if (skipOneLadderLevel)
            {
                SavedValues.Add(PrefKeys.LevelNo, 1, 0);
            }

            PlayerPrefs.SetInt(PrefKeys.ArrowBowRanNo, Rand.Range(0, 17));
        }

        DecreasFillAmount.ischeckotherboss = false;
        Debug.Log("NextLevellllllllllllllllllllllll ");
    }
}

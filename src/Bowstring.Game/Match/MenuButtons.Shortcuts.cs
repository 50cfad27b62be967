using Bowstring.Engine.Core;
using Bowstring.Engine.Scenes;
using Bowstring.Game.Ads;
using Bowstring.Game.State;

namespace Bowstring.Game.Match;

public sealed partial class MenuButtons
{
    public const string NoMainMenuLine = "There is no main menu to go to yet: the match goes on.";

    /// <summary>The home button's line, so a run's log tells where the player left a match.</summary>
    public const string LeftForMenuLine = "Left the match for the main menu.";

    /// <summary>Stops game time and nothing else.</summary>
    public void addBtnFun() => Time.timeScale = 0f;

    /// <summary>Starts game time again and nothing else.</summary>
    public void resumebtn() => Time.timeScale = 1f;

    /// <summary>The home button: the main menu, with no store to open on arrival.</summary>
    public void GoMainMenu()
    {
        Time.timeScale = 1f;
        Debug.Log(LeftForMenuLine);
        LoadMainMenu();
        BigBanner.instance?.bannerBigBannerHide();
        GameManager.instance?.callAds(false);
        isupgradebow = false;
        isupgradeOutfits = false;
    }

    /// <summary>The win panel's second next button: the next level, and the ladder one further on.</summary>
    public void NextLevelReward() => LeaveForNextLevel(skipOneLadderLevel: true);

    /// <summary>The next survival level.</summary>
    public void LoadRewardedSurvival()
    {
        SavedValues.Add(PrefKeys.LevelNo2, 1, 0);
        SceneManager.LoadScene(SceneNames.SurvivalMode);
    }

    /// <summary>The outfit store's shortcut: the main menu, which opens that store on arrival.</summary>
    public void upgradeOutfits(bool check)
    {
        GameManager.instance?.callAds(false);
        LoadMainMenu();
        isupgradeOutfits = true;
        ischeckUpgrade = check;
    }

    /// <summary>The bow-and-arrow store's shortcut: the main menu, which opens that store on arrival.</summary>
    public void upgradeBowarrow(bool check)
    {
        GameManager.instance?.callAds(false);
        LoadMainMenu();
        isupgradebow = true;
        ischeckUpgrade = check;
    }

    /// <summary>Whether this runtime has a main menu to go to; the match's builders offer the buttons that lead there only then.</summary>
    public static bool HasMainMenu => Runtime.Current?.Scenes.Contains(SceneNames.MainMenu) ?? false;

    // Until the main menu is built a press stays in the match with a line in the log, rather than the
    // engine's error for a scene it does not know.
    private static void LoadMainMenu()
    {
        if (HasMainMenu)
        {
            SceneManager.LoadScene(SceneNames.MainMenu);
        }
        else
        {
            Debug.LogWarning(NoMainMenuLine);
        }
    }
}

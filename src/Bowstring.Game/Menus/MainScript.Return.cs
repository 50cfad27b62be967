using Bowstring.Engine.Scenes;
using Bowstring.Game.Ads;
using Bowstring.Game.Match;
using Bowstring.Game.State;

namespace Bowstring.Game.Menus;

public sealed partial class MainScript
{
    /// <summary>
    /// Closes the panels, or, when a match screen sent the player to the store, goes back into that
    /// match's mode: the ladders one level on unless the match asked to keep it, the duel as a new series.
    /// </summary>
    public void closebtn()
    {
        Click();
        if (!MenuButtons.isupgradebow && !MenuButtons.isupgradeOutfits)
        {
            Hide(coinItemStore, bowarrowStore, settingPanel);
            Show(char1, char2);
            return;
        }

        switch (MainMenuManager.Mode)
        {
            case MatchMode.Online:
                SceneManager.LoadScene(SceneNames.OnlineMode);
                MainMenuManager.ischeckOnlinemode = true;
                break;
            case MatchMode.Survival:
                SceneManager.LoadScene(SceneNames.SurvivalMode);
                MainMenuManager.ischeckMode = true;
                if (!MenuButtons.ischeckUpgrade)
                {
                    SavedValues.Add(PrefKeys.LevelNo2, 1, 0);
                }

                break;
            default:
                SceneManager.LoadScene(SceneNames.Play);
                MainMenuManager.ischeckMode = false;
                if (!MenuButtons.ischeckUpgrade)
                {
                    SavedValues.Add(PrefKeys.LevelNo, 1, 0);
                }

                break;
        }

        MenuButtons.isupgradebow = false;
        MenuButtons.isupgradeOutfits = false;
        MatchEntry.ResetSeries();
    }

    /// <summary>The menu's watch button: a rewarded video that pays coins, asked for by the caller on this object.</summary>
    public void watchbtnfun()
    {
        GameManager.ischeckwatchvedio70 = true;
        GetComponent<RewardedVideoAdCalling>()?.WatchRewardedVideo();
        Click();
    }
}

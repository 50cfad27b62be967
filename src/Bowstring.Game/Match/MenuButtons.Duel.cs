using Bowstring.Engine.Core;
using Bowstring.Engine.Scenes;
using Bowstring.Engine.Storage;
using Bowstring.Game.Ads;
using Bowstring.Game.Menus;
using Bowstring.Game.State;

namespace Bowstring.Game.Match;

public sealed partial class MenuButtons
{
    /// <summary>How long after the connection is lost the alert comes up, in game seconds.</summary>
    public const float DisconnectAlertDelay = 1f;

    /// <summary>The online duel's rematch button: the same opponent again, a new series.</summary>
    public void challengeagain()
    {
        ForBAr.ischeckChallenge = true;
        SceneManager.LoadScene(SceneNames.OnlineMode);
        ResetRounds();
        BigBanner.instance?.bannerBigBannerHide();
        Debug.Log("ChallengeAgain ");
        GameManager.instance?.callAds(false);
    }

    /// <summary>The online duel's next-opponent button: a new opponent, with fresh draws for the duel.</summary>
    public void onlineMOde()
    {
        MainMenuManager.ischeckOnlinemode = true;
        ForBAr.ischeckChallenge = false;
        SceneManager.LoadScene(SceneNames.OnlineMode);
        PlayerPrefs.SetInt(PrefKeys.RanOnline, Rand.Range(0, 4));
        PlayerPrefs.SetInt(PrefKeys.ArrowBowRanNo, Rand.Range(0, 17));
        PlayerPrefs.SetInt(PrefKeys.BossChange, Rand.Range(0, 9));
        LevelController.countoflevel = 0;
        DecreasFillAmount.ischeckotherboss = false;
        ResetRounds();
        Debug.Log("NextChallenge ");
        BigBanner.instance?.bannerBigBannerHide();
    }

    /// <summary>The connection-lost alert, a second from now.</summary>
    public void ShowAlertDisconnect() => Invoke(nameof(DelayShowAlertDisconnect), DisconnectAlertDelay);

    // It never covers a lost or won duel's panel.
    private void DelayShowAlertDisconnect()
    {
        if (disconnectPanel is not null && !isGameOver)
        {
            disconnectPanel.SetActive(true);
        }
    }

    private static void ResetRounds()
    {
        RoundBattleText.countroundText = 0;
        ScriptForRoundBattle.countRound2 = 0f;
        WinRoundScript.countRound = 0f;
    }
}

/*
 * Puts static fields of the ads, analytics, combat, match and menu classes back to fixed start
 * values, so that one run's state doesn't leak into the next in the same process. Statics outlive
 * scene loads, and nothing clears them until the process ends or code like this assigns them. The
 * class keeps no state of its own: ResetAll is a flat run of assignments that reads nothing and
 * branches nowhere, so calling it twice leaves the same values as calling it once. A new static
 * that carries state across scenes needs a line here too, with the same value as its initializer.
 */
using Bowstring.Game.Ads;
using Bowstring.Game.Analytics;
using Bowstring.Game.Combat;
using Bowstring.Game.Match;
using Bowstring.Game.Menus;
using GameAnalytics = Bowstring.Game.Analytics.Analytics;

namespace Bowstring.Game.State;

/// <summary>
/// The class-wide fields that carry state across scenes for one run of the app. They live on their
/// owning classes; this is the one place that lists them all, so a test (or a fresh game in the same
/// process) can put every one back to its app-start value.
/// </summary>
public static class SharedFlags
{
    /// <summary>
    /// Assigning null only drops the shared reference; it doesn't destroy the object behind it. An
    /// object still alive keeps running and finds these fields emptied, so call this between runs
    /// rather than in the middle of a match.
    /// </summary>
    public static void ResetAll()
    {
        AdCaller._inst = null;
        AttemptTally.duelSoFar = null;
        AdCaller._countAds = 0;
        AdmobIntilization._instance = null;
        AdmobIntilization.bannerView = null;
        AdmobIntilization.interstitial = null;
        AdmobIntilization.rewardedAd = null;
        AdsIds.instance = null;
        AdsManager.instance = null;
        AdsManager.InterstitialAdUnitId = "";
        AdsManager.RewardedAdUnitId = "";
        BigBanner.instance = null;
        BigBanner.bannerView = null;
        WatchVideo.instance = null;
        WatchVideo.ischeckWatchvedio = false;
        // GameAnalytics is the alias declared at the top for the Analytics class. Within this
        // namespace the bare name Analytics would resolve to the namespace
        // Bowstring.Game.Analytics instead.
        GameAnalytics.inst = null;
        GameAnalytics.isNewUser = false;
        FirebaseManager.Instance = null;
        FirebaseManager.TakeAdTimer = null;
        // The one number here that doesn't go back to zero; keep it equal to the field's starting
        // value.
        FirebaseManager.remoteTime = 40f;
        GameManager.instance = null;
        GameManager.ischeckwatchvedio70 = false;
        GameManager.heroTransform = null;
        GameManager.enemysShowerArrows = false;
        GameManager.bossprotectionLayer = null;
        GameManager.valueboss = 0;
        GameManager.counterofArrows = 0;
        GameManager.gameoverpanels = null;
        GameManager.winpa = null;
        GameManager.playerofGames = null;
        GameManager.ischeckisinplay = false;
        GameManager.coinsCounter = 0;
        LevelController.instance = null;
        LevelController.countoflevel = 0;
        ForBAr.ischeckChallenge = false;
        // Round counts are held apart in three classes, two as floats and one as an int, so
        // clearing one leaves the others standing.
        WinRoundScript.countRound = 0f;
        ScriptForRoundBattle.countRound2 = 0f;
        RoundBattleText.countroundText = 0;
        RoundBattleText.plarous1 = null;
        RoundBattleText.plarous2 = null;
        RoundBattleText.enrous1 = null;
        RoundBattleText.enrous2 = null;
        MenuButtons.isupgradebow = false;
        MenuButtons.isupgradeOutfits = false;
        MenuButtons.ischeckUpgrade = false;
        MenuButtons.ischeckwatchRewarded = false;
        MenuButtons.ischeckHealth = false;
        MenuButtons.ischeckHealth2 = false;
        MenuButtons.randNumbpos = 0;
        MenuButtons.rand2 = 0;
        RandomBowForEnemies.powersArrow = 0;
        RandomBowForEnemies.enpowerArrows = 0;
        DecreasFillAmount.ischckfillamount = false;
        DecreasFillAmount.ischeckotherboss = false;
        GameOverContinue.ischeckHeadshot = false;
        GameOverContinue.fadeValue = 0f;
        ArrowsInCounts.forthreearrow = false;
        MainMenuManager.ischeckMode = false;
        MainMenuManager.ischeckOnlinemode = false;
        ScriptForBowStore.instance = null;
        ShotRecorder.instance = null;
        ShotReplay.instance = null;
        ScriptForBowStore.bowNum = 0;
        ScriptForBowStore.arrowNum = 0;
        ScriptForBowStore.outfitNum = 0;
        SoundManager.instance2 = null;
        RagdollWithBow.IsBoss = false;
        RagdollWithBow.enemiesCount = 0;
        RagdollWithBow.surScore = 0;
        RagdollWithBow.arrowStyle = 0;
        Arrow.arrowFiredcount = 0;
        Arrow.damagecount = 0;
        Arrow.ischeckArrowHit = false;
        DetectHeadShot.countHeadshots = 0;
        DetectHeadShot.clone = null;
        // A separate field from GameOverContinue's flag of the same name, as is fadeValue below;
        // each needs its own reset.
        HeadShotScript.ischeckHeadshot = false;
        HeadShotScript.fadeValue = 0f;
        HeadShotScript.fadingBanners = 0;
        ProtectionLayer.ischeckProtectionlayer = false;
        ProtectionLayer2.ischeckProtectionlayer = false;
        ObstacleMovement.counterofHit = 0;
    }
}

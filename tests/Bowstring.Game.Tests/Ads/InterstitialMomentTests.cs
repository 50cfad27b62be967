/*
 * Fells an archer in a ladder level, a survival level and a duel, and watches for full-screen ads
 * until play moves on. Each test goes in through Enter, which waits for loaded ads and a living
 * opponent, kills with Fall, then lets AssertNoAdFor look at the screen after each step. The
 * closing count of shown lines proves the ad was asked for once, which a look at the current ad
 * alone could not.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.UI;
using Bowstring.Game.Ads;
using Bowstring.Game.Combat;
using Bowstring.Game.Match;
using Bowstring.Game.Scenes;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;
using Bowstring.Services.Ads;

namespace Bowstring.Game.Tests.Ads;

/// <summary>
/// An interstitial never lands on a fall or a win: the moment plays out under no ad, and the ad waits
/// for the way on the player takes (or, in survival, for the next level to come).
/// </summary>
public sealed class InterstitialMomentTests : AdsFixture
{
    public InterstitialMomentTests() => GameScenes.Register(Runtime);

    private void Enter(string scene)
    {
        MatchEntry.ByName(scene);
        Runtime.Start(scene);
        // Both kinds of ad must be ready before the fall; otherwise the checks for no ad would
        // pass for want of one.
        Until(() => AdsManager.instance is { IsVideoLoaded: true } && Hub.Mediation.IsInterstitialReady(AdsManager.InterstitialAdUnitId));
        Until(() => GameManager.instance?.prevEnemy is { IsDestroyed: false }, 15 * 60);
        Step(30);
    }

    private static RagdollWithBow Hero => GameManager.heroTransform!.GetComponent<RagdollWithBow>()!;

    private static RagdollWithBow Opponent => GameManager.instance!.prevEnemy!.GetComponentInChildren<RagdollWithBow>()!;

    /// <summary>
    /// Health is cut to 1 so that a single arrow, shot from 1.5 units above the torso, is enough.
    /// Callers pass the arrow layer of the side opposing the archer.
    /// </summary>
    private void Fall(RagdollWithBow archer, string torsoName, string layer)
    {
        archer.currentHealth = 1;
        var at = CombatFixture.Centre(CombatFixture.PartNamed(archer, torsoName));
        CombatFixture.Fire(layer, at + new Vector2(0f, 1.5f), at);
        Until(() => archer.IsDead, 120);
    }

    /// <summary>Steps through the seconds after the fall with no ad on screen, or until the scene moves on by itself.</summary>
    private void AssertNoAdFor(float seconds)
    {
        var scene = GameManager.instance;
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            Step();
            // A different manager means the next level has come, and its ad may open in that same
            // step, so the loop leaves before the check for no ad.
            if (GameManager.instance != scene)
            {
                return;
            }

            Assert.Null(FullScreenAdView.Current);
        }
    }

    private static Button Shown(string name) => GameObject.Find(name)!.GetComponent<Button>()!;

    [Fact]
    public void A_lost_ladder_level_opens_its_panel_under_no_ad_and_the_try_again_asks_once()
    {
        Enter(SceneNames.Play);
        Fall(Hero, ObjectNames.PlayerTorso, GameLayers.EnemyArrow);
        AssertNoAdFor(6f);

        Click(Shown("Canvas/GameOverPanel/Restart"));
        Assert.Equal(FullScreenAdKind.Interstitial, FullScreenAdView.Current?.Kind);
        Assert.Equal(1, Count(AdCaller.ShownLine));
    }

    [Fact]
    public void A_fallen_survival_boss_and_its_win_panel_play_out_under_no_ad_and_the_next_level_asks_once()
    {
        Enter(SceneNames.SurvivalMode);
        var level = GameManager.instance;
        Fall(Opponent, ObjectNames.OpponentTorso, GameLayers.HeroArrow);
        // Ten seconds, or 600 steps, is only an upper limit: the wait ends at the step that brings
        // the next level.
        AssertNoAdFor(10f);

        Assert.NotSame(level, GameManager.instance);
        Assert.Equal(FullScreenAdKind.Interstitial, FullScreenAdView.Current?.Kind);
        Assert.Equal(1, Count(AdCaller.ShownLine));
    }

    [Fact]
    public void A_lost_duel_opens_under_no_ad_and_the_rematch_asks_once()
    {
        Enter(SceneNames.OnlineMode);
        Fall(Hero, ObjectNames.PlayerTorso, GameLayers.EnemyArrow);
        // One fall does not end the duel. The fight panel goes and returns with a living opponent,
        // and only the second fall brings up the lost panel.
        Until(() => GameObject.Find("FightPanel") is null, 5 * 60);
        Until(() => GameManager.instance?.prevEnemy is { IsDestroyed: false } && GameObject.Find("FightPanel") is not null, 15 * 60);
        Fall(Hero, ObjectNames.PlayerTorso, GameLayers.EnemyArrow);
        AssertNoAdFor(6f);
        Assert.NotNull(GameObject.Find(PanelNames.DuelLost));

        Click(Shown("Canvas/RoundLost/DuelLost/" + PanelNames.RematchButton));
        Assert.Equal(FullScreenAdKind.Interstitial, FullScreenAdView.Current?.Kind);
        Assert.Equal(1, Count(AdCaller.ShownLine));
    }
}

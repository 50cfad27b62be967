/*
 * Pins one arrow in each archer, ends the match as lost, and checks that both arrows vanish in the
 * very frame the bodies do. Pin fires an arrow at a body part and waits until it sticks. The
 * arrows must first be seen to stay visible while the bodies are shown; otherwise their absence at
 * the end would prove nothing.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;
using Bowstring.Engine.Storage;
using Bowstring.Game.Combat;
using Bowstring.Game.Match;
using Bowstring.Game.Scenes;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Scenes;

/// <summary>An arrow pinned in a body shows only while the body does: a hidden archer leaves no arrows in the air.</summary>
public sealed class StuckArrowsGoWithTheirHostTests : GameFixture
{
    [Fact]
    public void When_a_lost_match_hides_both_archers_the_arrows_pinned_in_them_go_in_the_same_frame()
    {
        PlayerPrefs.SetInt("levelNo", 7);
        PlayScene.Register(Runtime);
        Assert.True(Runtime.Start(PlayScene.Name));
        // Without gravity the arrows do not drop on their way to the part aimed at.
        Physics2D.gravity = Vector2.Zero;
        var manager = GameManager.instance!;
        Until(() => manager.prevEnemy?.GetComponentInChildren<EnemyRagdollWithBow>() is not null, 120);
        var opponent = manager.prevEnemy!.GetComponentInChildren<EnemyRagdollWithBow>()!;
        var player = GameManager.playerofGames!.GetComponent<RagdollWithBow>()!;
        player.maxHealth = player.currentHealth = 50;
        opponent.maxHealth = opponent.currentHealth = 50;

        var inPlayer = Pin(GameLayers.EnemyArrow, player, "telo/" + ObjectNames.PlayerTorso, new Vector2(1.5f, 0.2f));
        var inOpponent = Pin(GameLayers.HeroArrow, opponent, "telo/torso", new Vector2(-1.5f, 0.2f));
        // The arrow hangs under the common arrows' parent and not under the body, so hiding the
        // body does not hide it by itself.
        Assert.Same(manager.arrowsParent!.transform, inPlayer.transform.parent);
        Step(30);
        Assert.True(inPlayer.gameObject.activeInHierarchy && inOpponent.gameObject.activeInHierarchy);

        player.menuButtons!.GameOver(false);
        // Stops at the first frame in which the player is hidden. No step may come between this
        // and the checks, or an arrow going a frame late would pass.
        Until(() => !manager.playerofgame!.activeInHierarchy, 30);

        Assert.False(manager.prevEnemy.activeInHierarchy);
        Assert.False(inPlayer.gameObject.activeInHierarchy, "The arrow pinned in the player hangs where the body was.");
        Assert.False(inOpponent.gameObject.activeInHierarchy, "The arrow pinned in the opponent hangs where the body was.");
    }

    /// <summary>An arrow of the other side pinned in one of the archer's parts, aimed at <paramref name="path"/>.</summary>
    private Arrow Pin(string layer, RagdollWithBow archer, string path, Vector2 approach)
    {
        var target = CombatFixture.Centre(CombatFixture.Part(archer, path));
        // The approach is the offset of the starting point: (1.5, 0.2) starts to the right of the
        // part and slightly above, and flies left.
        var arrow = CombatFixture.Fire(layer, target + approach, target);
        Until(() => arrow.IsStuck, 60);
        // Makes sure the joint holds the intended archer, as the arrow might have stuck elsewhere.
        Assert.Same(archer, arrow.GetComponent<HingeJoint2D>()!.connectedBody!.GetComponentInParent<RagdollWithBow>());
        return arrow;
    }
}

/*
 * Fires one arrow at a shielded archer and checks whether the shield stops it, for both kinds of
 * shield and both arrow layers. A caught arrow must be frozen by switching off its script,
 * animator and collider, and must still hang there two seconds later without having cost health.
 * An arrow the shield lets through must keep those parts running.
 */
using System.Numerics;
using Bowstring.Engine.Animation;
using Bowstring.Engine.Physics;
using Bowstring.Game.Combat;
using Bowstring.Game.Scenes.Templates;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Combat;

public sealed class ShieldTests : CombatFixture
{
    [Theory]
    // The player's shield catches the enemy's arrows only, the online opponent's the player's only.
    [InlineData(true, GameLayers.EnemyArrow, true)]
    [InlineData(true, GameLayers.HeroArrow, false)]
    [InlineData(false, GameLayers.HeroArrow, true)]
    [InlineData(false, GameLayers.EnemyArrow, false)]
    public void An_arrow_of_the_other_side_entering_a_shield_hangs_in_the_air_harmless(bool playerShield, string arrowLayer, bool caught)
    {
        var player = Player();
        var enemy = Enemy();
        Step();
        var (guarded, guardedHealth) = playerShield ? (player, player.currentHealth) : ((RagdollWithBow)enemy, enemy.currentHealth);
        var shield = EffectTemplates.Shield("Shield", playerShield, guarded.transform, new Vector2(0.2f, 1.2f), 3.4f);
        shield.SetActive(true);
        var torso = Centre(Part(guarded, playerShield ? "telo/Cube (6)" : "telo/torso"));
        // The arrow comes from the right at the player and from the left at the opponent.
        var side = playerShield ? 1f : -1f;
        var arrow = Fire(arrowLayer, torso + new Vector2(side * 6f, 0f), torso, speed: 22f);
        // At speed 22, 20 frames of 1/60 s cover about 7.3 units, more than the 6 to the torso, so
        // an uncaught arrow has time to arrive.
        Step(20);

        var body = arrow.GetComponent<Rigidbody2D>()!;
        Assert.Equal(caught, body.isKinematic);
        Assert.Equal(!caught, arrow.enabled);
        Assert.Equal(!caught, arrow.GetComponent<Animator>()!.enabled);
        Assert.Equal(!caught, arrow.GetComponent<BoxCollider2D>()!.enabled);
        if (caught)
        {
            var hangsAt = arrow.transform.position;
            Step(120);
            Assert.Equal(hangsAt, arrow.transform.position);
            // Stopping 1 to 3 units out shows that the shield, not the torso, halted it.
            Assert.InRange(Vector2.Distance(new Vector2(hangsAt.X, hangsAt.Y), torso), 1f, 3f);
            Assert.Equal(guardedHealth, guarded.currentHealth);
            Assert.False(arrow.IsStuck);
        }
    }
}

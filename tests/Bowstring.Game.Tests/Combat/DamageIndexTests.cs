using System.Numerics;
using Bowstring.Engine.Physics;
using Bowstring.Engine.Storage;
using Bowstring.Game.Combat;
using Bowstring.Game.Match;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Combat;

public sealed class DamageIndexTests : CombatFixture
{
    // The player's arrows are power 2 and the opponent's power 5, and every index deals its own damage,
    // so the damage taken tells which power was read.
    private const int PlayerPower = 2;
    private const int EnemyPower = 5;
    private const int Plenty = 50;

    [Theory]
    // The opponent's parts are tagged "Enemy" and read its power; its head is tagged "EnemyHead" and
    // so reads the player's, as do all the player's parts.
    [InlineData(true, ObjectNames.OpponentTorso, EnemyPower)]
    [InlineData(true, "shin_back", EnemyPower)]
    [InlineData(true, "arm_draw_fore", EnemyPower)]
    [InlineData(true, ObjectNames.Head, PlayerPower)]
    [InlineData(false, ObjectNames.PlayerTorso, PlayerPower)]
    [InlineData(false, ObjectNames.Head, PlayerPower)]
    [InlineData(false, "thigh_front", PlayerPower)]
    [InlineData(false, "arm_bow_upper", PlayerPower)]
    public void A_hit_deals_the_damage_of_the_power_its_part_reads(bool opponent, string partName, int power)
    {
        Physics2D.gravity = Vector2.Zero;
        RagdollWithBow archer = opponent ? Enemy() : Player();
        Step();
        Manager.forheadarrowpow = [.. Enumerable.Range(1, 18).Select(i => i * 3)];
        RandomBowForEnemies.powersArrow = PlayerPower;
        RandomBowForEnemies.enpowerArrows = EnemyPower;
        archer.maxHealth = archer.currentHealth = Plenty;

        StrikeAlone(archer, partName);

        Assert.Equal(Plenty - Manager.forheadarrowpow[power], archer.currentHealth);
    }

    [Theory]
    [InlineData(true, 1, 5)]
    [InlineData(true, 5, 5)]
    [InlineData(true, 6, 2)]
    [InlineData(true, 12, 2)]
    [InlineData(false, 0, 5)]
    public void The_player_starts_with_5_up_to_level_5_and_the_template_s_2_from_level_6(bool saved, int level, int health)
    {
        if (saved)
        {
            PlayerPrefs.SetInt(PrefKeys.LevelNo, level);
        }

        var player = Player();
        Step();

        Assert.Equal(health, player.currentHealth);
        Assert.Equal(health, player.maxHealth);
    }
}

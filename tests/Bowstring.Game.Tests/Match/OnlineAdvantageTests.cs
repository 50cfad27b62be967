/*
 * Runs a duel with a fixed value for the opponent's advantage and looks just before and just after
 * the moment it takes effect. StartDuel must write the mode flag and the draw before the scene
 * starts; tests then step whole seconds as frames, with a few frames of margin on both sides. One
 * test follows the shield through its rise and fall, the other the heal, which is handed over by a
 * static flag.
 */
using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;
using Bowstring.Game.Combat;
using Bowstring.Game.Match;
using Bowstring.Game.Menus;
using Bowstring.Game.Scenes;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Match;

/// <summary>The online opponent's one random advantage, given by the match manager seven seconds into the duel.</summary>
public sealed class OnlineAdvantageTests : GameFixture
{
    /// <summary>
    /// Step counts frames, and 60 of them make one second of game time.
    /// </summary>
    private const int SecondFrames = 60;

    private void StartDuel(int advantage)
    {
        MainMenuManager.ischeckOnlinemode = true;
        PlayerPrefs.SetInt(PrefKeys.RanOnline, advantage);
        PlayScene.Register(Runtime);
        Runtime.Start(PlayScene.Name);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    public void The_shield_stands_from_seven_to_fourteen_seconds_and_only_for_a_draw_of_zero(int advantage, bool shielded)
    {
        StartDuel(advantage);
        Step((7 * SecondFrames) - 5);
        var shield = GameManager.bossprotectionLayer!;
        Assert.False(shield.activeSelf);

        // The looks fall at frames 415, 425, 825 and 845, which bracket the rise at 7 × 60 = 420
        // and the fall at 14 × 60 = 840 without depending on the exact frame.
        Step(10);
        Assert.Equal(shielded, shield.activeSelf);
        Assert.Equal(shielded, ProtectionLayer2.ischeckProtectionlayer);
        Step((7 * SecondFrames) - 20);
        Assert.Equal(shielded, shield.activeSelf);
        Step(20);
        Assert.False(shield.activeSelf);
        Assert.False(ProtectionLayer2.ischeckProtectionlayer);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    public void A_draw_of_three_heals_the_next_archer_that_refreshes_its_health_and_only_that_one(int advantage, bool heals)
    {
        StartDuel(advantage);
        Step((7 * SecondFrames) - 5);
        var hero = GameManager.heroTransform!.GetComponent<RagdollWithBow>()!;
        var boss = GameManager.instance!.prevEnemy!.GetComponentInChildren<RagdollWithBow>()!;
        // Both archers are put at half health before the seventh second, so a heal is visible on
        // whichever refreshes first.
        foreach (var archer in new[] { hero, boss })
        {
            archer.maxHealth = 100;
            archer.currentHealth = 50;
        }

        Step(10);
        // The flag must be down again by now: the archer that takes the heal uses it up, which
        // keeps the other from healing too.
        Assert.False(MenuButtons.ischeckHealth2);
        var healed = new[] { hero, boss }.Count(a => a.currentHealth == 100);
        Assert.Equal(heals ? 1 : 0, healed);
    }
}

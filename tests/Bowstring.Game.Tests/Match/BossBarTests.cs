using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;
using Bowstring.Engine.UI;
using Bowstring.Game.Match;
using Bowstring.Game.Menus;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Match;

public sealed class BossBarTests : CombatFixture
{
    // What the bar shows before the hit, so a skipped update is told from one that wrote the same value.
    private const float Untouched = 0.3f;

    private readonly Image bar;

    public BossBarTests()
    {
        var go = new GameObject("BossBar");
        bar = go.AddComponent<Image>();
        Manager.decFuncall = go.AddComponent<DecreasFillAmount>();
    }

    [Theory]
    // Mode, the fraction last sent, the boss bar and the level's progress bar after one hit of 1 on a boss of 4.
    [InlineData(false, false, 0f, 0.75f, Untouched)]
    [InlineData(false, false, 0.5f, 0.75f, Untouched)]
    [InlineData(false, false, 0.999f, 0.75f, Untouched)]
    [InlineData(false, false, 1f, Untouched, Untouched)]
    [InlineData(true, false, 0f, Untouched, 0.75f)]
    [InlineData(false, true, 0f, Untouched, 0.75f)]
    [InlineData(true, true, 0f, Untouched, 0.75f)]
    public void A_hit_on_a_ladder_boss_sends_its_health_left_to_the_bar_unless_the_bar_was_last_sent_full(bool survival, bool online, float lastSent, float shown, float progress)
    {
        // Survival and the duel show the boss's health on the level's own bar instead.
        var level = new GameObject("LevelController").AddComponent<LevelController>();
        level.progressBar = new GameObject("ProgressBar").AddComponent<Image>();
        level.progressBar.fillAmount = Untouched;
        Physics2D.gravity = Vector2.Zero;
        MainMenuManager.ischeckMode = survival;
        MainMenuManager.ischeckOnlinemode = online;
        var boss = Enemy(boss: true);
        Step();
        boss.maxHealth = boss.currentHealth = 4;
        boss.fillHealth = lastSent;
        RandomBowForEnemies.enpowerArrows = 0;
        bar.fillAmount = Untouched;

        StrikeAlone(boss, ObjectNames.OpponentTorso);

        Assert.Equal(3, boss.currentHealth);
        Assert.Equal(shown, bar.fillAmount, 5);
        Assert.Equal(shown == Untouched ? lastSent : shown, boss.fillHealth, 5);
        Assert.Equal(progress, level.progressBar.fillAmount, 5);
    }

    [Fact]
    public void The_bar_fills_up_in_25_frames_of_0_04_and_the_25th_ends_the_fill()
    {
        DecreasFillAmount.ischckfillamount = true;
        // After frame 24 the bar stands at 24 × 0.04 = 0.96 with the flag still on; frame 25
        // brings it to 1 and clears the flag.
        for (var frame = 1; frame <= 24; frame++)
        {
            Step();
            Assert.Equal(0.04f * frame, bar.fillAmount, 4);
            Assert.True(DecreasFillAmount.ischckfillamount);
        }

        Step();
        Assert.Equal(1f, bar.fillAmount, 4);
        Assert.False(DecreasFillAmount.ischckfillamount);
        Assert.True(DecreasFillAmount.ischeckotherboss);
        Step(3);
        Assert.Equal(1f, bar.fillAmount, 4);
    }
}

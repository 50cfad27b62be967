/*
 * Plays one level through the real scene, from the first opponent to the win screen. The saved
 * level and kill target are written before the scene starts; then each living opponent is killed
 * with an arrow to the head, and the counters, captions and delays are checked. Meeting the target
 * switches RagdollWithBow.IsBoss on, and the boss's death switches it off and wins the level.
 */
using System.Globalization;
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;
using Bowstring.Engine.UI;
using Bowstring.Game.Combat;
using Bowstring.Game.Match;
using Bowstring.Game.Scenes;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Combat;

/// <summary>The level ladder as the "Play" scene runs it: opponents one by one, the boss once enough have fallen, then the win.</summary>
public sealed class LadderTests : GameFixture
{
    private GameManager Manager => GameManager.instance!;

    /// <summary>
    /// Null between opponents, when no group exists or the last one is destroyed, so callers wait
    /// for a living archer first.
    /// </summary>
    private EnemyRagdollWithBow? Opponent => Manager.prevEnemy is { IsDestroyed: false } group ? group.GetComponentInChildren<EnemyRagdollWithBow>() : null;

    private bool Logged(string line) => Runtime.Capture.Entries.Any(e => e.Message == line);

    /// <summary>
    /// One point of health lets a single arrow kill, whatever damage it deals above zero. It starts
    /// 1.5 above the head, close enough to hit before the archer moves away.
    /// </summary>
    private void Kill(RagdollWithBow archer)
    {
        archer.currentHealth = 1;
        var head = CombatFixture.Centre(CombatFixture.Part(archer, "telo/golova"));
        var arrow = CombatFixture.Fire(GameLayers.HeroArrow, head + new Vector2(0f, 1.5f), head);
        Until(() => arrow.IsStuck, 60);
        Assert.True(archer.IsDead);
    }

    [Fact]
    public void The_kill_that_meets_the_target_brings_the_boss_and_the_boss_s_fall_wins_the_level_without_counting_as_a_kill()
    {
        // Level 10 is where the ladder first asks for three kills.
        PlayerPrefs.SetInt("levelNo", 10);
        PlayerPrefs.SetInt("tokill", 3);
        PlayScene.Register(Runtime);
        Runtime.Start(PlayScene.Name);
        Step();
        // A bar of the test's own, starting empty, lets the fill be read after each kill: a third,
        // two thirds, then full.
        var bar = new GameObject("progress").AddComponent<Image>();
        bar.fillAmount = 0f;
        LevelController.instance!.progressBar = bar;

        for (var kill = 1; kill <= 3; kill++)
        {
            Until(() => Opponent is { IsDead: false }, 120);
            var group = Manager.prevEnemy;
            Kill(Opponent!);

            Assert.Equal(kill / 3f, bar.fillAmount, 5);
            Assert.Equal(kill.ToString(CultureInfo.InvariantCulture), Manager.textScore1!.text);
            Assert.Equal(kill, RagdollWithBow.enemiesCount);
            Assert.Equal(kill == 3, RagdollWithBow.IsBoss);
            if (kill < 3)
            {
                var died = Runtime.Time.Time;
                // A new group, not just a dead archer, marks the next opponent's arrival.
                Until(() => Manager.prevEnemy != group, 120);
                Assert.Equal(1.0, Runtime.Time.Time - died, 0.03);
            }
        }

        Assert.True(Logged("inside boss spawn"));
        var fell = Runtime.Time.Time;
        // The boss is announced 1.5 s on: its ribbon and bar take the level caption's place.
        Assert.False(Manager.fillbar2!.activeSelf);
        Until(() => Manager.bosstext!.activeSelf, 120);
        Assert.Equal(1.5, Runtime.Time.Time - fell, 0.03);
        Assert.False(Manager.levelNotext!.gameObject.activeSelf);
        Assert.True(Manager.fillbar2.activeSelf);
        Assert.True(DecreasFillAmount.ischckfillamount);
        Until(() => Manager.prevEnemy?.name == "BossEnemyWithPlatform", 200);
        Assert.Equal(2.5, Runtime.Time.Time - fell, 0.03);
        Step();
        var boss = Opponent!;
        Assert.True(boss.CompareTag("Boss"));

        Kill(boss);
        Assert.False(RagdollWithBow.IsBoss);
        Assert.True(Logged("inside boss kill"));
        // The boss adds to the score, making it 4, while the kill count stays at 3.
        Assert.Equal(4, Manager.score);
        Step(32);
        Assert.True(Manager.winnerScreen!.activeSelf);
        Assert.Equal(3, RagdollWithBow.enemiesCount);
        Assert.Equal(11, PlayerPrefs.GetInt("levelNo", 0));
        // The kill count outlives the win screen's appearance and is cleared about a second later.
        Step(62);
        Assert.Equal(0, RagdollWithBow.enemiesCount);
    }
}

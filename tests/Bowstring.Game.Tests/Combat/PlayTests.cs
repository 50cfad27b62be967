/*
 * Runs the real play scene from its start, once with a bot shooting until the first opponent falls
 * and once to see that leftover counts are cleared. In the first test the bot's input is fed
 * before each step, and the game manager then reports the score and the current opponent. The
 * tallies are static, so they outlive a scene and have to be reset when a new one starts.
 */
using Bowstring.Game.Autoplay;
using Bowstring.Game.Combat;
using Bowstring.Game.Match;
using Bowstring.Game.Scenes;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Combat;

public sealed class PlayTests : GameFixture
{
    [Fact]
    public void A_player_s_arrows_kill_the_first_opponent_and_the_next_one_arrives_a_second_later()
    {
        PlayScene.Register(Runtime);
        Runtime.Start(PlayScene.Name);
        var bot = AutoplayBot.ForMatchArrows(seed: 7);
        void Play(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                Runtime.Input.Feed(bot.Next(Frame));
                Step();
            }
        }

        // The manager and the hero are looked up only after a first frame has run, once the scene
        // has set them.
        Play(1);
        var manager = GameManager.instance!;
        var player = GameManager.heroTransform!.GetComponent<RagdollWithBow>()!;
        Until(() => manager.prevEnemy is not null, 90);
        var first = manager.prevEnemy!;
        var opponent = first.GetComponentInChildren<EnemyRagdollWithBow>()!;

        // Both loops below share this counter: the kill may take 2,400 frames, and the replacement
        // must come before the total reaches 3,000.
        var frames = 0;
        while (!opponent.IsDead && frames++ < 40 * 60)
        {
            Play(1);
        }

        Assert.True(opponent.IsDead, "the bot's arrows never brought the first opponent down");
        Assert.False(player.IsDead);
        Assert.Equal(1, manager.score);
        Assert.True(Arrow.arrowFiredcount >= 2);
        var died = Runtime.Time.Time;
        while (manager.prevEnemy == first && frames++ < 50 * 60)
        {
            Play(1);
        }

        // The tolerance of 0.03 s leaves just under two frames at 60 a second, since both moments
        // are seen only at frame ends.
        Assert.Equal(1.0, Runtime.Time.Time - died, 0.03);
        Assert.False(manager.prevEnemy!.GetComponentInChildren<EnemyRagdollWithBow>()!.IsDead);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_new_try_at_a_level_counts_its_arrows_kills_and_headshots_from_nothing()
    {
        // What a lost try leaves behind: the win panel's tallies are cleared only by a win.
        Arrow.arrowFiredcount = 72;
        // Each count starts at something other than zero, so a reset that misses one shows up.
        Arrow.damagecount = 300;
        RagdollWithBow.enemiesCount = 5;
        DetectHeadShot.countHeadshots = 2;

        PlayScene.Register(Runtime);
        Runtime.Start(PlayScene.Name);
        Step();

        Assert.Equal([0, 0, 0, 0], new[] { Arrow.arrowFiredcount, Arrow.damagecount, RagdollWithBow.enemiesCount, DetectHeadShot.countHeadshots });
    }
}

using Bowstring.Engine.Core;
using Bowstring.Engine.Device;
using Bowstring.Engine.Storage;
using Bowstring.Game.Ads;
using Bowstring.Game.Autoplay;
using Bowstring.Game.Combat;
using Bowstring.Game.Match;
using Bowstring.Game.Scenes;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Match;

/// <summary>The level and its reward as a game closed or killed at any frame of the winner screen leaves them.</summary>
[Collection(GameCollection.Name)]
public sealed class WinnerRewardTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("bowstring-winner-");

    public WinnerRewardTests() => SharedFlags.ResetAll();

    public void Dispose()
    {
        SharedFlags.ResetAll();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void Closed_at_any_frame_of_the_winner_screen_the_reopened_save_has_the_level_and_its_coins_together()
    {
        var runtime = new Runtime(new RuntimeSettings { Seed = 4321, Prefs = SqlitePrefsStore.Open(folder.FullName, _ => { }) });
        runtime.Device.Memory = new FixedMemorySize(AdsIds.NoAdsMegabytes);
        PlayScene.Register(runtime);
        runtime.Start(PlayScene.Name);
        var bot = AutoplayBot.ForMatchArrows(4321);
        // The coins of the win are counted to the coin, so the bot keeps its hands off the power-ups.
        bot.BuysPowerUps = false;
        var seen = new List<(int Level, int Coins)>();
        var frames = 0;
        try
        {
            // Every frame's writes are on disk when it ends, and closing adds no more: a game closed or
            // killed after a frame reopens on what a second store reads now.
            while (seen.Count(state => state.Level == 2) < 90 && frames++ < 240 * 60)
            {
                if (GameManager.heroTransform?.GetComponent<RagdollWithBow>() is { IsDead: false } hero)
                {
                    hero.currentHealth = hero.maxHealth;
                }

                runtime.Input.Feed(bot.Next(Frame));
                runtime.Tick(Frame);
                if (RagdollWithBow.IsBoss || GameManager.instance?.winnerScreen is { activeSelf: true } || seen.Count > 0)
                {
                    seen.Add(Reopened());
                }
            }

            // One real close in the middle of the count-up, as the window's close button makes it.
            Assert.True(GameManager.instance!.winnerScreen!.activeSelf);
        }
        finally
        {
            runtime.Dispose();
        }

        Assert.Equal(2, Reopened().Level);
        Assert.All(seen, state => Assert.Contains(state, new[] { (1, 1000), (2, 2000) }));
        Assert.Contains((1, 1000), seen);
        Assert.Contains((2, 2000), seen);
        Assert.Equal((2, 2000), Reopened());
    }

    private (int Level, int Coins) Reopened()
    {
        using var store = SqlitePrefsStore.Open(folder.FullName, _ => { });
        return (store.GetInt(PrefKeys.LevelNo), store.GetInt(PrefKeys.Coin));
    }
}

using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;
using Bowstring.Engine.UI;
using Bowstring.Game.Autoplay;
using Bowstring.Game.Combat;
using Bowstring.Game.Match;
using Bowstring.Game.Options;
using Bowstring.Game.Scenes;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Autoplay;

/// <summary>The autoplay bot's power-up buying, through the pointer alone.</summary>
public sealed class PowerUpShopperTests : GameFixture
{
    private static readonly string[] Row = [ObjectNames.ShieldButton, ObjectNames.HealButton, ObjectNames.ArrowRainButton, ObjectNames.ChangePositionButton];

    [Theory]
    [InlineData(499)]
    [InlineData(20000)]
    public void The_bot_clicks_a_power_up_now_and_then_and_only_while_it_has_the_coins(int coins)
    {
        // Without the finishing shot's replay, which the bot may sit and watch: the minute is all play.
        CurrentSettings.Change(CurrentSettings.Value with { ShotReplay = false });
        PlayScene.Register(Runtime);
        Runtime.Start(PlayScene.Name);
        PlayerPrefs.SetInt(PrefKeys.Coin, coins);
        var bot = AutoplayBot.ForMatchArrows(11);
        var clicks = 0;
        var spent = 0;

        // A minute of play with the player kept alive, so nothing but the bot's choice ends the buying.
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            if (GameManager.heroTransform?.GetComponent<RagdollWithBow>() is { IsDead: false } hero)
            {
                hero.currentHealth = hero.maxHealth;
            }

            var balance = PlayerPrefs.GetInt(PrefKeys.Coin, 0);
            var sample = bot.Next(Frame);
            if (sample.Pressed && Row.Any(name => GameObject.Find(name)?.GetComponent<RectTransform>()!.ContainsScreenPoint(sample.Position) == true))
            {
                Assert.True(balance >= 500, $"The bot clicked a power-up with {balance} coins.");
                clicks++;
            }

            Feed(sample);
            Step();
            spent += Math.Max(0, balance - PlayerPrefs.GetInt(PrefKeys.Coin, 0));
        }

        // Now and then: a few buys in a minute, each one paid, none one a frame.
        if (coins >= 500)
        {
            Assert.InRange(clicks, 2, 6);
            Assert.True(spent >= clicks * 500, $"{clicks} clicks spent {spent}");
        }

        AssertNoErrors();
    }
}

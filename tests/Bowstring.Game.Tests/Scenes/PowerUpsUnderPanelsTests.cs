using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;
using Bowstring.Game.Scenes;
using Bowstring.Game.State;

namespace Bowstring.Game.Tests.Scenes;

// A press on what covers the match (the survival entrance's veil, a win panel) is that cover's, never a
// power-up's: the shield button's lower edge still shows under the win panels.
public sealed class PowerUpsUnderPanelsTests : DuelFixture
{
    public enum Moment
    {
        LevelWon,
        SurvivalIntro,
        SurvivalFight,
        SurvivalWon,
    }

    [Theory]
    [InlineData(Moment.LevelWon, false)]
    [InlineData(Moment.SurvivalIntro, false)]
    [InlineData(Moment.SurvivalFight, true)]
    [InlineData(Moment.SurvivalWon, false)]
    public void A_press_on_the_shield_s_lower_edge_buys_it_only_while_nothing_covers_the_match(Moment moment, bool buys)
    {
        Runtime.SetScreenSize(1280, 720);
        PlayerPrefs.SetInt(PrefKeys.Coin, 5000);
        Enter(moment == Moment.LevelWon ? SceneNames.Play : SceneNames.SurvivalMode);
        Step();
        switch (moment)
        {
            case Moment.LevelWon:
                WinRound(() => GameObject.Find("Canvas/WinnerScreen") is not null);
                break;
            case Moment.SurvivalIntro:
                Step(60);
                Assert.NotNull(GameObject.Find("SurvivalIntro"));
                break;
            case Moment.SurvivalFight:
                Until(() => GameObject.Find("FightPanel") is not null, 5 * 60);
                Assert.Null(GameObject.Find("SurvivalIntro"));
                break;
            case Moment.SurvivalWon:
                WinRound(() => GameObject.Find("Canvas/SurvivalWinPanel") is not null);
                break;
        }

        // 12 pixels above the shield's bottom edge, in a window of the reference size (origin bottom left).
        var coins = PlayerPrefs.GetInt(PrefKeys.Coin);
        var centre = PowerUpButtons.CentreAtReference(0);
        var at = new Vector2(centre.X, 720f - (centre.Y + (PowerUpButtons.Size / 2f) - 12f));
        Feed(PointerScript.Press(at));
        Step();
        Feed(PointerScript.Release(at));
        Step();

        Assert.Equal(buys ? coins - 500 : coins, PlayerPrefs.GetInt(PrefKeys.Coin));
    }
}

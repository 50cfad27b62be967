/*
 * Checks that power-ups cost coins only while a match is open to play. The first test presses the
 * shield at one screen point at four moments and expects a purchase only in the uncovered fight.
 * The second brings a match to its decision in four ways, then tries each power-up by focus, by
 * direct call and by pointer. Both read the coins in PlayerPrefs just before the presses and
 * compare them afterwards, so the match must have reached its moment first.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;
using Bowstring.Engine.UI;
using Bowstring.Game.Match;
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
        // Ten times the 500 that the shield costs, so a purchase that does not happen is not for
        // lack of coins.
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
                // Five seconds leave room for the three-second entrance to finish.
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
        // The reference centre is measured from the top and the pointer from the bottom, hence the
        // subtraction. With a centre at 600 and a size of 100, the bottom edge would lie at 70 and
        // the press at 82.
        var at = new Vector2(centre.X, 720f - (centre.Y + (PowerUpButtons.Size / 2f) - 12f));
        Feed(PointerScript.Press(at));
        Step();
        Feed(PointerScript.Release(at));
        Step();

        // With 5000 coins before the press, the open fight leaves 4500 and the covered moments
        // leave 5000.
        Assert.Equal(buys ? coins - 500 : coins, PlayerPrefs.GetInt(PrefKeys.Coin));
    }

    public enum Decided
    {
        LadderBossFallen,
        PlayerFallen,
        SurvivalBossFallen,
        DuelWon,
    }

    private static readonly string[] PowerUps = [ObjectNames.ShieldButton, ObjectNames.HealButton, ObjectNames.ArrowRainButton, ObjectNames.ChangePositionButton];

    [Theory]
    [InlineData(Decided.LadderBossFallen)]
    [InlineData(Decided.PlayerFallen)]
    [InlineData(Decided.SurvivalBossFallen)]
    [InlineData(Decided.DuelWon)]
    public void Once_the_match_is_decided_the_power_ups_take_no_coins_by_any_hand(Decided moment)
    {
        PlayerPrefs.SetInt(PrefKeys.Coin, 5000);
        // Reads the current manager on each call, so it follows a change of scene, and is false
        // while there is none.
        var decided = () => GameManager.instance is { IsDecided: true };
        switch (moment)
        {
            case Decided.LadderBossFallen:
                Enter(SceneNames.Play);
                Step();
                WinRound(decided);
                break;
            case Decided.PlayerFallen:
                Enter(SceneNames.Play);
                LoseRound(decided);
                break;
            case Decided.SurvivalBossFallen:
                Enter(SceneNames.SurvivalMode);
                Step();
                WinRound(decided);
                break;
            case Decided.DuelWon:
                Enter(SceneNames.OnlineMode);
                for (var round = 0; round < 2 && GameObject.Find(PanelNames.DuelWon) is null; round++)
                {
                    Until(() => GameObject.Find("FightPanel") is not null, 8 * 60);
                    WinRound(() => GameObject.Find(PanelNames.DuelWon) is not null);
                }

                // The content replaces the stars, so the checks run against the panel in its final
                // state.
                Until(() => GameObject.Find("Canvas/RoundWon/DuelWon/Content") is not null, 4 * 60);
                break;
        }

        // The buttons still stand in the moment before the result's panel comes, or beside a won duel's.
        Step();
        var coins = PlayerPrefs.GetInt(PrefKeys.Coin);
        // The list is built once, so the focus check and the loop below work on the same four
        // buttons.
        var buttons = PowerUps.Select(name => GameObject.Find(name)!.GetComponent<Button>()!).ToList();
        Assert.DoesNotContain(UiFocus.Order(), b => buttons.Contains(b));
        Assert.All(buttons, b => Assert.False(b.interactable));
        foreach (var button in buttons)
        {
            // Each button is tried in three ways: keyboard focus, its handler called directly, and
            // a press at its centre.
            Assert.False(UiFocus.Focus(button));

            // What a press that got through would call.
            button.onClick.Invoke();
            var centre = button.rectTransform.GetScreenRect();
            var at = new Vector2(centre.x + (centre.width / 2f), centre.y + (centre.height / 2f));
            Feed(PointerScript.Press(at));
            Step();
            Feed(PointerScript.Release(at));
            Step();
        }

        // One comparison after the loop is enough, as a single purchase by any button would lower
        // the total.
        Assert.Equal(coins, PlayerPrefs.GetInt(PrefKeys.Coin));
    }
}

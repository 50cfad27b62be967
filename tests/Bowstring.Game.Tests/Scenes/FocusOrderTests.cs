/*
 * Brings up each screen by name, then compares the keyboard focus order with a written list of
 * button names and checks where the first Tab lands. Screen does the staging: it opens menus
 * through their own button handlers, and reaches match panels by pausing, by starting the winner
 * coroutine or by playing rounds out. The order is read before Tab is fed, so it describes the
 * screen as it came up.
 */
using Bowstring.Engine.Core;
using Bowstring.Engine.UI;
using Bowstring.Game.Match;
using Bowstring.Game.Menus;
using Bowstring.Game.Scenes;

namespace Bowstring.Game.Tests.Scenes;

// Every screen's buttons as Tab visits them: rows from the top, each from the left, and only what a click
// could reach, so a panel's veil keeps the screen beneath out of the ring's way. The lead is where the
// ring lands when the screen comes up.
public sealed class FocusOrderTests : DuelFixture
{
    private static MainScript Main => GameObject.Find("MainScript")!.GetComponent<MainScript>()!;

    private static MenuButtons Menu => GameObject.Find("MenuButtons")!.GetComponent<MenuButtons>()!;

    /// <summary>
    /// There is no default case: a name missing from the switch only runs the two closing steps,
    /// and the order is then read from whatever is there.
    /// </summary>
    private void Screen(string screen)
    {
        switch (screen)
        {
            case "notice":
                Assert.True(GameScenes.Start(Runtime, GameScenes.Default));
                Step(5);
                break;
            case "menu":
                Menu_();
                break;
            case "settings":
                Menu_();
                Main.settingBtnfun();
                break;
            case "coins":
                Menu_();
                Main.forcoinstorebtn();
                break;
            case "armoury":
                Menu_();
                Main.forbowarrowtorebtn();
                break;
            case "outfits":
                Menu_();
                Main.outfitStorebtn();
                break;
            case "no internet":
                Menu_();
                GameObject.Find("MainMenuManager")!.GetComponent<MainMenuManager>()!.msgOnline!.SetActive(true);
                break;
            case "interstitial":
                Menu_();
                // The advert is opened directly on the view, and 90 steps pass before its Close
                // button is expected in the order.
                Services.Ads.FullScreenAdView.Open(Services.Ads.FullScreenAdKind.Interstitial, Services.Ads.Advertisers.TidewindKites, 1f, 0f, null, _ => { });
                Step(90);
                break;
            case "match":
                Enter("Play");
                Step(30);
                break;
            case "pause":
                Enter("Play");
                Step(30);
                Menu.ShowPause();
                break;
            case "level won":
                Enter("Play");
                Step();
                // The winner's coroutine is started by hand, so the level need not be played; four
                // seconds of steps let its panel finish appearing.
                GameManager.instance!.StartCoroutine(GameManager.instance.WinnerScreen());
                Step(4 * 60);
                break;
            case "level lost":
                Enter("Play");
                LoseRound(() => Shown("GameOverPanel") is not null);
                Step(3 * 60);
                break;
            case "duel won":
                Enter("OnlineMode");
                // A duel takes two won rounds. Each pass waits for the fight panel first, because
                // WinRound returns as soon as the scene reloads, before the next round is ready.
                for (var i = 0; i < 2; i++)
                {
                    Until(() => Shown("FightPanel") is not null, 8 * 60);
                    WinRound(() => Shown("DuelWon") is not null);
                }

                Until(() => Shown("Canvas/RoundWon/DuelWon/Content") is not null, 4 * 60);
                Step(3 * 60);
                break;
        }

        // Two more steps for every screen, so that a panel opened by the last call is laid out
        // before its buttons are read.
        Step(2);
    }

    private void Menu_()
    {
        Assert.True(GameScenes.Start(Runtime, MainMenuScene.Name));
        Step(5);
    }

    /// <summary>
    /// Next stands between Item 6 and Item 7 because the order follows positions on the screen, not
    /// names or numbers; in the outfits list it comes after Item 5.
    /// </summary>
    private const string Items18 = "Item 1 Item 2 Item 3 Item 4 Item 5 Item 6 Next Item 7 Item 8 Item 9 Item 10 Item 11 Item 12 Item 13 Item 14 Item 15 Item 16 Item 17 Item 18";

    /// <summary>
    /// Each row gives the screen, the button the first Tab must land on, and the full order. The
    /// lead need not come first: the menu's order begins with AddCoins, yet the ring lands on
    /// PlayButton.
    /// </summary>
    [Theory]
    [InlineData("notice", "Accept", "PrivacyPolicy Exit Accept")]
    [InlineData("menu", "PlayButton", "AddCoins WatchButton PlayButton SurvivalButton OnlineButton StoreButton OutfitsButton MoreGames SettingsButton QuitButton")]
    [InlineData("settings", "PrivacyButton", "CloseButton SoundButton VolumeSlider FullscreenButton PaletteSwitch TraceSwitch KeyboardSwitch GamepadSwitch ReplaySwitch PrivacyButton RateButton")]
    [InlineData("coins", "WatchVideo", "CloseButton CoinsTab ItemsTab WatchVideo")]
    [InlineData("armoury", "Item 1", "CloseButton ArrowDeselect OutfitsTab " + Items18)]
    [InlineData("outfits", "Item 1", "CloseButton BowsTab ArrowsTab Item 1 Item 2 Item 3 Item 4 Item 5 Next Item 6 Item 7 Item 8 Item 9 Item 10 Item 11 Item 12 Item 13 Item 14 Item 15 Item 16 Item 17 Item 18 Item 19 Item 20")]
    [InlineData("no internet", "OkButton", "OkButton")]
    [InlineData("interstitial", "Close", "Close")]
    [InlineData("match", "ShieldButton", "WatchButton PauseButton ShieldButton HealButton ArrowRainButton ChangePositionButton")]
    [InlineData("pause", "Resume", "Resume Restart MainMenu")]
    [InlineData("level won", "NextLevel", "NextLevel ReplayButton")]
    [InlineData("level lost", "Watch", "Watch Restart UpgradeBow UpgradeOutfit")]
    [InlineData("duel won", "Rematch", "PauseButton ReplayButton Rematch NextOpponent")]
    public void Each_screen_s_buttons_are_visited_in_reading_order_and_the_first_key_lands_on_its_lead(string screen, string lead, string order)
    {
        Screen(screen);

        Assert.Equal(order, string.Join(" ", UiFocus.Order().Select(b => b.name)));
        // The pointer sample has no button down, so Tab is the only input that can move the focus.
        Feed(new Engine.Input.PointerSample(false, false, false, System.Numerics.Vector2.Zero), [Engine.Input.KeyCode.Tab]);
        Step();
        Assert.True(UiFocus.ringShown);
        Assert.Equal(lead, UiFocus.current?.name);
    }
}

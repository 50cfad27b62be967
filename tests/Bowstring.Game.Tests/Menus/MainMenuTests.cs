/*
 * Opens the main menu and checks what it shows, what it saves and where its buttons lead. State
 * the menu reads on coming up, such as saved values and static flags, is put in place before Open;
 * Click, Feed and Step then drive it. Where a button leaves for a match, some tests register a
 * callback under the match scene's name, which notes the state or the name at the moment that
 * scene loads.
 */
using System.Globalization;
using Bowstring.Engine.Audio;
using Bowstring.Engine.Core;
using Bowstring.Engine.Device;
using Bowstring.Engine.Storage;
using Bowstring.Engine.UI;
using Bowstring.Game.Art;
using Bowstring.Game.Match;
using Bowstring.Game.Menus;
using Bowstring.Game.Scenes;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Menus;

public sealed class MainMenuTests : MenuFixture
{
    /// <summary>
    /// Lies off the screen with no button flag set, so a key fed along with it is the only input of
    /// that frame.
    /// </summary>
    private static readonly Engine.Input.PointerSample Nowhere = new(false, false, false, new System.Numerics.Vector2(-1f, -1f));

    [Fact]
    public void A_fresh_menu_shows_the_first_run_values_and_writes_them_only_once()
    {
        Open(MainMenuScene.Name);

        Assert.Equal("1000", GameObject.Find("CoinsBar")!.transform.Find("Coins")!.GetComponent<Text>()!.text);
        Assert.Equal("1", Main.protectionText!.text);
        Assert.Equal("1", Main.healthText!.text);
        Assert.Equal("0", GameObject.Find("Levels")!.transform.Find("Level value")!.GetComponent<Text>()!.text);
        Assert.True(Main.char1!.activeSelf && Main.char2!.activeSelf);
        Assert.False(Main.bowarrowStore!.activeSelf);

        // The archers wear outfit 1: of the 21 children, the shadow and the first outfit are on show.
        Assert.Equal([0, 1], Enumerable.Range(0, 21).Where(i => Main.char1.transform.GetChild(i).gameObject.activeSelf));

        // An amount other than the first-run 1000 shows whether opening the menu again would
        // overwrite a player's coins.
        PlayerPrefs.SetInt(PrefKeys.Coin, 40);
        Open(MainMenuScene.Name);
        Assert.Equal(40, PlayerPrefs.GetInt(PrefKeys.Coin));
        // The log covers both openings, so a single entry means the first-run branch was taken
        // once.
        Assert.Single(Runtime.Capture.Entries, e => e.Message == "first time");
        AssertNoErrors();
    }

    [Theory]
    // saved ladder level, its best score, survival level, its best score
    [InlineData(7, 5, 12, 9)]
    [InlineData(30, 41, 3, 2)]
    public void The_menu_shows_each_ladders_saved_level_and_best_score_in_its_own_row(int level, int best, int survival, int survivalBest)
    {
        // The four numbers in a data row all differ, so a label that shows a neighbour's value is
        // caught.
        PlayerPrefs.SetInt(PrefKeys.LevelNo, level);
        PlayerPrefs.SetInt(PrefKeys.BestScore, best);
        PlayerPrefs.SetInt(PrefKeys.LevelNo2, survival);
        PlayerPrefs.SetInt(PrefKeys.BestScore2, survivalBest);

        Open(MainMenuScene.Name);

        var rows = GameObject.Find("Levels")!.GetComponent<ForLevelText>()!;
        string Shown(Text? t) => t!.text;
        Assert.Equal(
            (level.ToString(CultureInfo.InvariantCulture), best.ToString(CultureInfo.InvariantCulture), survival.ToString(CultureInfo.InvariantCulture), survivalBest.ToString(CultureInfo.InvariantCulture)),
            (Shown(rows.levelText), Shown(rows.bestScorelevel), Shown(rows.survivalText), Shown(rows.bestScoresurviv)));
        // The separate label follows the ladder's best score and not the survival one: the first
        // data row gives "BEST SCORE: 5", not 9.
        Assert.Equal($"BEST SCORE: {best}", Manager.textBestScore!.text);
    }

    [Theory]
    // bow, arrow, outfit chosen while the menu archers were away
    [InlineData(5, 7, 20)]
    [InlineData(18, 18, 2)]
    public void A_menu_archer_back_on_show_wears_and_wields_what_was_chosen_meanwhile(int bow, int arrow, int outfit)
    {
        Open(MainMenuScene.Name);
        var archer = Main.char1!;
        // The archer is switched off before the choices change and a frame passes, so it can pick
        // them up only when it comes back.
        archer.SetActive(false);
        PlayerPrefs.SetInt(PrefKeys.BowForPlayer, bow);
        PlayerPrefs.SetInt(PrefKeys.ArrowForPlayer, arrow);
        PlayerPrefs.SetInt(PrefKeys.OutfitForPlayer, outfit);
        Step();

        archer.SetActive(true);
        Step();

        // Outfit numbers match child indexes because child 0 is the shadow: outfit 20 is the last
        // of the 21 children.
        Assert.Equal([0, outfit], Enumerable.Range(0, 21).Where(i => archer.transform.GetChild(i).gameObject.activeSelf));
        var shown = archer.transform.GetChild(outfit).GetComponentsInChildren<Engine.Rendering.SpriteRenderer>(true);
        // Saved bow and arrow numbers count from 1 and the sprite lists from 0, so bow 5 is All[4]
        // and bow 18 is All[17].
        Assert.Same(BowSprites.All[bow - 1], shown.Single(r => r.gameObject.name == "bow").sprite);
        Assert.Same(ArrowSprites.All[arrow - 1], shown.Single(r => r.gameObject.name == "arrow_held").sprite);
    }

    [Fact]
    public void The_sound_bank_and_the_analytics_managers_outlive_the_menu_into_a_match()
    {
        Open(MainMenuScene.Name);
        // Held across the scene change, so that the same objects, and not new ones of the same
        // kind, are expected in the match.
        var kept = (SoundManager.instance2, Game.Analytics.FirebaseManager.Instance, Game.Analytics.Analytics.inst);
        Assert.NotNull(kept.Item1);
        Assert.NotNull(kept.Item2);
        Assert.NotNull(kept.Item3);

        Open(PlayScene.Name);
        Step(2);

        Assert.Equal(kept, (SoundManager.instance2, Game.Analytics.FirebaseManager.Instance, Game.Analytics.Analytics.inst));
        // A static field can go on pointing at a destroyed object, so equal references alone would
        // not show that the managers survived.
        Assert.False(kept.Item1!.IsDestroyed || kept.Item2!.IsDestroyed || kept.Item3!.IsDestroyed);
    }

    [Fact]
    public void The_sound_button_flips_the_saved_setting_and_the_music_and_starts_off_when_saved_off()
    {
        // Saved as off before the menu opens, so the first press must turn the sound on and the
        // second turn it off again.
        PlayerPrefs.SetInt(PrefKeys.SoundOn, 0);
        Open(MainMenuScene.Name);
        var music = GameObject.Find(ObjectNames.BgSound)!.GetComponent<AudioSource>()!;
        Assert.False(music.enabled);
        Assert.Same(MenuSprites.Speaker(on: false), Manager.buttonSound!.sprite);

        // The sound button is on the settings panel, which has to be open before it can be
        // clicked.
        Click("SettingsButton");
        Click("SoundButton");
        Assert.Equal(1, PlayerPrefs.GetInt(PrefKeys.SoundOn));
        Assert.True(music.enabled);
        Assert.Same(MenuSprites.Speaker(on: true), Manager.buttonSound.sprite);

        Click("SoundButton");
        Assert.Equal(0, PlayerPrefs.GetInt(PrefKeys.SoundOn));
        Assert.False(music.enabled);
    }

    [Fact]
    public void The_ladder_button_writes_the_flags_and_draws_before_its_scene_comes_up()
    {
        Open(MainMenuScene.Name);
        // Left on as if from an earlier duel, so the button has to clear it for the ladder.
        MainMenuManager.ischeckOnlinemode = true;
        // Each starting value is one the checks below reject, so the test also fails if the
        // scene's callback never runs.
        var seen = (Mode: true, Online: true, Draw: -1);
        // Reads the state while the scene is being loaded; values written any later would come too
        // late for the match and are not seen here.
        Runtime.Scenes.Register(SceneNames.Play, () => seen = (MainMenuManager.ischeckMode, MainMenuManager.ischeckOnlinemode, PlayerPrefs.GetInt(PrefKeys.ArrowBowRanNo, -1)));

        Click("PlayButton");
        Step();

        Assert.Equal(SceneNames.Play, Scene);
        Assert.False(seen.Mode);
        Assert.False(seen.Online);
        Assert.InRange(seen.Draw, 0, 16);
    }

    [Fact]
    public void The_online_button_without_internet_shows_the_message_and_nothing_else()
    {
        Runtime.Device.Reachability = new FixedReachability(NetworkReachability.NotReachable);
        Open(MainMenuScene.Name);

        Click("OnlineButton");
        Step();

        Assert.NotNull(GameObject.Find("MsgOnline"));
        Assert.Equal(MainMenuScene.Name, Scene);
        // Neither the online flag nor the online draw may be written, or a refused click would
        // leave traces of a duel that never began.
        Assert.False(MainMenuManager.ischeckOnlinemode);
        Assert.False(PlayerPrefs.HasKey(PrefKeys.RanOnline));
        Click("OkButton");
        Assert.Null(GameObject.Find("MsgOnline"));
    }

    [Fact]
    public void Each_panel_hides_the_archers_and_its_close_or_esc_brings_them_back()
    {
        Open(MainMenuScene.Name);
        // The store and the outfits button open the same panel object, so the loop goes through it
        // twice.
        foreach (var (button, panel) in new[] { ("SettingsButton", "SettingPanel"), ("StoreButton", "BowArrowStore"), ("OutfitsButton", "BowArrowStore") })
        {
            Click(button);
            Assert.NotNull(GameObject.Find(panel));
            Assert.False(Main.char1!.activeSelf);
            Feed(Nowhere, [Engine.Input.KeyCode.Escape]);
            Step();
            // The key is let go for a frame, so that the Esc for the next panel counts as a new
            // press.
            Feed(Nowhere);
            Step();
            Assert.Null(GameObject.Find(panel));
            Assert.True(Main.char1.activeSelf);
        }
    }

    // A match screen's store shortcut, and where closing the store leads: the ladders one level on
    // unless the match asked to keep it, the duel as a new series.
    [Theory]
    [InlineData(true, false, false, false, "Play", 1, 0)]
    [InlineData(true, false, false, true, "Play", 0, 0)]
    [InlineData(false, false, false, false, "Play", 1, 0)]
    [InlineData(true, true, false, false, "SurvivalMode", 0, 1)]
    [InlineData(false, true, false, true, "SurvivalMode", 0, 0)]
    [InlineData(true, false, true, false, "OnlineMode", 0, 0)]
    [InlineData(false, true, true, true, "OnlineMode", 0, 0)]
    public void Closing_the_store_a_match_opened_goes_back_into_that_match(bool bow, bool survival, bool online, bool keepLevel, string expected, int ladderStep, int survivalStep)
    {
        // Different levels for the two ladders show which one moved: the first data row ends with
        // 5 and 6, the first survival row with 4 and 7.
        PlayerPrefs.SetInt(PrefKeys.LevelNo, 4);
        PlayerPrefs.SetInt(PrefKeys.LevelNo2, 6);
        // Exactly one of the two flags is set, and it decides whether the store opens on its bow
        // and arrow page or its outfit page.
        MenuButtons.isupgradebow = bow;
        MenuButtons.isupgradeOutfits = !bow;
        MenuButtons.ischeckUpgrade = keepLevel;
        MainMenuManager.ischeckMode = survival;
        // Online outranks survival: the last data row sets both flags and still expects the duel
        // scene.
        MainMenuManager.ischeckOnlinemode = online;
        // Non-zero counts stand for a series in progress. Closing the store must clear both, on
        // the way into a ladder as well as into a duel.
        WinRoundScript.countRound = 1f;
        RoundBattleText.countroundText = 2;
        var reached = "";
        foreach (var scene in new[] { SceneNames.Play, SceneNames.SurvivalMode, SceneNames.OnlineMode })
        {
            // The callback only notes the name, so no real match runs and changes the saved levels
            // before they are checked.
            Runtime.Scenes.Register(scene, () => reached = scene);
        }

        Open(MainMenuScene.Name);
        Assert.True(Main.bowarrowStore!.activeSelf);
        Assert.Equal(bow, Main.arrrowPanel!.activeSelf);
        Assert.Equal(!bow, Main.outfitPanel!.activeSelf);
        Assert.False(Main.char1!.activeSelf);

        Click("CloseButton");
        Step();

        Assert.Equal(expected, reached);
        Assert.Equal(4 + ladderStep, PlayerPrefs.GetInt(PrefKeys.LevelNo));
        Assert.Equal(6 + survivalStep, PlayerPrefs.GetInt(PrefKeys.LevelNo2));
        // The flags must be used up by closing; left set, they would open the store again the next
        // time the menu comes up.
        Assert.False(MenuButtons.isupgradebow || MenuButtons.isupgradeOutfits);
        Assert.Equal((0f, 0), (WinRoundScript.countRound, RoundBattleText.countroundText));
    }

    [Fact]
    public void The_coin_panel_s_pages_slide_past_each_other_in_a_second()
    {
        Open(MainMenuScene.Name);
        Click("AddCoins");
        var board = Main.coinItemStore!.transform.Find("Board")!;
        // Looks the object up on each call, so every check reads its position at that frame.
        float Y(string name) => board.Find(name)!.position.Y;
        var shown = Y("ShownAt");
        Assert.Equal(shown, Y("CoinStore"), 0.01f);

        Click("ItemsTab");
        Step(30);
        // At 30 of about 60 frames one page is coming down to the shown place while the other is
        // leaving it upwards, so both are above it.
        Assert.True(Y("ItemStore") > shown && Y("CoinStore") > shown, "Half way, both pages are still on their way.");
        // Brings the total to 65 frames, a little past the second, so the slide has ended.
        Step(35);
        Assert.Equal(shown, Y("ItemStore"), 0.01f);
        Assert.Equal(Y("HiddenAt"), Y("CoinStore"), 0.01f);
    }

    [Fact]
    public void Closing_the_store_the_menu_opened_only_closes_it()
    {
        Open(MainMenuScene.Name);
        // This test sets no upgrade flag, so the store was opened by the menu's own button and
        // closing it has no match to go back to.
        Click("StoreButton");
        Click("CloseButton");
        Step();

        Assert.Equal(MainMenuScene.Name, Scene);
        Assert.False(Main.bowarrowStore!.activeSelf);
        Assert.True(Main.char2!.activeSelf);
    }
}

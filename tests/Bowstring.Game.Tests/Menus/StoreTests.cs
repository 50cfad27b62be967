/*
 * Drives the store through simulated presses on the main menu scene and checks what it shows,
 * charges and saves. Each test goes in through OpenStore, which attaches the recording sound sink,
 * opens the menu and presses one of its buttons. Cards, tabs and arrows are then pressed with
 * Click, and results are read from the fields of Store, the static numbers of ScriptForBowStore
 * and the saved values in PlayerPrefs. Balances are written straight into PlayerPrefs before a
 * purchase, while PriceLine and Locked read a card's state from its child objects.
 */
using System.Numerics;
using Bowstring.Engine.Audio;
using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;
using Bowstring.Engine.UI;
using Bowstring.Game.Art;
using Bowstring.Game.Menus;
using Bowstring.Game.Scenes;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Menus;

public sealed class StoreTests : MenuFixture
{
    private RecordingAudioSink Sounds { get; } = new();

    /// <summary>
    /// The sink goes in before the scene opens, so sounds made while opening are recorded too; a
    /// test that cares about one press must count from a mark of its own. "StoreButton" leads to
    /// the bows page and "OutfitsButton" to the outfits page, so arrows always need a tab press
    /// afterwards.
    /// </summary>
    private void OpenStore(string button = "StoreButton")
    {
        Runtime.Audio.Sink = Sounds;
        Open(MainMenuScene.Name);
        Click(button);
    }

    [Fact]
    public void A_fresh_store_shows_bow_1_owned_and_chosen_and_bow_2_locked_with_its_price()
    {
        OpenStore();
        // Bow 1 is already owned, so there is nothing to buy and the unlock button must be hidden.
        Assert.False(Store.unlockBTnforitems!.activeSelf);
        Assert.Equal("selected", Card(Store.bows, 1).transform.GetChild(2).GetComponent<Text>()!.text);

        // Pressing a locked card only puts it on show. The saved choice checked below must still
        // be 1, or a player could wield a bow without paying for it.
        Click(Card(Store.bows, 2));
        Assert.True(Store.unlockBTnforitems.activeSelf && Store.watchVediobtn!.activeSelf && Store.LockIcon!.activeSelf);
        Assert.Equal("500", Store.unlockBtntext!.text);
        Assert.Equal(Bows.Number(2).Name, Store.nameText1!.text);
        Assert.Equal(1, PlayerPrefs.GetInt(PrefKeys.BowForPlayer));
        Assert.Equal(500, Store.priceoftools);
    }

    /// <summary>
    /// The rows stand on both sides of the price of 500: 499 is one coin short and stays untouched,
    /// 500 buys and leaves 0, 501 buys and leaves 1.
    /// </summary>
    [Theory]
    [InlineData(499, false, 499)]
    [InlineData(500, true, 0)]
    [InlineData(501, true, 1)]
    public void Buying_bow_2_needs_its_whole_price(int coins, bool bought, int left)
    {
        OpenStore();
        // The balance is written after the store has opened, so the purchase must go by the saved
        // value at the time of the press.
        PlayerPrefs.SetInt(PrefKeys.Coin, coins);
        Click(Card(Store.bows, 2));
        // Marks how many sounds came before the purchase, so that Skip(played) below looks only at
        // those the press itself caused.
        var played = Sounds.Records.Count;

        Click(Store.unlockBTnforitems!);

        Assert.Equal(left, PlayerPrefs.GetInt(PrefKeys.Coin));
        Assert.Equal(bought, PlayerPrefs.GetInt("block2unlocked") == 1);
        // Buying also chooses: the saved bow moves to 2 with the purchase, and stays at 1 when the
        // coins fall short.
        Assert.Equal(bought ? 2 : 1, PlayerPrefs.GetInt(PrefKeys.BowForPlayer));
        Assert.Equal(!bought, Store.unlockBTnforitems!.activeSelf);
        Assert.Equal(!bought, GameObject.Find("NotEnoughCoins") is not null);
        Assert.Equal(bought, Sounds.Records.Skip(played).Any(r => r.Clip?.name == "weapons switch"));
        // The balance label and the cards are read one frame later than the saved values above,
        // which leaves the screen time to catch up with them.
        Step();
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), Store.coinsText!.text);
        Assert.Equal(!bought, Store.watchVediobtn!.activeSelf);
        Assert.Equal(!bought, Store.LockIcon!.activeSelf);
        // With 499 coins the pair is ("500", true), a price under a lock; with 500 it is
        // ("selected", false).
        Assert.Equal((bought ? "selected" : "500", !bought), (PriceLine(Card(Store.bows, 2)), Locked(Card(Store.bows, 2))));
        // Only one bow can be "selected", so bow 1 drops to "owned" once bow 2 is bought, and it
        // is unlocked in both cases.
        Assert.Equal((bought ? "owned" : "selected", false), (PriceLine(Card(Store.bows, 1)), Locked(Card(Store.bows, 1))));
    }

    [Theory]
    // page, the card pressed, the way browsed → the item then on show and its price
    [InlineData("bows", 2, true, 3, "750")]
    [InlineData("bows", 3, false, 2, "500")]
    [InlineData("arrows", 2, true, 3, "600")]
    [InlineData("arrows", 3, false, 2, "400")]
    [InlineData("outfits", 19, true, 20, "10000")]
    [InlineData("outfits", 20, false, 19, "9000")]
    public void Browsing_to_a_neighbour_shows_its_price_and_offers_its_unlock(string kind, int from, bool next, int shown, string price)
    {
        OpenStore(kind == "outfits" ? "OutfitsButton" : "StoreButton");
        // The store button opens on the bows, so the arrows page has to be brought up before one
        // of its cards can be pressed.
        if (kind == "arrows")
        {
            Click("ArrowDeselect");
        }

        // The press sets where browsing starts from; the button picked below then moves one item
        // on or back from that card.
        Click(Card(kind switch { "bows" => Store.bows, "arrows" => Store.arrows, _ => Store.outfits }, from));
        var button = (kind, next) switch
        {
            ("bows", true) => Store.NextBowB,
            ("bows", false) => Store.BackBowB,
            ("arrows", true) => Store.NextArrowB,
            ("arrows", false) => Store.BackArrowB,
            (_, true) => Store.NextOutfitB,
            _ => Store.BackOutfitB,
        };
        Click(button!);

        // These static numbers count from 1, like the numbers on the cards, whereas
        // currentIndexBow and currentIndexOutfit count from 0.
        Assert.Equal(shown, kind switch { "bows" => ScriptForBowStore.bowNum, "arrows" => ScriptForBowStore.arrowNum, _ => ScriptForBowStore.outfitNum });
        // The label and the number behind it are compared together, since a label that is right
        // says nothing about the sum that would be charged.
        Assert.Equal((price, int.Parse(price, System.Globalization.CultureInfo.InvariantCulture)), (Store.unlockBtntext!.text, Store.priceoftools));
        Assert.True(Store.unlockBTnforitems!.activeSelf && Store.LockIcon!.activeSelf);
    }

    [Theory]
    // page, the cards' list, number → the price on its card and on the unlock button
    [InlineData("bows", 2, "500")]
    [InlineData("bows", 18, "12000")]
    [InlineData("arrows", 2, "400")]
    [InlineData("arrows", 18, "15000")]
    [InlineData("outfits", 2, "500")]
    [InlineData("outfits", 20, "10000")]
    public void A_locked_item_shows_its_price_on_its_card_and_on_the_unlock_button(string kind, int number, string price)
    {
        OpenStore(kind == "outfits" ? "OutfitsButton" : "StoreButton");
        if (kind == "arrows")
        {
            Click("ArrowDeselect");
        }

        var card = Card(kind switch { "bows" => Store.bows, "arrows" => Store.arrows, _ => Store.outfits }, number);
        // Gives the cards a frame to fill in their price and lock before they are read, as no card
        // has been pressed yet.
        Step();
        Assert.Equal((price, true), (PriceLine(card), Locked(card)));

        Click(card);
        Assert.Equal(price, Store.unlockBtntext!.text);
        Assert.Equal(int.Parse(price, System.Globalization.CultureInfo.InvariantCulture), Store.priceoftools);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_shortfall_sign_stays_two_seconds_or_until_another_item_is_shown(bool showAnother)
    {
        OpenStore();
        // One coin short of the 500 for bow 2, so the press below puts up the sign instead of
        // buying.
        PlayerPrefs.SetInt(PrefKeys.Coin, 499);
        Click(Card(Store.bows, 2));
        Click(Store.unlockBTnforitems!);
        Assert.NotNull(GameObject.Find("NotEnoughCoins"));

        if (showAnother)
        {
            // Bow 3 is locked as well, so it is the change of item that takes the sign down, not a
            // purchase.
            Click(Card(Store.bows, 3));
            Assert.Null(GameObject.Find("NotEnoughCoins"));
            return;
        }

        // The press's own frames count: the sign went up two frames before this.
        Step(113);
        // At 60 frames a second two seconds are 120 frames. The sign has now been up for 2 + 113 =
        // 115 and must still stand; 12 more make 127, when it must be gone. The few frames on
        // either side keep the test from hanging on the exact one.
        Assert.NotNull(GameObject.Find("NotEnoughCoins"));
        Step(12);
        Assert.Null(GameObject.Find("NotEnoughCoins"));
    }

    [Fact]
    public void An_owned_item_is_never_charged_again_and_showing_it_chooses_it()
    {
        OpenStore();
        PlayerPrefs.SetInt(PrefKeys.Coin, 5000);
        Click(Card(Store.bows, 2));
        Click(Store.unlockBTnforitems!);
        // Showing an owned bow chooses it without a further press, so this moves the choice back
        // to 1 and the next press on card 2 has something to change.
        Click(Card(Store.bows, 1));
        Assert.Equal(1, PlayerPrefs.GetInt(PrefKeys.BowForPlayer));

        Click(Card(Store.bows, 2));
        Assert.False(Store.unlockBTnforitems!.activeSelf);
        Assert.Equal(2, PlayerPrefs.GetInt(PrefKeys.BowForPlayer));
        // 5000 less one price of 500: showing bow 2 a second time must not take another 500 and
        // leave 4000.
        Assert.Equal(4500, PlayerPrefs.GetInt(PrefKeys.Coin));
        // The log gives the balance as it stood before the purchase, and that entry must appear
        // once.
        Assert.Single(Runtime.Capture.Entries, e => e.Message == "LOG >> Coins: 5000");
    }

    /// <summary>
    /// Outfits and arrows differ in the key of the lock, the key of the choice and the clip played,
    /// so each row carries its own three.
    /// </summary>
    [Theory]
    [InlineData("OutfitsButton", "olock7unlocked", PrefKeys.OutfitForPlayer, "unlock")]
    [InlineData("StoreButton", "alock7unlocked", PrefKeys.ArrowForPlayer, "weapons switch")]
    public void Unlocking_number_7_saves_it_chooses_it_and_plays_its_clip(string page, string lockKey, string choice, string clip)
    {
        OpenStore(page);
        PlayerPrefs.SetInt(PrefKeys.Coin, 100000);
        if (page == "StoreButton")
        {
            Click("ArrowDeselect");
            Click(Card(Store.arrows, 7));
        }
        else
        {
            Click(Card(Store.outfits, 7));
        }

        Click(Store.unlockBTnforitems!);

        Assert.Equal(1, PlayerPrefs.GetInt(lockKey));
        Assert.Equal(7, PlayerPrefs.GetInt(choice));
        Assert.Contains(Sounds.Records, r => r.Clip?.name == clip);
    }

    [Fact]
    public void A_finished_video_unlocks_the_bow_on_show_for_free()
    {
        OpenStore();
        Click(Card(Store.bows, 5));

        // Calls the unlock directly, as no video runs here. It takes no number and acts on the
        // item on show, which is why card 5 is pressed first.
        Store.UnlockItem();

        Assert.Equal(1, PlayerPrefs.GetInt("block5unlocked"));
        Assert.Equal(5, PlayerPrefs.GetInt(PrefKeys.BowForPlayer));
        // Nothing in this test writes the balance, so an unlock that charged would show here as
        // less than 1000.
        Assert.Equal(1000, PlayerPrefs.GetInt(PrefKeys.Coin));
    }

    [Fact]
    public void Browsing_to_the_ends_hides_the_slot_and_the_button_past_them()
    {
        OpenStore();
        // Starts one short of the last bow, so a single step reaches number 18, which is index 17
        // counted from 0. Nothing follows it, so the slot and the button for the next bow must
        // both go.
        Click(Card(Store.bows, 17));
        Click(Store.NextBowB!);
        Assert.Equal(17, Store.currentIndexBow);
        Assert.Equal(18, ScriptForBowStore.bowNum);
        Assert.False(Store.bow3!.gameObject.activeSelf);
        Assert.False(Store.NextBowB!.activeSelf);
        Assert.Equal(Bows.Number(18).Name, Store.nameText1!.text);

        // The same at the other end: one step back from bow 2 reaches bow 1 at index 0, with no
        // bow before it.
        Click(Card(Store.bows, 2));
        Click(Store.BackBowB!);
        Assert.Equal(0, Store.currentIndexBow);
        Assert.False(Store.bow2!.gameObject.activeSelf);
        Assert.False(Store.BackBowB!.activeSelf);

        Click(GameObject.Find("OutfitsTab")!);
        // 25 turns are more than the 20 outfits need from any start. The check inside skips the
        // press once the button is hidden, so the loop ends resting on the last outfit.
        for (var i = 0; i < 25; i++)
        {
            if (Store.NextOutfitB!.activeSelf)
            {
                Click(Store.NextOutfitB);
            }
        }

        Assert.Equal(19, Store.currentIndexOutfit);
        // The children of outfitss are found by item number, not by index: outfit 20 has index 19
        // but is child 20.
        Assert.True(Store.outfitss!.transform.GetChild(20).gameObject.activeSelf);
        Assert.False(Store.NextOutfitB!.activeSelf);
    }

    [Fact]
    public void The_choice_is_worn_and_wielded_in_the_next_match()
    {
        OpenStore("OutfitsButton");
        PlayerPrefs.SetInt(PrefKeys.Coin, 100000);
        Click(Card(Store.outfits, 7));
        Click(Store.unlockBTnforitems!);
        Click(GameObject.Find("BowsTab")!);
        Click(Card(Store.bows, 3));
        Click(Store.unlockBTnforitems!);
        Click("CloseButton");

        // The menu's archers change at once.
        Assert.True(Main.char1!.transform.GetChild(7).gameObject.activeSelf);

        Click("PlayButton");
        // The match does not start on the press itself, so frames are run until the play scene is
        // the current one, and two more before its objects are looked up.
        Until(() => Scene == SceneNames.Play);
        Step(2);
        var hero = GameObject.Find(ObjectNames.Hero)!;
        // Assert.Same compares references, so this holds only while ArcherSprites.Torso hands out
        // the same sprite object each time it is asked for outfit 7; the bow below relies on the
        // same rule.
        Assert.Same(ArcherSprites.Torso(Outfits.Number(7)), hero.transform.Find("telo/" + ObjectNames.PlayerTorso)!.GetComponent<Engine.Rendering.SpriteRenderer>()!.sprite);
        Assert.Same(BowSprites.Bow(Bows.Number(3)), GameObject.FindWithTag(GameTags.PlayerBow)!.GetComponent<Engine.Rendering.SpriteRenderer>()!.sprite);
    }

    // The page the store opens on, the page then chosen by its tab, and which name the board's caption must show.
    [Theory]
    [InlineData("OutfitsButton", null, "outfit")]
    [InlineData("StoreButton", null, "bow")]
    [InlineData("StoreButton", "OutfitsTab", "outfit")]
    [InlineData("OutfitsButton", "ArrowsTab", "arrow")]
    [InlineData("OutfitsButton", "BowsTab", "bow")]
    public void Each_page_is_captioned_with_its_own_item_before_any_card_is_pressed(string menuButton, string? tab, string kind)
    {
        // Written before the store opens, so that the outfit in use, and with it the expected
        // name, is fixed at number 1.
        PlayerPrefs.SetInt(PrefKeys.OutfitForPlayer, 1);
        OpenStore(menuButton);
        if (tab is not null)
        {
            Click(GameObject.Find(tab)!);
        }

        var expected = kind switch
        {
            "outfit" => Outfits.Number(1).Name,
            "arrow" => Arrows.Number(1).Name,
            _ => Bows.Number(1).Name,
        };
        Assert.Equal(expected, Store.nameText1!.text);
    }

    [Fact]
    public void Both_pages_carry_the_same_row_of_tabs()
    {
        OpenStore("OutfitsButton");
        // Tabs go by several names, depending on the page and on which one is chosen, so all seven
        // are tried and those not found are dropped. The captions are sorted to leave their order
        // on screen out of it; a tab shown twice would add a fourth entry and fail the comparison.
        string[] Row() => [.. new[] { "BowsTab", "ArrowsTab", "OutfitsTab", "BowSelect", "BowDeselect", "ArrowSelect", "ArrowDeselect" }
            .Select(GameObject.Find)
            .OfType<GameObject>()
            .Select(t => t.GetComponentInChildren<Text>()!.text)
            .Order(StringComparer.Ordinal)];
        Assert.Equal(["ARROWS", "BOWS", "OUTFITS"], Row());
        Click(GameObject.Find("BowsTab")!);
        Assert.Equal(["ARROWS", "BOWS", "OUTFITS"], Row());
    }

    // Every card of the three grids, all 56 items: its name stands inside the card with a margin to its
    // sides, in lines that clear the picture above and the price below, at a size no smaller than needed.
    [Theory]
    [InlineData("StoreButton", null)]
    [InlineData("StoreButton", "ArrowDeselect")]
    [InlineData("OutfitsButton", null)]
    public void Every_card_s_name_fits_inside_its_card_with_a_margin(string menuButton, string? tab)
    {
        OpenStore(menuButton);
        if (tab is not null)
        {
            Click(GameObject.Find(tab)!);
        }

        var cards = tab is not null ? Store.arrows : menuButton == "OutfitsButton" ? Store.outfits : Store.bows;
        // 18 bows, 18 arrows and 20 outfits make up the 56 items; the count also keeps the loop
        // below from passing on an empty list.
        Assert.Equal(menuButton == "OutfitsButton" ? 20 : 18, cards.Length);
        foreach (var card in cards.Select(c => c!))
        {
            var face = card.GetComponent<RectTransform>()!.GetScreenRect();
            var picture = card.transform.Find("Picture")!.GetComponent<RectTransform>()!.GetScreenRect();
            var price = card.transform.Find("Price")!.GetComponent<RectTransform>()!.GetScreenRect();
            var label = card.transform.Find("Name")!.GetComponent<Text>()!;
            var box = label.rectTransform.GetScreenRect();
            Assert.False(string.IsNullOrEmpty(label.text));
            Assert.True(box.x - face.x >= 6f && face.xMax - box.xMax >= 6f, $"{label.text}: {box} in {face}");
            // Heights grow upwards here: the bottom of the name may dip at most half a unit below
            // the top of the price, and its top may reach at most 2.5 units into the picture.
            Assert.True(box.y >= price.yMax - 0.5f && box.yMax <= picture.y + 2.5f, $"{label.text}: {box} between {price} and {picture}");
            Assert.True(Widgets.CaptionFit.Fits(label.text, label.fontSize, box.width, box.height), $"{label.text} at {label.fontSize}");
            Assert.InRange(label.fontSize, 12, 14);
            // The size must be the largest that fits. 14 is the ceiling and passes as it is; a
            // name at 12 passes only if 13 would overflow its box.
            Assert.True(label.fontSize == 14 || !Widgets.CaptionFit.Fits(label.text, label.fontSize + 1, box.width, box.height));
        }
    }

    /// <summary>
    /// Holds the key for one frame and lets go in the next. Without the second, empty feed the key
    /// would stay down, and a later press of it would not be a new one.
    /// </summary>
    private void Key(Engine.Input.KeyCode key)
    {
        Feed(PointerScript.Idle(Vector2.Zero), [key]);
        Step();
        Feed(PointerScript.Idle(Vector2.Zero), []);
        Step();
    }

    // A keyboard player comes to the store for its items: the ring starts on the card of the item in use,
    // the one the stage shows, and a page opened by its tab brings the ring to that page's own.
    [Fact]
    public void The_ring_lands_on_the_card_of_the_item_in_use_and_follows_a_tab_to_its_page_s()
    {
        // Lock and choice are saved before the store opens. Numbers 5 and 3 are used because the
        // ring landing on the first card by default would otherwise pass unnoticed.
        PlayerPrefs.SetInt(LockKeys.Unlocked(LockKeys.BowPrefix, 5), 1);
        PlayerPrefs.SetInt(PrefKeys.BowForPlayer, 5);
        PlayerPrefs.SetInt(LockKeys.Unlocked(LockKeys.ArrowPrefix, 3), 1);
        PlayerPrefs.SetInt(PrefKeys.ArrowForPlayer, 3);
        OpenStore();
        Step();

        Key(Engine.Input.KeyCode.Tab);
        Assert.Same(Card(Store.bows, 5), UiFocus.current?.gameObject);
        Assert.Equal(Bows.Number(5).Name, Store.nameText1!.text);

        // The tab is focused and then pressed with Enter, not clicked, so the ring's move to the
        // arrow in use is tested on the keyboard's own path.
        Assert.True(UiFocus.Focus(GameObject.Find("ArrowDeselect")!.GetComponent<Button>()!));
        Key(Engine.Input.KeyCode.Enter);
        Step();
        Assert.Same(Card(Store.arrows, 3), UiFocus.current?.gameObject);
    }

    // The tabs stand below the STORE ribbon and above the caption of the item on show, on both pages and
    // at every window shape.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1280, 400)]
    [InlineData(960, 720)]
    [InlineData(720, 1280)]
    public void The_row_of_tabs_keeps_clear_of_the_ribbon_and_the_caption_under_it(int width, int height)
    {
        // The window takes its shape before the menu opens, so the page is laid out for it from
        // the start.
        Runtime.SetScreenSize(width, height);
        OpenStore();
        foreach (var page in new[] { "BowsTab", null })
        {
            if (page is not null)
            {
                Click("OutfitsTab");
            }

            var ribbon = Rect(GameObject.Find("Ribbon")!);
            var caption = Rect(GameObject.Find("OnShow")!);
            var tabs = new[] { "BowsTab", "BowDeselect", "BowSelect", "ArrowsTab", "ArrowSelect", "ArrowDeselect", "OutfitsTab" }
                .Select(GameObject.Find).OfType<GameObject>().Select(Rect).ToList();
            // Whatever names the tabs go by at the moment, exactly three must be up; an empty list
            // would let the checks below pass without looking at anything.
            Assert.Equal(3, tabs.Count);
            Assert.All(tabs, tab =>
            {
                // With heights growing upwards, the top of a tab must not pass the bottom of the
                // ribbon, and its bottom must not sink more than half a unit below the top of the
                // caption.
                Assert.True(tab.yMax <= ribbon.y, $"tab {tab} under ribbon {ribbon}");
                Assert.True(tab.y >= caption.yMax - 0.5f, $"tab {tab} over caption {caption}");
            });
        }

        static Engine.Rendering.RectF Rect(GameObject go) => go.GetComponent<RectTransform>()!.GetScreenRect();
    }

    /// <summary>
    /// Reads the price by position, as the third child of the card, so changing the order of a
    /// card's children breaks this while Locked, which goes by name, still works.
    /// </summary>
    private static string PriceLine(GameObject card) => card.transform.GetChild(2).GetComponent<Text>()!.text;

    private static bool Locked(GameObject card) => card.transform.Find("Lock")!.gameObject.activeSelf;
}

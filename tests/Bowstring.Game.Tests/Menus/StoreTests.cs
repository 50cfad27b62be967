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
        Assert.False(Store.unlockBTnforitems!.activeSelf);
        Assert.Equal("selected", Card(Store.bows, 1).transform.GetChild(2).GetComponent<Text>()!.text);

        Click(Card(Store.bows, 2));
        Assert.True(Store.unlockBTnforitems.activeSelf && Store.watchVediobtn!.activeSelf && Store.LockIcon!.activeSelf);
        Assert.Equal("500", Store.unlockBtntext!.text);
        Assert.Equal(Bows.Number(2).Name, Store.nameText1!.text);
        Assert.Equal(1, PlayerPrefs.GetInt(PrefKeys.BowForPlayer));
        Assert.Equal(500, Store.priceoftools);
    }

    [Theory]
    [InlineData(499, false, 499)]
    [InlineData(500, true, 0)]
    [InlineData(501, true, 1)]
    public void Buying_bow_2_needs_its_whole_price(int coins, bool bought, int left)
    {
        OpenStore();
        PlayerPrefs.SetInt(PrefKeys.Coin, coins);
        Click(Card(Store.bows, 2));
        var played = Sounds.Records.Count;

        Click(Store.unlockBTnforitems!);

        Assert.Equal(left, PlayerPrefs.GetInt(PrefKeys.Coin));
        Assert.Equal(bought, PlayerPrefs.GetInt("block2unlocked") == 1);
        Assert.Equal(bought ? 2 : 1, PlayerPrefs.GetInt(PrefKeys.BowForPlayer));
        Assert.Equal(!bought, Store.unlockBTnforitems!.activeSelf);
        Assert.Equal(!bought, GameObject.Find("NotEnoughCoins") is not null);
        Assert.Equal(bought, Sounds.Records.Skip(played).Any(r => r.Clip?.name == "weapons switch"));
        Step();
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), Store.coinsText!.text);
        Assert.Equal(!bought, Store.watchVediobtn!.activeSelf);
        Assert.Equal(!bought, Store.LockIcon!.activeSelf);
        Assert.Equal((bought ? "selected" : "500", !bought), (PriceLine(Card(Store.bows, 2)), Locked(Card(Store.bows, 2))));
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
        if (kind == "arrows")
        {
            Click("ArrowDeselect");
        }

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

        Assert.Equal(shown, kind switch { "bows" => ScriptForBowStore.bowNum, "arrows" => ScriptForBowStore.arrowNum, _ => ScriptForBowStore.outfitNum });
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
        PlayerPrefs.SetInt(PrefKeys.Coin, 499);
        Click(Card(Store.bows, 2));
        Click(Store.unlockBTnforitems!);
        Assert.NotNull(GameObject.Find("NotEnoughCoins"));

        if (showAnother)
        {
            Click(Card(Store.bows, 3));
            Assert.Null(GameObject.Find("NotEnoughCoins"));
            return;
        }

        // The press's own frames count: the sign went up two frames before this.
        Step(113);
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
        Click(Card(Store.bows, 1));
        Assert.Equal(1, PlayerPrefs.GetInt(PrefKeys.BowForPlayer));

        Click(Card(Store.bows, 2));
        Assert.False(Store.unlockBTnforitems!.activeSelf);
        Assert.Equal(2, PlayerPrefs.GetInt(PrefKeys.BowForPlayer));
        Assert.Equal(4500, PlayerPrefs.GetInt(PrefKeys.Coin));
        Assert.Single(Runtime.Capture.Entries, e => e.Message == "LOG >> Coins: 5000");
    }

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

        Store.UnlockItem();

        Assert.Equal(1, PlayerPrefs.GetInt("block5unlocked"));
        Assert.Equal(5, PlayerPrefs.GetInt(PrefKeys.BowForPlayer));
        Assert.Equal(1000, PlayerPrefs.GetInt(PrefKeys.Coin));
    }

    [Fact]
    public void Browsing_to_the_ends_hides_the_slot_and_the_button_past_them()
    {
        OpenStore();
        Click(Card(Store.bows, 17));
        Click(Store.NextBowB!);
        Assert.Equal(17, Store.currentIndexBow);
        Assert.Equal(18, ScriptForBowStore.bowNum);
        Assert.False(Store.bow3!.gameObject.activeSelf);
        Assert.False(Store.NextBowB!.activeSelf);
        Assert.Equal(Bows.Number(18).Name, Store.nameText1!.text);

        Click(Card(Store.bows, 2));
        Click(Store.BackBowB!);
        Assert.Equal(0, Store.currentIndexBow);
        Assert.False(Store.bow2!.gameObject.activeSelf);
        Assert.False(Store.BackBowB!.activeSelf);

        Click(GameObject.Find("OutfitsTab")!);
        for (var i = 0; i < 25; i++)
        {
            if (Store.NextOutfitB!.activeSelf)
            {
                Click(Store.NextOutfitB);
            }
        }

        Assert.Equal(19, Store.currentIndexOutfit);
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
        Until(() => Scene == SceneNames.Play);
        Step(2);
        var hero = GameObject.Find(ObjectNames.Hero)!;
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
        string[] Row() => [.. new[] { "BowsTab", "ArrowsTab", "OutfitsTab", "BowSelect", "BowDeselect", "ArrowSelect", "ArrowDeselect" }
            .Select(GameObject.Find)
            .OfType<GameObject>()
            .Select(t => t.GetComponentInChildren<Text>()!.text)
            .Order(StringComparer.Ordinal)];
        Assert.Equal(["ARROWS", "BOWS", "OUTFITS"], Row());
        Click(GameObject.Find("BowsTab")!);
        Assert.Equal(["ARROWS", "BOWS", "OUTFITS"], Row());
    }

    private static string PriceLine(GameObject card) => card.transform.GetChild(2).GetComponent<Text>()!.text;

    private static bool Locked(GameObject card) => card.transform.Find("Lock")!.gameObject.activeSelf;
}

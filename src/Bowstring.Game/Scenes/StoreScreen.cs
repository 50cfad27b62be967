/*
 * Builds the whole store once, hidden, and hands its pieces to two components: the store script,
 * which gets pictures, prices, names, stages and grids, and the main script, which gets the pages
 * and the screen itself. Build fills the script's item lists first, since the page builders read
 * names and prices back from it for their cards. Bows and arrows share one page with two
 * sub-pages, outfits have another, and the unlock strip and item name lie on the board so that
 * they serve all three. Item numbers start at 1, while the lists and card arrays start at 0. What
 * happens on a press belongs to the scripts; here the listeners are only attached.
 */
using System.Globalization;
using System.Numerics;
using Bowstring.Engine.Audio;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;
using Bowstring.Game.Ads;
using Bowstring.Game.Art;
using Bowstring.Game.Content;
using Bowstring.Game.Menus;
using Bowstring.Game.State;
using Bowstring.Game.Widgets;

namespace Bowstring.Game.Scenes;

/// <summary>
/// The store screen: a weapons page with a bow tab and an arrow tab, an outfit page, and the shared
/// strip that unlocks the item on show. Each page has its stage (the item large, its neighbours beside
/// it) on the left and the grid of every item on the right.
/// </summary>
public static class StoreScreen
{
    /// <summary>
    /// Measured from the board's middle. The stage covers x from -570 to -30, and the grids start
    /// at 14, so the two halves keep 44 between them. The item name, the facts and the unlock strip
    /// are placed from these values and move along with the stage.
    /// </summary>
    private static readonly Vector2 StageAt = new(-300f, 70f);
    private static readonly Vector2 StageSize = new(540f, 300f);
    /// <summary>
    /// The corner where the first card begins; the cards run right and down from it. Six columns of
    /// 90 with gaps of 6 take 570 and end at 584, inside the board's half width of 620.
    /// </summary>
    private static readonly Vector2 GridTopLeft = new(14f, 190f);

    /// <summary>The title ribbon over the board's top edge, in the ribbon picture's own proportions.</summary>
    public static readonly Vector2 RibbonSize = new(350f, 70f);

    /// <summary>
    /// Lifts the ribbon 36 over the board's top edge, so a little under half of its height of 70
    /// lies on the board.
    /// </summary>
    public const float RibbonTop = 36f;

    /// <summary>The row of page tabs, right of the middle and below the ribbon, so it never covers the ribbon's end.</summary>
    public static readonly Vector2 TabSize = new(180f, 50f);

    /// <summary>
    /// The tabs run from 40 to 90 below the board's top. The line over the grid starts at 91 and
    /// the cards at 115, so a taller tab or a lower row would run into them.
    /// </summary>
    public const float TabRowTop = -40f;

    /// <summary>Reference pixels to a world unit for the outfits on the stage.</summary>
    private const float OutfitScale = 105f;

    /// <summary>
    /// Expects a parent to fill and the main script whose fields it sets. Keep the order: the item
    /// lists come before the pages that read them, and the screen is switched off only after
    /// everything is in place.
    /// </summary>
    public static ScriptForBowStore Build(Transform parent, MainScript main)
    {
        var screen = UiWidgets.Fill("BowArrowStore", parent);
        UiWidgets.Veil(screen, MenuSprites.Veil(), Palette.Ink.WithAlpha(0.6f));
        // The board's foot stands clear of the ad banner along the bottom edge, so its frame is never cut.
        var board = UiWidgets.Rect("Board", screen.transform, MenuWidgets.Centre, new Vector2(0f, 13f), new Vector2(1240f, 610f));
        UiWidgets.Picture(board, MenuSprites.Board(), Color.white);
        var ribbon = UiWidgets.Rect("Ribbon", board.transform, MenuWidgets.Top, new Vector2(0f, RibbonTop), RibbonSize);
        UiWidgets.Picture(ribbon, UiSprites.Ribbon(Color.FromHex("#B8323A")), Color.white);
        UiWidgets.Caption(UiWidgets.Fill("Label", ribbon.transform), "STORE", 36, Color.white);
        MenuWidgets.IconButton(MenuNames.CloseButton, board.transform, MenuWidgets.TopRight, new Vector2(24f, 24f), new Vector2(76f, 76f), MenuSprites.Cross())
            .onClick.AddListener(main.closebtn);

        screen.gameObject.AddComponent<AudioSource>();
        var store = screen.gameObject.AddComponent<ScriptForBowStore>();
        // The pictures, prices and names of a kind are matched by position alone: entry 0 of each
        // list belongs to item 1. A reordering in one list must be made in the others as well.
        store.bowIcon = [.. BowSprites.All];
        store.arrowIcon = [.. ArrowSprites.All];
        store.priceofBow = StorePrices.Bows;
        store.priceofArrow = StorePrices.Arrows;
        store.priceofOutfits = StorePrices.Outfits;
        store.nameofbow = [.. Bows.All.Select(b => b.Name)];
        store.nameofarrow = [.. Arrows.All.Select(a => a.Name)];
        store.nameofOutfits = [.. Outfits.All.Select(o => o.Name)];
        CoinBalance(board.transform, store);

        // Despite its object name this is no page, only the line telling a player who came from a
        // match how to return. The main script holds it, so it can be shown apart from the rest.
        var fromMatch = UiWidgets.Rect("BowPanel", board.transform, MenuWidgets.TopLeft, new Vector2(34f, -92f), new Vector2(400f, 36f));
        UiWidgets.Caption(fromMatch, "✕ takes you back to the match", 22, Palette.WoodDark, TextAnchor.MiddleLeft);
        main.bowPanel = fromMatch.gameObject;

        // The object is called ArrowPanel but carries the bows as well as the arrows; hiding it
        // takes both sub-pages and their tabs away.
        var weapons = UiWidgets.Fill("ArrowPanel", board.transform);
        main.arrrowPanel = weapons.gameObject;
        Weapons(weapons.transform, store, main);
        var outfits = UiWidgets.Fill("OutfitPanel", board.transform);
        main.outfitPanel = outfits.gameObject;
        OutfitPage(outfits.transform, store, main);
        Strip(board.transform, store);
        // Centred 28 below the stage, at y -108, and 48 high, so it fits between the stage's foot
        // at -80 and the strip's top at -140.
        store.nameText1 = UiWidgets.Caption(UiWidgets.Rect("ItemName", board.transform, MenuWidgets.Centre, StageAt + new Vector2(0f, -StageSize.Y / 2f - 28f), new Vector2(520f, 48f)), "", 36, Palette.Ink);
        UiWidgets.Caption(UiWidgets.Rect("Hint", board.transform, MenuWidgets.Bottom, new Vector2(300f, 36f), new Vector2(560f, 52f)),
            "Press a card to see its item. An item you own is chosen as soon as it is shown; the next match brings it along.", 20, Palette.WoodDark);
        main.bowarrowStore = screen.gameObject;
        screen.gameObject.SetActive(false);
        return store;
    }

    /// <summary>
    /// The store script and the bar's own component get the same text object, so both write to one
    /// caption; a change of its format has to be made in both.
    /// </summary>
    private static void CoinBalance(Transform board, ScriptForBowStore store)
    {
        var coins = UiWidgets.Rect("Coins", board, MenuWidgets.TopLeft, new Vector2(30f, -28f), new Vector2(210f, 56f));
        UiWidgets.Picture(coins, UiSprites.BarBack(), Color.white);
        UiWidgets.Picture(UiWidgets.Rect("Icon", coins.transform, new Vector2(0f, 0.5f), new Vector2(4f, 0f), new Vector2(50f, 50f)), UiSprites.Coin(), Color.white);
        store.coinsText = UiWidgets.Caption(UiWidgets.Rect("Balance", coins.transform, new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(140f, 50f)), "", 32, Color.white, TextAnchor.MiddleRight);
        coins.gameObject.AddComponent<CoinsBar>().coinsEarntext = store.coinsText;
    }

    /// <summary>
    /// Makes the bow and arrow sub-pages, each with its own stage, facts and grid. Bows are the
    /// opening state: the arrow sub-page ends up inactive, and the tabs are set to match.
    /// </summary>
    private static void Weapons(Transform page, ScriptForBowStore store, MainScript main)
    {
        var bowTab = UiWidgets.Rect("BowButton", page, MenuWidgets.TopLeft, new Vector2(620f, TabRowTop), TabSize);
        main.bowbtn = bowTab.gameObject;
        // A tab is two buttons on the same spot, a gold one without action and a grey one that
        // opens the page. The script changes the look by swapping which is active, and the holder
        // around them lets the main script hide the pair at once.
        store.BowSelect = Tab(bowTab.transform, "BowSelect", "BOWS", chosen: true, null);
        store.BowDeselect = Tab(bowTab.transform, "BowDeselect", "BOWS", chosen: false, store.ShowBowPage);
        var arrowTab = UiWidgets.Rect("ArrowButton", page, MenuWidgets.TopLeft, new Vector2(810f, TabRowTop), TabSize);
        main.arrowbtn = arrowTab.gameObject;
        store.ArrowSelectBtn = Tab(arrowTab.transform, "ArrowSelect", "ARROWS", chosen: true, null);
        store.ArrowDeSelectBtn = Tab(arrowTab.transform, "ArrowDeselect", "ARROWS", chosen: false, store.ShowArrowPage);
        // The outfits live on another page, so a press goes to the main script first and then to
        // the store script. The tab is made at zero and moved afterwards; 1000 continues the row
        // of 620 and 810, each 180 wide with 10 between.
        Tab(page, "OutfitsTab", "OUTFITS", chosen: false, () =>
        {
            main.outfitStorebtn();
            store.ShowOutfitPage();
        }).GetComponent<RectTransform>()!.anchoredPosition = new Vector2(1000f, TabRowTop);
        // Leaves one button of each pair showing: bows chosen, arrows not. This has to agree with
        // the sub-page left active at the end of this method.
        store.BowDeselect.SetActive(false);
        store.ArrowSelectBtn.SetActive(false);

        var bows = UiWidgets.Fill("BowStore", page);
        store.bowStore = bows.gameObject;
        var stage = Stage(bows.transform);
        store.bow2 = Slot(stage, "Bow2", -185f, new Vector2(90f, 170f), 0.55f);
        store.bow3 = Slot(stage, "Bow3", 185f, new Vector2(90f, 170f), 0.55f);
        // The bow on show stands a little low and short of the stage's height, so its tips stay off the caption at the stage's top.
        store.bow = Slot(stage, "Bow", 0f, new Vector2(150f, 232f), 1f);
        // The middle of the picture drops 18, so its top is at 116 - 18 = 98 above the stage's
        // middle, while the facts caption has its foot at 113.
        store.bow.rectTransform.anchoredPosition = new Vector2(0f, -18f);
        (store.BackBowB, store.NextBowB) = Browse(stage, store.BackBow, store.NextBow, store.DescribeBow);
        // The lines follow the order of the bows, so the caption at child index 0 is that of bow
        // 1.
        store.hpdmg1 = Facts(bows.transform, "Hpdmg1", Bows.All.Select(b => $"{b.Style} · looks only, every bow shoots alike"));
        store.bows = Grid(bows.transform, "Bows", 18, 6, new Vector2(90f, 118f), 2, store.nameofbow, BowSprites.All, store.priceofBow, LockKeys.BowPrefix, PrefKeys.BowForPlayer, store.ShowBow);

        var arrows = UiWidgets.Fill("ArrowStore", page);
        store.arrowStore = arrows.gameObject;
        stage = Stage(arrows.transform);
        store.arrow2 = Slot(stage, "Arrow2", -185f, new Vector2(110f, 60f), 0.55f);
        store.arrow3 = Slot(stage, "Arrow3", 185f, new Vector2(110f, 60f), 0.55f);
        store.arrow = Slot(stage, "Arrow", 0f, new Vector2(260f, 110f), 1f);
        (store.BackArrowB, store.NextArrowB) = Browse(stage, store.BackArrow, store.NextArrow, store.DescribeArrow);
        // Damage and arrow are paired by index. The damage table may not be longer than the list
        // of arrows, or the lookup of the head throws while the store is being built.
        store.hpdmg2 = Facts(arrows.transform, "Hpdmg2", DamageTable.ByArrowPower.Select((damage, i) => $"{Arrows.All[i].Head} head · {damage} damage a hit"));
        store.arrows = Grid(arrows.transform, "Arrows", 18, 6, new Vector2(90f, 118f), 2, store.nameofarrow, ArrowSprites.All, store.priceofArrow, LockKeys.ArrowPrefix, PrefKeys.ArrowForPlayer, store.ShowArrow);
        arrows.gameObject.SetActive(false);
        // Belongs to the weapons page, not to a sub-page, so bows and arrows share it. Its box
        // runs from 24 to 584, over the width of the grid.
        store.nameText2 = UiWidgets.Caption(UiWidgets.Rect("OnShow", page, MenuWidgets.Centre, GridTopLeft + new Vector2(290f, 12f), new Vector2(560f, 24f)), "", 22, Palette.WoodDark);
    }

    /// <summary>
    /// Makes the outfit page, which differs from the weapons in that its stage holds whole archer
    /// figures instead of flat pictures. It begins inactive, because the store opens on the
    /// weapons.
    /// </summary>
    private static void OutfitPage(Transform page, ScriptForBowStore store, MainScript main)
    {
        // The same row of tabs as the weapons page, so a tab stays where the player last saw it.
        Tab(page, "BowsTab", "BOWS", chosen: false, () =>
        {
            // The weapons page has to be brought back by the main script before the store script
            // can pick the sub-page inside it.
            main.forbowarrowtorebtn();
            store.ShowBowPage();
        }).GetComponent<RectTransform>()!.anchoredPosition = new Vector2(620f, TabRowTop);
        Tab(page, "ArrowsTab", "ARROWS", chosen: false, () =>
        {
            main.forbowarrowtorebtn();
            store.ShowArrowPage();
        }).GetComponent<RectTransform>()!.anchoredPosition = new Vector2(810f, TabRowTop);
        Tab(page, "OutfitsTab", "OUTFITS", chosen: true, null).GetComponent<RectTransform>()!.anchoredPosition = new Vector2(1000f, TabRowTop);

        var stage = Stage(page);
        // Three marks for places on the stage: the shown outfit in the middle, its neighbours left
        // and right. The slots below start on the first and third of these x values.
        store.Pos1 = Anchor(stage, "Pos1", 0f);
        store.Pos2 = Anchor(stage, "Pos2", -175f);
        store.Pos3 = Anchor(stage, "Pos3", 175f);
        var display = UiWidgets.Rect("Outfitss", stage, MenuWidgets.Centre, Vector2.Zero, StageSize);
        store.outfitss = display.gameObject;

        // The outfits on show hold what the player would take into the match.
        var wield = display.gameObject.AddComponent<ChosenEquipment>();
        wield.bowSprites = BowSprites.All;
        wield.arrowSprites = ArrowSprites.All;
        var bow = Bows.Number(1);
        var arrow = Arrows.Number(1);
        // The number of slots is fixed and need not match the list of outfits: a number beyond the
        // list gets a question mark, so a new outfit takes over a slot without a change to the
        // layout.
        for (var n = 1; n <= 21; n++)
        {
            var slot = new GameObject("Outfit " + n.ToString(CultureInfo.InvariantCulture));
            slot.transform.SetParent(display.transform, false);
            // Outfit 1 starts in the middle and the others wait at the right-hand place. The y is
            // -150 + 22 = -128, which puts the feet 22 above the stage's lower edge.
            slot.transform.localPosition = new Vector3(n == 1 ? 0f : 175f, -StageSize.Y / 2f + 22f, 0f);
            if (n <= Outfits.All.Count)
            {
                MenuWidgets.Archer("Figure", slot.transform, Vector2.Zero, OutfitScale, Outfits.Number(n), bow, arrow, facingLeft: false);
            }
            else
            {
                var soon = UiWidgets.Rect("Soon", slot.transform, MenuWidgets.Bottom, new Vector2(0f, 0f), new Vector2(150f, 220f));
                UiWidgets.Caption(soon, "?", 140, Palette.Ink.WithAlpha(0.35f));
            }

            // The opening picture of outfit 1: full size in the middle, with outfit 2 at 0.8
            // beside it. The other slots exist but are inactive, and there is no left neighbour
            // yet.
            slot.transform.localScale = n == 1 ? Vector3.One : new Vector3(0.8f, 0.8f, 0.8f);
            slot.SetActive(n <= 2);
        }

        (store.BackOutfitB, store.NextOutfitB) = Browse(stage, store.BackOutfit, store.NextOutfit, store.DescribeOutfit);
        var heads = Outfits.All.Select(ArcherSprites.Head).ToArray();
        // Wider, lower cards than the weapons', with one line for the name: five columns take 5 ×
        // 104 + 4 × 6 = 544. Cards past the last outfit stay without picture, name and price.
        store.outfits = Grid(page, "Outfits", 20, 5, new Vector2(104f, 94f), 1, store.nameofOutfits, heads, store.priceofOutfits, LockKeys.OutfitPrefix, PrefKeys.OutfitForPlayer, store.ShowOutfit);
        store.nameText3 = UiWidgets.Caption(UiWidgets.Rect("OnShow", page, MenuWidgets.Centre, GridTopLeft + new Vector2(290f, 12f), new Vector2(560f, 24f)), "", 22, Palette.WoodDark);
        page.gameObject.SetActive(false);
    }

    /// <summary>The strip under the stage: the lock, the price button, the video button, and what is said instead when the item is owned.</summary>
    private static void Strip(Transform board, ScriptForBowStore store)
    {
        // Lies on the board rather than on a page, so the one strip remains while pages change.
        // Its centre is at y -200 and its height 120, from -260 up to -140.
        var strip = UiWidgets.Rect("UnlockStrip", board, MenuWidgets.Centre, StageAt + new Vector2(0f, -StageSize.Y / 2f - 120f), new Vector2(540f, 120f));
        // Occupies the same place as the two buttons, so it is meant to be read only while they
        // are hidden.
        var status = UiWidgets.Caption(UiWidgets.Rect("Status", strip.transform, MenuWidgets.Centre, new Vector2(0f, 10f), new Vector2(520f, 60f)), "", 30, Palette.HealthGreen);
        var lockIcon = UiWidgets.Rect("LockIcon", strip.transform, new Vector2(0f, 0.5f), new Vector2(6f, 10f), new Vector2(66f, 80f));
        UiWidgets.Picture(lockIcon, MenuSprites.Lock(), Color.white);
        store.LockIcon = lockIcon.gameObject;

        // Made without a caption, as the price depends on the item on show. It spans x -165 to 65
        // and the video button starts at 75, so a longer price has to fit the width it has.
        var unlock = MenuWidgets.BigButton("UnlockButton", strip.transform, MenuWidgets.Centre, new Vector2(-50f, 10f), new Vector2(230f, 76f), "", Palette.Gold, UiSprites.Coin(), 34);
        store.unlockBTnforitems = unlock.gameObject;
        // Depends on the button helper naming its caption child "Label"; under another name the
        // lookup finds nothing and the build fails here.
        store.unlockBtntext = unlock.transform.Find("Label")!.GetComponent<Text>();
        var shortfall = UiWidgets.Caption(UiWidgets.Rect("NotEnoughCoins", strip.transform, MenuWidgets.Centre, new Vector2(-50f, -48f), new Vector2(300f, 30f)), "Not enough coins", 22, Palette.HealthRed);
        var sign = unlock.gameObject.AddComponent<CoinShortfallSign>();
        sign.sign = shortfall.gameObject;
        // The shortfall check is attached ahead of the purchase, so it judges the coins as they
        // were when the player pressed. The other way round it could look at a balance the
        // purchase had already changed.
        unlock.onClick.AddListener(sign.Check);
        unlock.onClick.AddListener(store.unlockbtn);
        shortfall.gameObject.SetActive(false);

        var watch = MenuWidgets.BigButton("WatchVideoButton", strip.transform, MenuWidgets.Centre, new Vector2(170f, 10f), new Vector2(190f, 76f), "Free", Color.FromHex("#C9A8F5"), MenuSprites.Video(), 30);
        var caller = watch.gameObject.AddComponent<RewardedVideoAdCalling>();
        caller.ischeckStore = true;
        watch.onClick.AddListener(caller.WatchRewardedVideo);
        store.watchVediobtn = watch.gameObject;

        // This component gets both the store and the caption, since the text it shows follows from
        // the item the store has on show.
        var state = strip.gameObject.AddComponent<StoreItemStatus>();
        state.store = store;
        state.status = status;
    }

    /// <summary>
    /// Without an action the tab stands for the page already open. It is placed at zero: a pair
    /// stays there inside its holder, and a lone tab is moved by the caller.
    /// </summary>
    private static GameObject Tab(Transform parent, string name, string label, bool chosen, Action? onClick)
    {
        var face = chosen ? Palette.Gold : Color.FromHex("#D5DCE3");
        var button = MenuWidgets.BigButton(name, parent, MenuWidgets.TopLeft, Vector2.Zero, TabSize, label, face, fontSize: 26);
        if (onClick is null)
        {
            // A disabled button would take on the disabled tint; with white in each of the four
            // states, the chosen tab keeps its full gold.
            button.interactable = false;
            button.colors = new ColorBlock(Color.white, Color.white, Color.white, Color.white);
        }
        else
        {
            button.onClick.AddListener(onClick);
        }

        return button.gameObject;
    }

    /// <summary>
    /// Each page gets a stage of its own at the same place, so the frame doesn't appear to move
    /// when the player changes pages.
    /// </summary>
    private static Transform Stage(Transform page)
    {
        var stage = UiWidgets.Rect("Stage", page, MenuWidgets.Centre, StageAt, StageSize);
        UiWidgets.Picture(stage, MenuSprites.Stage(), Color.white);
        return stage.transform;
    }

    /// <summary>
    /// An empty picture for the store script to fill. Items of differing shape keep their
    /// proportions inside the box, and presses pass through it.
    /// </summary>
    private static Image Slot(Transform stage, string name, float x, Vector2 size, float alpha)
    {
        var image = UiWidgets.Picture(UiWidgets.Rect(name, stage, MenuWidgets.Centre, new Vector2(x, 0f), size), null, Color.white.WithAlpha(alpha));
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>
    /// Has no size and no picture: only its position matters.
    /// </summary>
    private static Transform Anchor(Transform stage, string name, float x) => UiWidgets.Rect(name, stage, MenuWidgets.Centre, new Vector2(x, 0f), Vector2.Zero).transform;

    /// <summary>The back and next chevrons at the stage's edges; each step then names the item it reached.</summary>
    private static (GameObject Back, GameObject Next) Browse(Transform stage, Action back, Action next, Action describe)
    {
        // The step is attached before the description, so the item has already changed when its
        // name is written; reversed, the caption would lag one item behind.
        var backButton = MenuWidgets.IconButton("Back", stage, new Vector2(0f, 0.5f), new Vector2(-30f, 0f), new Vector2(64f, 64f), MenuSprites.Chevron(left: true));
        backButton.onClick.AddListener(back);
        backButton.onClick.AddListener(describe);
        var nextButton = MenuWidgets.IconButton("Next", stage, new Vector2(1f, 0.5f), new Vector2(30f, 0f), new Vector2(64f, 64f), MenuSprites.Chevron(left: false));
        nextButton.onClick.AddListener(next);
        nextButton.onClick.AddListener(describe);
        return (backButton.gameObject, nextButton.gameObject);
    }

    /// <summary>An information group: one caption per item, only the shown item's on show.</summary>
    private static GameObject Facts(Transform page, string name, IEnumerable<string> lines)
    {
        // Centred 22 below the stage's upper edge, at y 198, and 30 high. The captions all fill
        // this one box, so two active at once would overprint each other.
        var group = UiWidgets.Rect(name, page, MenuWidgets.Centre, StageAt + new Vector2(0f, StageSize.Y / 2f - 22f), new Vector2(520f, 30f));
        var i = 0;
        foreach (var line in lines)
        {
            // The counter rises before use, so names start at "Fact 1" while child indexes start
            // at 0. Each caption begins hidden, and none shows until one is chosen.
            var fact = UiWidgets.Caption(UiWidgets.Fill("Fact " + (++i).ToString(CultureInfo.InvariantCulture), group.transform), line, 20, Palette.WoodDark);
            fact.gameObject.SetActive(false);
        }

        return group.gameObject;
    }

    /// <summary>
    /// The grid of items: each card's child 0 is its picture, child 1 its name, child 2 its price (which
    /// says "owned" or "selected" once it is), child 3 its lock.
    /// </summary>
    private static GameObject?[] Grid(Transform page, string name, int count, int columns, Vector2 card, int nameLines, string[] names, IReadOnlyList<Sprite> icons, string[] prices, string prefix, string selectionKey, Action<int> show)
    {
        // A name keeps a margin to the card's sides; one too long for a line breaks onto a second where
        // the card leaves room for one, and shrinks only as far as its longest word needs.
        var nameBox = new Vector2(card.X - (2f * NameMargin), nameLines * NameLine);
        // A point without size at the grid's upper left corner, against which the cards are
        // centred.
        var grid = UiWidgets.Rect(name, page, MenuWidgets.Centre, GridTopLeft, Vector2.Zero);
        var cards = new GameObject?[count];
        var gap = 6f;
        for (var i = 0; i < count; i++)
        {
            // Declared inside the loop so that each card's listener keeps its own number; the loop
            // variable would give the same final value to all of them.
            var n = i + 1;
            // The remainder gives the column and the whole quotient the row; half a card is added
            // because the position is the card's middle. With i = 7, six columns and cards of 90
            // by 118: column 1, row 1, so x = 96 + 45 = 141 and y = -124 - 59 = -183.
            var at = new Vector2((i % columns * (card.X + gap)) + (card.X / 2f), -(i / columns * (card.Y + gap)) - (card.Y / 2f));
            var button = MenuWidgets.IconButton("Item " + n.ToString(CultureInfo.InvariantCulture), grid.transform, MenuWidgets.Centre, at, card, MenuSprites.Card());
            var rect = button.rectTransform;
            button.onClick.AddListener(() => show(n));
            // The height is what the other parts leave over. On a weapon card it is 118 - 28 - 32
            // = 58, so the picture ends 64 below the top, just where the name's box begins.
            var picture = UiWidgets.Picture(UiWidgets.Rect("Picture", rect.transform, MenuWidgets.Top, new Vector2(0f, -6f), new Vector2(card.X - 16f, card.Y - 28f - nameBox.Y)), At(icons, i), Color.white);
            picture.preserveAspect = true;
            picture.raycastTarget = false;
            var itemName = At(names, i);
            // The caption starts empty, but its size is worked out now from the name it is to
            // hold, between 14 and 9. The picture, name, price and lock must be made in this
            // order, as it decides their child numbers.
            UiWidgets.Caption(UiWidgets.Rect("Name", rect.transform, MenuWidgets.Bottom, new Vector2(0f, 22f), nameBox), "", CaptionFit.Size(itemName, nameBox.X, nameBox.Y, NameSize, 9), Palette.Ink);
            var price = UiWidgets.Caption(UiWidgets.Rect("Price", rect.transform, MenuWidgets.Bottom, new Vector2(0f, 2f), new Vector2(card.X - 4f, 20f)), "", 16, Color.FromHex("#9C7410"));
            var lockIcon = UiWidgets.Rect("Lock", rect.transform, MenuWidgets.TopRight, new Vector2(-3f, -3f), new Vector2(22f, 26f));
            UiWidgets.Picture(lockIcon, MenuSprites.Lock(), Color.white).raycastTarget = false;
            var state = rect.gameObject.AddComponent<StoreCardState>();
            // The unlocked key differs for each card, while the selection key is one for the whole
            // grid; the number is what tells a card whether it is the selected one.
            state.unlockedKey = LockKeys.Unlocked(prefix, n);
            state.selectionKey = selectionKey;
            state.number = n;
            state.price = price;
            state.priceText = At(prices, i);
            state.lockIcon = lockIcon.gameObject;
            state.face = rect.GetComponent<Image>();
            // Index i holds the card of item i + 1, and no entry is left null when the array is
            // returned.
            cards[i] = rect.gameObject;
        }

        return cards;
    }

    /// <summary>The card's name: its largest size, the height of one of its lines, and its margin to the card's sides, in reference pixels.</summary>
    public const int NameSize = 14;

    public const float NameLine = 16f;

    public const float NameMargin = 6f;

    /// <summary>
    /// Lets a grid have more cards than there are items: past the end of the list the picture is
    /// null instead of an exception. The text version below gives an empty string in the same case.
    /// </summary>
    private static Sprite? At(IReadOnlyList<Sprite> list, int i) => i < list.Count ? list[i] : null;

    private static string At(string[] list, int i) => i < list.Length ? list[i] : "";
}

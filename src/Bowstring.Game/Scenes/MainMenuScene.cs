using System.Numerics;
using Bowstring.Engine.Audio;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;
using Bowstring.Game.Ads;
using Bowstring.Game.Art;
using Bowstring.Game.Content;
using Bowstring.Game.Effects;
using Bowstring.Game.Menus;
using Bowstring.Game.State;
using Bowstring.Game.Widgets;

namespace Bowstring.Game.Scenes;

/// <summary>
/// The main menu: the title, the two archers in the chosen outfit, the mode buttons, coins and levels,
/// and the store, coin and settings panels over it.
/// </summary>
public static class MainMenuScene
{
    public const string Name = SceneNames.MainMenu;

    /// <summary>Reference pixels to a world unit for the menu's archers.</summary>
    public const float ArcherScale = 105f;

    /// <summary>How far the bottom row of buttons stands above the bottom edge: above the ad banner there.</summary>
    private const float BottomRowLift = 80f;

    /// <summary>
    /// Hands over Build as a delegate, so registering creates no objects; they are made when the
    /// scene system invokes it.
    /// </summary>
    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    /// <summary>
    /// The order of steps matters here: components come before the widgets that refer to them, and
    /// siblings created later draw over earlier ones.
    /// </summary>
    private static void Build()
    {
        SoundBank.Ensure();
        AnalyticsObjects.Ensure();
        AdObjects.Ensure();
        FitToWindow(MenuCamera.Build());
        MenuScenery.River();
        // The clip, loop flag and volume are set before DontDestroySound is added, so that
        // component finds a configured source from the moment it is created.
        var music = new GameObject(ObjectNames.BgSound).AddComponent<AudioSource>();
        music.clip = GameSounds.Music;
        music.loop = true;
        music.volume = 0.6f;
        music.gameObject.AddComponent<DontDestroySound>();

        var root = MenuWidgets.Canvas("Canvas", MenuSortingOrders.Canvas).transform;
        // Holds just the no-internet message. Being a separate canvas, its place against the menu
        // and its panels follows from MenuSortingOrders and not from creation order.
        var front = MenuWidgets.Canvas("FrontCanvas", MenuSortingOrders.FrontCanvas).transform;

        // The controller comes first: its creation writes the first-run values that the labels below read.
        var controllerObject = UiWidgets.Fill(MenuNames.MainScript, root).gameObject;
        // The audio source and the rewarded video component go on before MainScript, so they are
        // already on the object when MainScript's creation code runs.
        controllerObject.AddComponent<AudioSource>();
        controllerObject.AddComponent<RewardedVideoAdCalling>();
        var main = controllerObject.AddComponent<MainScript>();
        // Fields are filled after AddComponent returns, so code that runs during MainScript's
        // creation cannot use these addresses yet.
        main.storePageUrl = MenuLinks.StorePage;
        main.privacyPolicyUrl = MenuLinks.PrivacyPolicy;

        var managerObject = new GameObject("MainMenuManager");
        var manager = managerObject.AddComponent<MainMenuManager>();
        manager.soundOn = MenuSprites.Speaker(on: true);
        manager.soundOff = MenuSprites.Speaker(on: false);
        // This component keeps its own copy of the store address given to MainScript above;
        // changing MenuLinks.StorePage reaches both.
        managerObject.AddComponent<MainMenuScript>().storePageUrl = MenuLinks.StorePage;

        // The menu's content shares one parent beneath the controller object. The panels are added
        // to that same controller object later, which puts them after this sibling and therefore
        // on top of it.
        var menu = UiWidgets.Fill("Menu", controllerObject.transform);
        // The 4000 width runs past the sides of wide windows. At 110 high it rises 18 above the
        // archers' feet at 92, and as the first child it draws behind them.
        var ground = UiWidgets.Rect("Ground", menu.transform, MenuWidgets.Bottom, Vector2.Zero, new Vector2(4000f, 110f));
        UiWidgets.Picture(ground, MenuSprites.GrassBand(), Color.white);
        main.char1 = Dressed("Char1", menu.transform, new Vector2(-430f, 92f), facingLeft: false);
        main.char2 = Dressed("Char2", menu.transform, new Vector2(430f, 92f), facingLeft: true);

        MenuWidgets.Title("Title", menu.transform, MenuWidgets.Top, new Vector2(0f, -24f), new Vector2(900f, 130f), "BOWSTRING", 104, Palette.Gold);
        Modes(menu.transform, manager, main);
        Counters(menu.transform, manager, main);
        MenuScenery.Welcome(menu.transform);

        // Created after Menu so that the panels cover it. The settings panel needs both
        // components, while the coin panel and the store screen work through MainScript alone.
        main.settingPanel = MenuPanels.Settings(controllerObject.transform, manager, main);
        main.coinItemStore = MenuPanels.Coins(controllerObject.transform, main);
        StoreScreen.Build(controllerObject.transform, main);
        manager.msgOnline = MenuPanels.NoInternet(front);
    }

    /// <summary>
    /// The menu's own fit suits phone-shaped screens only: on a wide window it zooms into the river.
    /// What it frames on a 16:9 window becomes the field that every other shape keeps in view, as the
    /// arena's is, so a 16:9 window looks as it always did and the others show more sky or more land.
    /// </summary>
    private static void FitToWindow(Camera camera)
    {
        // Read before the manager has moved the camera, so the manager's lift has to be added by
        // hand to the bottom edge below.
        var at = camera.transform.position;
        // Half the height seen at the plane z = 0, which needs a camera at negative Z. At a
        // distance of 10 with a 60 degree field of view it is 10 × tan 30° ≈ 5.77, and a 16:9
        // aspect then gives a half width of about 10.26.
        var halfHeight = -at.Z * MathF.Tan(Mathf.ToRadians(MainMenuManager.FieldOfViewFor(ArenaLayout.DesignAspect)) / 2f);
        var halfWidth = halfHeight * ArenaLayout.DesignAspect;
        var bottom = at.Y + MainMenuManager.LiftFor(ArenaLayout.DesignAspect) - halfHeight;
        var fit = camera.gameObject.AddComponent<FitCameraToField>();
        // The rectangle is given by its left and bottom edges plus full sizes, hence the doubling
        // of both halves.
        fit.field = new RectF(at.X - halfWidth, bottom, 2f * halfWidth, 2f * halfHeight);

        // The menu's own fit moves the camera from wherever it stands, so it goes first; the manager wakes this after it.
        fit.enabled = false;
    }

    /// <summary>A menu archer: 21 children, of which <see cref="HeroOutfits"/> shows the chosen outfit's; child 0, the shadow, always stays.</summary>
    private static GameObject Dressed(string name, Transform parent, Vector2 feet, bool facingLeft)
    {
        var rect = UiWidgets.Rect(name, parent, MenuWidgets.Bottom, feet, new Vector2(200f, 240f));
        var stand = rect.gameObject;
        // Must stay the first child: outfit n then lands at child index n, with the shadow at 0.
        // Its picture ignores raycasts, so it does not take presses.
        var shadow = UiWidgets.Rect("Shadow", stand.transform, MenuWidgets.Bottom, new Vector2(0f, -14f), new Vector2(200f, 34f));
        UiWidgets.Picture(shadow, MenuSprites.Shadow(), Color.white).raycastTarget = false;
        var bow = Bows.Number(SavedValues.Read(PrefKeys.BowForPlayer, 1));
        var arrow = Arrows.Number(SavedValues.Read(PrefKeys.ArrowForPlayer, 1));
        // Outfit numbers start at 1, so the loop includes Count. Each archer gets the same bow and
        // arrow and starts inactive, leaving HeroOutfits to reveal one instead of the whole pile
        // showing at once.
        for (var n = 1; n <= Outfits.All.Count; n++)
        {
            var parts = MenuWidgets.Archer("Outfit " + n.ToString(System.Globalization.CultureInfo.InvariantCulture), stand.transform, Vector2.Zero, ArcherScale, Outfits.Number(n), bow, arrow, facingLeft);
            parts.Root.SetActive(false);
        }

        // Added once the children exist, and placed on the stand because the stand stays active
        // while the outfits are switched off.
        stand.AddComponent<HeroOutfits>();
        var wield = stand.AddComponent<ChosenEquipment>();
        wield.bowSprites = BowSprites.All;
        wield.arrowSprites = ArrowSprites.All;
        return stand;
    }

    /// <summary>
    /// Stacks the buttons downwards from the column's top. PLAY is 96 high and the next starts at
    /// -112, a gap of 16; the store row starts at -306 and ends at -376, inside the 420 column. The
    /// flag given to Play is true for survival and false for the ladder.
    /// </summary>
    private static void Modes(Transform menu, MainMenuManager manager, MainScript main)
    {
        var column = UiWidgets.Rect("Modes", menu, MenuWidgets.Centre, new Vector2(0f, -40f), new Vector2(420f, 420f));
        MenuWidgets.BigButton(MenuNames.PlayButton, column.transform, MenuWidgets.Top, new Vector2(0f, 0f), new Vector2(400f, 96f), "PLAY", Palette.HealthGreen, fontSize: 46)
            .onClick.AddListener(() => manager.Play(false));
        MenuWidgets.BigButton(MenuNames.SurvivalButton, column.transform, MenuWidgets.Top, new Vector2(0f, -112f), new Vector2(400f, 80f), "SURVIVAL", Color.FromHex("#F2A23A"), fontSize: 36)
            .onClick.AddListener(() => manager.Play(true));
        MenuWidgets.BigButton(MenuNames.OnlineButton, column.transform, MenuWidgets.Top, new Vector2(0f, -208f), new Vector2(400f, 80f), "ONLINE DUEL", Color.FromHex("#5AA9E6"), fontSize: 36)
            .onClick.AddListener(manager.onlineMOde);

        var row = UiWidgets.Rect("StoreRow", column.transform, MenuWidgets.Top, new Vector2(0f, -306f), new Vector2(400f, 70f));
        // The two store buttons are 196 wide in a 400 row, leaving 8 between them. Their icons are
        // fixed at number 7 and do not follow the player's equipment.
        MenuWidgets.BigButton(MenuNames.StoreButton, row.transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(196f, 70f), "ARMOURY", Palette.Gold, BowSprites.Bow(Bows.Number(7)), 26)
            .onClick.AddListener(main.forbowarrowtorebtn);
        MenuWidgets.BigButton(MenuNames.OutfitsButton, row.transform, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(196f, 70f), "OUTFITS", Color.FromHex("#E07AA3"), ArcherSprites.Head(Outfits.Number(7)), 26)
            .onClick.AddListener(main.outfitStorebtn);
    }

    /// <summary>The coin balance, the ladder levels and best scores, the power-up counts and the corner buttons.</summary>
    private static void Counters(Transform menu, MainMenuManager manager, MainScript main)
    {
        var coins = UiWidgets.Rect("CoinsBar", menu, MenuWidgets.TopLeft, new Vector2(24f, -22f), new Vector2(250f, 64f));
        UiWidgets.Picture(coins, UiSprites.BarBack(), Color.white);
        MenuScenery.TurningCoin(UiWidgets.Rect("Icon", coins.transform, new Vector2(0f, 0.5f), new Vector2(6f, 0f), new Vector2(56f, 56f)));
        var coinText = UiWidgets.Caption(UiWidgets.Rect("Coins", coins.transform, new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(170f, 56f)), "", 36, Color.white, TextAnchor.MiddleRight);
        coins.gameObject.AddComponent<CoinsBar>().coinsEarntext = coinText;
        var add = MenuWidgets.IconButton("AddCoins", coins.transform, new Vector2(1f, 0.5f), new Vector2(54f, 0f), new Vector2(48f, 48f), MenuSprites.Video());
        add.onClick.AddListener(main.forcoinstorebtn);

        var levels = UiWidgets.Rect("Levels", menu, MenuWidgets.TopLeft, new Vector2(24f, -100f), new Vector2(250f, 150f));
        UiWidgets.Picture(levels, UiSprites.Panel(), Color.white);
        var text = levels.gameObject.AddComponent<ForLevelText>();
        // Each ladder's level, and under it that ladder's best score: a plain "Best" under a level reads
        // as the best level, which "Survival 10, Best 0" plainly is not.
        text.levelText = Row(levels.transform, "Level", "Ladder level", 0);
        text.bestScorelevel = Row(levels.transform, "Best", "best score", 1);
        text.survivalText = Row(levels.transform, "Survival", "Survival level", 2);
        text.bestScoresurviv = Row(levels.transform, "Best", "best score", 3);
        manager.textBestScore = UiWidgets.Caption(UiWidgets.Rect("BestScore", menu, MenuWidgets.Top, new Vector2(0f, -150f), new Vector2(600f, 40f)), "", 28, Color.white);

        var shield = Plaque(menu, "Round1", new Vector2(-24f, -22f), PowerUpSprites.ShieldIcon(), "Shields", out var protection);
        var heal = Plaque(menu, "Round2", new Vector2(-24f, -94f), PowerUpSprites.HealIcon(), "Heals", out var health);
        manager.round1 = shield;
        manager.round2 = heal;
        main.protectionText = protection;
        main.healthText = health;

        var watch = MenuWidgets.BigButton("WatchButton", menu, MenuWidgets.TopRight, new Vector2(-24f, -166f), new Vector2(230f, 60f), CatalogueCaptions.MenuWatch, Color.FromHex("#C9A8F5"), MenuSprites.Video(), 28);
        watch.onClick.AddListener(main.watchbtnfun);
        manager.watchbtn = watch.gameObject;
        watch.gameObject.SetActive(false);

        // The corner buttons sit in the ground between the archers, where no window shape crowds them,
        // and stand clear of the ad banner along the bottom edge.
        MenuWidgets.BigButton("MoreGames", menu, MenuWidgets.Bottom, new Vector2(-175f, BottomRowLift + 6f), new Vector2(210f, 62f), "More games", Color.FromHex("#A5D8FF"), fontSize: 26)
            .onClick.AddListener(() => manager.ClickCrossPromo(MenuLinks.CrossPromo));
        MenuWidgets.IconButton("SettingsButton", menu, MenuWidgets.Bottom, new Vector2(0f, BottomRowLift), new Vector2(76f, 76f), MenuSprites.Cog())
            .onClick.AddListener(main.settingBtnfun);
        MenuWidgets.BigButton("QuitButton", menu, MenuWidgets.Bottom, new Vector2(175f, BottomRowLift + 6f), new Vector2(210f, 62f), "Quit", Color.FromHex("#D5DCE3"), fontSize: 28)
            .onClick.AddListener(manager.Quit);
        shield.SetActive(false);
        heal.SetActive(false);
    }

    private static Text Row(Transform box, string name, string label, int row)
    {
        var y = -18f - (row * 30f);
        var sub = name == "Best";
        var indent = sub ? 34f : 18f;
        UiWidgets.Caption(UiWidgets.Rect(name, box, MenuWidgets.TopLeft, new Vector2(indent, y), new Vector2(160f, 30f)), label, sub ? 19 : 22, Palette.Ink, TextAnchor.MiddleLeft);
        return UiWidgets.Caption(UiWidgets.Rect(name + " value", box, MenuWidgets.TopRight, new Vector2(-18f, y), new Vector2(60f, 30f)), "0", sub ? 19 : 22, Palette.Ink, TextAnchor.MiddleRight);
    }

    /// <summary>
    /// Returns the plaque so the caller can show or hide it as a whole, and passes out the count
    /// caption, which reads "0" until it is updated.
    /// </summary>
    private static GameObject Plaque(Transform menu, string name, Vector2 at, Sprite icon, string label, out Text count)
    {
        var plaque = UiWidgets.Rect(name, menu, MenuWidgets.TopRight, at, new Vector2(230f, 60f));
        UiWidgets.Picture(plaque, UiSprites.BarBack(), Color.white);
        UiWidgets.Picture(UiWidgets.Rect("Icon", plaque.transform, new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(48f, 48f)), icon, Color.white);
        UiWidgets.Caption(UiWidgets.Rect("Label", plaque.transform, new Vector2(0f, 0.5f), new Vector2(64f, 0f), new Vector2(110f, 50f)), label, 24, Color.white, TextAnchor.MiddleLeft);
        count = UiWidgets.Caption(UiWidgets.Rect("Count", plaque.transform, new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(60f, 50f)), "0", 30, Palette.Gold, TextAnchor.MiddleRight);
        return plaque.gameObject;
    }
}

using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.UI;
using Bowstring.Game.Ads;
using Bowstring.Game.Art;
using Bowstring.Game.Content;
using Bowstring.Game.Effects;
using Bowstring.Game.Match;
using Bowstring.Game.Menus;
using Bowstring.Game.State;
using Bowstring.Game.Widgets;

namespace Bowstring.Game.Scenes;

/// <summary>
/// The match's overlay: the level caption and progress bar, the score and coins, the boss banner and
/// bar, and the win and game-over panels, each wired into the match components that fill them.
/// </summary>
public static class MatchHud
{
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>How far from the win panel's middle its statistics reach on either side, in reference pixels.</summary>
    private const float StatInset = 190f;

    public static HudParts Build(GameManager manager, LevelController level, MenuButtons menu)
    {
        var canvasObject = Overlay("Canvas", SortingOrders.HudCanvas);
        var root = canvasObject.transform;

        var gamePanel = UiWidgets.Fill("GamePanel", root);
        menu.gamePanel = gamePanel.gameObject;
        var caption = UiWidgets.Caption(UiWidgets.Rect("LevelText", gamePanel.transform, Top, new Vector2(0f, -14f), new Vector2(400f, 44f)), "", 34, Palette.Ink);
        level.lvlText = caption;
        manager.levelNotext = caption;
        level.progressBar = Bar(gamePanel.transform, "ProgressBar", new Vector2(0f, -BarsFromTop), Palette.Gold);

        manager.textScore1 = UiWidgets.Caption(UiWidgets.Rect("Score", gamePanel.transform, TopLeft, new Vector2(24f, -14f), new Vector2(220f, 44f)), "0", 34, Palette.Ink, Engine.Rendering.TextAnchor.MiddleLeft);
        UiWidgets.Picture(UiWidgets.Rect("CoinIcon", gamePanel.transform, TopRight, new Vector2(-150f, -16f), new Vector2(40f, 40f)), UiSprites.Coin(), Engine.Rendering.Color.white);
        var coins = SavedValues.Read(PrefKeys.Coin, 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        manager.coinBarText = UiWidgets.Caption(UiWidgets.Rect(ObjectNames.CoinBalance, gamePanel.transform, TopRight, new Vector2(-24f, -14f), new Vector2(120f, 44f)), coins, 30, Palette.Ink, Engine.Rendering.TextAnchor.MiddleRight);

        menu.coinsText = manager.coinBarText;
        PowerUpButtons.Build(gamePanel.transform, menu);
        WatchButton(gamePanel.transform, menu);
        ThreeArrows(gamePanel.transform);

        var boss = UiWidgets.Rect("BossText", gamePanel.transform, Top, new Vector2(0f, -10f), new Vector2(360f, 56f));
        UiWidgets.Picture(boss, UiSprites.Ribbon(Palette.HealthRed), Engine.Rendering.Color.white);
        UiWidgets.Caption(UiWidgets.Fill("Label", boss.transform), "BOSS", 36, Engine.Rendering.Color.white);
        boss.gameObject.SetActive(false);
        manager.bosstext = boss.gameObject;
        // Over the level's bar, which is full by the time the boss comes: lower down it would cross the boss on a tall tower.
        var bossBar = Bar(gamePanel.transform, "BossBar", new Vector2(0f, -BarsFromTop), SignalColours.BossHealth);
        bossBar.fillAmount = 0f;
        manager.decFuncall = bossBar.gameObject.AddComponent<DecreasFillAmount>();
        manager.fillbar2 = bossBar.transform.parent!.gameObject;
        manager.fillbar2.SetActive(false);

        var win = Panel(root, "WinnerScreen", "LEVEL COMPLETE", Palette.HealthGreen, modal: true);
        manager.winnerScreen = win.gameObject;
        manager.winapnel = win.gameObject;
        manager.arrowfiredText = Stat(win, "Arrows loosed", 0);
        manager.enemieskillText = Stat(win, "Opponents downed", 1);
        manager.headshotText = Stat(win, "Headshots", 2);
        manager.damagedeathText = Stat(win, "Damage dealt", 3);
        manager.bestScore = Stat(win, "Best score", 4);
        Portrait(win);
        HitMapCard.Add(win, Palette.HealthGreen, newAttemptOnHide: true);

        var next = Button(win, "NextLevel", "Next level", Palette.HealthGreen);
        next.onClick.AddListener(menu.NextLevel);
        next.takesFirstFocus = true;

        var pause = UiWidgets.LabelledButton("PauseButton", gamePanel.transform, new Vector2(0f, 1f), new Vector2(24f, -70f), new Vector2(64f, 56f), "II", Engine.Rendering.Color.white);
        pause.onClick.AddListener(menu.ShowPause);
        var paused = Panel(Overlay(PanelNames.PauseCanvas, SortingOrders.PauseCanvas).transform, "PausePanel", "PAUSED", Palette.Gold);
        menu.pausePanel = paused.gameObject;
        // The way home and the store shortcuts are offered once there is a main menu to go to.
        var home = MenuButtons.HasMainMenu;
        var resume = Button(paused, "Resume", "Resume", Palette.HealthGreen, home ? 230f : 170f);
        resume.onClick.AddListener(menu.HidePause);
        resume.takesFirstFocus = true;
        Button(paused, "Restart", "Restart", Engine.Rendering.Color.FromHex("#A5D8FF"), home ? 130f : 60f).onClick.AddListener(menu.Restart);
        if (home)
        {
            Button(paused, "MainMenu", "Main menu", Engine.Rendering.Color.FromHex("#FFD8A8")).onClick.AddListener(menu.GoMainMenu);
        }

        var lose = Panel(root, "GameOverPanel", "YOU LOSE", Palette.HealthRed);
        menu.gameOverPanel = lose.gameObject;
        manager.gameOverpanl = lose.gameObject;
        menu.gameOverScore = UiWidgets.Caption(UiWidgets.Rect("Score", lose.transform, Centre, new Vector2(0f, 10f), new Vector2(460f, 50f)), "", 34, Palette.Ink);
        menu.gameOverBestScore = UiWidgets.Caption(UiWidgets.Rect("Best", lose.transform, Centre, new Vector2(0f, -50f), new Vector2(460f, 50f)), "", 34, Palette.Ink);
        HitMapCard.Add(lose, Palette.HealthRed, newAttemptOnHide: false);
        Button tryAgain;
        if (home)
        {
            // After a loss the same level is played again, so the store keeps the ladder where it is.
            tryAgain = Small(lose, "Restart", "Try again", Engine.Rendering.Color.FromHex("#A5D8FF"), -170f);
            Small(lose, "UpgradeBow", "Better bow", Palette.Gold, 0f).onClick.AddListener(() => menu.upgradeBowarrow(true));
            Small(lose, "UpgradeOutfit", "New outfit", Palette.Gold, 170f).onClick.AddListener(() => menu.upgradeOutfits(true));
        }
        else
        {
            tryAgain = Button(lose, "Restart", "Try again", Engine.Rendering.Color.FromHex("#A5D8FF"));
        }

        tryAgain.onClick.AddListener(menu.Restart);
        tryAgain.takesFirstFocus = true;

        // The rectangle ad shows while these panels are open. No panel here asks for an interstitial as it
        // opens: the lost match would open under one at the fall. The buttons that leave ask as pressed.
        paused.gameObject.AddComponent<HideAndEnableBigBaner>();
        lose.gameObject.AddComponent<HideAndEnableBigBaner>();
        manager.note = CoinNote(root);

        SaveNotice(canvasObject, root);
        return new HudParts(root, gamePanel.transform, win, lose, tryAgain);
    }

    /// <summary>The top row and the panels need this much room: a window far from 16:9 gets a smaller HUD, never a cut one.</summary>
    public static readonly Vector2 LeastRoom = new(800f, 600f);

    /// <summary>
    /// How far below the top the level's and the boss's bars stand, in reference pixels: above the head
    /// and the bow of a boss on the highest tower, which come up to about 93 pixels from the top.
    /// </summary>
    private const float BarsFromTop = 60f;

    private static GameObject Overlay(string name, int order) => UiWidgets.Overlay(name, order, LeastRoom);

    /// <summary>
    /// The in-match offer of coins for a rewarded video, beside the coin balance on the top row: an opponent
    /// on the highest tower at the right edge of a wide window reaches up to just under that row.
    /// The menu shows it on the ladder's first frame.
    /// </summary>
    private static void WatchButton(Transform gamePanel, MenuButtons menu)
    {
        var watch = UiWidgets.LabelledButton(ObjectNames.WatchButton, gamePanel, TopRight, new Vector2(-204f, -10f), new Vector2(190f, 48f), CatalogueCaptions.MatchWatch, Palette.Gold);
        watch.GetComponentInChildren<Text>()!.fontSize = 26;
        watch.onClick.AddListener(menu.watchbtnfun);
        watch.gameObject.SetActive(false);
        menu.watchbtn = watch.gameObject;
    }

    /// <summary>The notice a watched video shows under the coin balance, for a moment.</summary>
    private static GameObject CoinNote(Transform root)
    {
        var note = UiWidgets.Rect(ObjectNames.CoinNote, root, TopRight, new Vector2(-24f, -128f), new Vector2(230f, 44f));
        UiWidgets.Picture(note, UiSprites.Ribbon(Palette.Gold), Engine.Rendering.Color.white);
        UiWidgets.Caption(UiWidgets.Fill("Label", note.transform), CatalogueCaptions.VideoNote, 26, Palette.Ink);
        note.gameObject.SetActive(false);
        note.gameObject.AddComponent<Deactive>();
        return note.gameObject;
    }

    /// <summary>The survival indicator beside the pause button; it shows itself only from the level where the boss looses three arrows.</summary>
    private static void ThreeArrows(Transform gamePanel)
    {
        var holder = UiWidgets.Rect("ThreeArrows", gamePanel, TopLeft, new Vector2(104f, -70f), new Vector2(130f, 56f));
        var indicator = UiWidgets.Fill("Indicator", holder.transform);
        UiWidgets.Picture(indicator, PowerUpSprites.Badge(), Engine.Rendering.Color.white);
        UiWidgets.Picture(UiWidgets.Rect("Icon", indicator.transform, new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(48f, 48f)), PowerUpSprites.ThreeArrowsIcon(), Engine.Rendering.Color.white);
        UiWidgets.Caption(UiWidgets.Rect("Label", indicator.transform, new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(60f, 44f)), CatalogueCaptions.Volley, 30, Engine.Rendering.Color.white, Engine.Rendering.TextAnchor.MiddleRight);
        holder.gameObject.AddComponent<ArrowsInCounts>();
    }

    /// <summary>The player's portrait in a medallion on the win panel's left edge, dressed in the outfit worn.</summary>
    private static void Portrait(RectTransform win)
    {
        var medallion = UiWidgets.Rect("Portrait", win.transform, new Vector2(0f, 0.5f), new Vector2(-50f, 20f), new Vector2(120f, 120f));
        UiWidgets.Picture(medallion, PowerUpSprites.Medallion(), Engine.Rendering.Color.white);
        var face = UiWidgets.Picture(UiWidgets.Rect("Face", medallion.transform, Centre, new Vector2(0f, -4f), new Vector2(96f, 96f)), null, Engine.Rendering.Color.white);
        face.preserveAspect = true;
        face.gameObject.AddComponent<BOSSESDEFEATED>().bossImages = OutfitPortraits.All();
    }

    /// <summary>
    /// The strip under the bars that says progress is not being saved; its watcher sits on the canvas,
    /// which stays active. The bottom edge is the ad banner's.
    /// </summary>
    private static void SaveNotice(GameObject canvas, Transform root)
    {
        var banner = UiWidgets.Rect("SaveNotice", root, Top, new Vector2(0f, -142f), new Vector2(780f, 40f));
        UiWidgets.Picture(banner, UiSprites.Ribbon(Palette.Ink), Engine.Rendering.Color.white);
        var label = UiWidgets.Caption(UiWidgets.Fill("Label", banner.transform), "", 22, Engine.Rendering.Color.white);
        banner.gameObject.SetActive(false);
        var watcher = canvas.AddComponent<SaveNoticeBanner>();
        watcher.banner = banner.gameObject;
        watcher.label = label;
    }

    /// <summary>A button along the bottom of a panel.</summary>
    internal static Button Button(RectTransform panel, string name, string label, Engine.Rendering.Color face, float lift = 30f) =>
        UiWidgets.LabelledButton(name, panel.transform, new Vector2(0.5f, 0f), new Vector2(0f, lift), new Vector2(280f, 76f), label, face);

    /// <summary>One of three buttons side by side along the bottom of a panel.</summary>
    private static Button Small(RectTransform panel, string name, string label, Engine.Rendering.Color face, float x)
    {
        var button = UiWidgets.LabelledButton(name, panel.transform, new Vector2(0.5f, 0f), new Vector2(x, 30f), new Vector2(158f, 70f), label, face);
        button.transform.Find("Label")!.GetComponent<Text>()!.fontSize = 25;
        return button;
    }

    private static Image Bar(Transform parent, string name, Vector2 at, Engine.Rendering.Color color)
    {
        var back = UiWidgets.Rect(name, parent, Top, at, new Vector2(420f, 30f));
        UiWidgets.Picture(back, UiSprites.BarBack(), Engine.Rendering.Color.white);
        var fill = UiWidgets.Picture(UiWidgets.Rect("Fill", back.transform, Centre, Vector2.Zero, new Vector2(404f, 20f)), UiSprites.Bar(color), Engine.Rendering.Color.white);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillOrigin = (int)OriginHorizontal.Left;
        fill.fillAmount = 0f;
        return fill;
    }

    /// <summary>
    /// A hidden panel whose first child is its title ribbon, as the match screens expect. A modal one
    /// stands on a veil over the match, for a panel shown while the match's own buttons stay up.
    /// </summary>
    internal static RectTransform Panel(Transform parent, string name, string title, Engine.Rendering.Color ribbon, bool modal = false)
    {
        var veil = modal ? Veil(parent, name) : null;
        var panel = UiWidgets.Rect(name, parent, Centre, new Vector2(0f, -10f), new Vector2(560f, 420f));
        UiWidgets.Picture(panel, UiSprites.Panel(), Engine.Rendering.Color.white);
        var ribbonRect = UiWidgets.Rect("Title", panel.transform, Top, new Vector2(0f, 30f), new Vector2(520f, 100f));
        UiWidgets.Picture(ribbonRect, UiSprites.Ribbon(ribbon), Engine.Rendering.Color.white);
        UiWidgets.Caption(UiWidgets.Fill("Label", ribbonRect.transform), title, 42, Engine.Rendering.Color.white);
        panel.gameObject.SetActive(false);
        if (veil is not null)
        {
            panel.gameObject.AddComponent<ModalVeil>().veil = veil;
        }

        return panel;
    }

    /// <summary>The screen-wide shade a modal panel stands on; made before the panel, so it draws and catches presses under it.</summary>
    private static GameObject Veil(Transform parent, string panelName)
    {
        var veil = UiWidgets.Fill(panelName + "Veil", parent);
        UiWidgets.Veil(veil, null, Palette.Ink.WithAlpha(0.3f));
        veil.gameObject.SetActive(false);
        return veil.gameObject;
    }

    internal static Text Stat(RectTransform panel, string label, int row)
    {
        // Labels start StatInset from the panel's middle and numbers end as far the other way, so both
        // keep the same margin to the panel's frame.
        var y = 125f - (row * 50f);
        UiWidgets.Caption(UiWidgets.Rect(label, panel.transform, Centre, new Vector2(-StatInset + 120f, y), new Vector2(240f, 46f)), label, 28, Palette.Ink, Engine.Rendering.TextAnchor.MiddleLeft);
        return UiWidgets.Caption(UiWidgets.Rect(label + " value", panel.transform, Centre, new Vector2(StatInset - 70f, y), new Vector2(140f, 46f)), "0", 30, Palette.Ink, Engine.Rendering.TextAnchor.MiddleRight);
    }
}

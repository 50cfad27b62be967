/*
 * Builds the menu's pop-up panels in code and returns each one switched off, so it stays hidden
 * until a caller activates it. Settings and Coins start from Dialog, which makes the veil, board,
 * ribbon and close cross; they then find its child named "Board" and lay their own rows or pages
 * on that. NoInternet makes its own veil and board and closes itself, where the other two close
 * through MainScript. Button clicks lead to the manager, the main script or the slider component,
 * and the references those need are set here before the panel is first shown.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;
using Bowstring.Game.Art;
using Bowstring.Game.Content;
using Bowstring.Game.Menus;
using Bowstring.Game.State;
using Bowstring.Game.Widgets;

namespace Bowstring.Game.Scenes;

/// <summary>The menu's settings panel, coin panel and no-internet message.</summary>
public static class MenuPanels
{
    /// <summary>
    /// Rows are placed by hand, measured from the board's middle: 50 apart from 200 down to -100,
    /// then 44 apart for the last two at -144 and -188. The board is 540 high and sits 20 below the
    /// panel's middle, so in a panel 720 high its foot is 360 + 20 + 270 = 650 from the top, which
    /// leaves 70 for the banner. A further row has to fit within those limits.
    /// </summary>
    public static GameObject Settings(Transform parent, MainMenuManager manager, MainScript main)
    {
        // Short enough that its foot stays above the ad banner along the bottom edge, with its ribbon on
        // the screen: eight rows close together rather than a taller board.
        var panel = Dialog(parent, "SettingPanel", "Settings", Color.FromHex("#3E7CC9"), new Vector2(720f, 540f), main);
        // Relies on the child name that Dialog gives the board; renaming it there makes this null
        // and the rows below fail when the panel is built.
        var board = panel.transform.Find("Board")!;
        SettingsRows.Label(board, "Sound", 200f);
        // Starts with the "on" speaker without reading any saved setting. The manager receives the
        // button's image below, and through it can show another state.
        var sound = MenuWidgets.IconButton("SoundButton", board, MenuWidgets.Centre, new Vector2(-40f, 200f), new Vector2(60f, 60f), MenuSprites.Speaker(on: true));
        sound.onClick.AddListener(manager.ClickSound);
        manager.buttonSound = sound.GetComponent<Image>();
        SettingsRows.Volume(board, new Vector2(140f, 200f));
        SettingsRows.Label(board, "Fullscreen", 150f);
        var fullscreen = MenuWidgets.BigButton("FullscreenButton", board, MenuWidgets.Centre, new Vector2(150f, 150f), new Vector2(220f, SettingsRows.RowHeight), "On / off (F11)", Color.FromHex("#D5DCE3"), fontSize: 24);
        // Reads the state at the moment of the click, not when the panel is built, so it flips the
        // current mode even if something else changed it meanwhile.
        fullscreen.onClick.AddListener(() => Engine.Core.Screen.fullScreen = !Engine.Core.Screen.fullScreen);
        // Each switch takes a pair: one function reads its value from the settings, the other
        // returns a copy with only that value changed, so the remaining settings carry over. Both
        // must name the same property, or the switch shows one setting and changes another.
        SettingsRows.Switch(board, "PaletteSwitch", "Colour-blind colours", 100f, s => s.ColourBlindPalette, (s, on) => s with { ColourBlindPalette = on });
        SettingsRows.Switch(board, "TraceSwitch", "Last shot's trace", 50f, s => s.ShotTrace, (s, on) => s with { ShotTrace = on });
        SettingsRows.Switch(board, "KeyboardSwitch", "Keyboard play", 0f, s => s.KeyboardPlay, (s, on) => s with { KeyboardPlay = on });
        SettingsRows.Switch(board, "GamepadSwitch", "Gamepad play", -50f, s => s.GamepadPlay, (s, on) => s with { GamepadPlay = on });
        SettingsRows.Switch(board, "ReplaySwitch", "Finishing shot replay", -100f, s => s.ShotReplay, (s, on) => s with { ShotReplay = on });
        SettingsRows.LiveInputs(board, -144f);
        MenuWidgets.BigButton("PrivacyButton", board, MenuWidgets.Centre, new Vector2(-140f, -188f), new Vector2(250f, SettingsRows.RowHeight), "Privacy policy", Color.FromHex("#A5D8FF"), fontSize: 24)
            .onClick.AddListener(main.PrivacyPolicy);
        MenuWidgets.BigButton("RateButton", board, MenuWidgets.Centre, new Vector2(140f, -188f), new Vector2(250f, SettingsRows.RowHeight), "Rate us", Palette.Gold, fontSize: 24)
            .onClick.AddListener(main.rateUs);
        return panel;
    }

    /// <summary>The coin panel: a free-coins page and a power-ups page that slide past each other.</summary>
    public static GameObject Coins(Transform parent, MainScript main)
    {
        // The pages share one place on the board and only one is meant to be there at a time. With
        // the board 500 high, the tabs span 180 to 120 above its middle and the shown page 100 to
        // -180, so the two do not overlap.
        var panel = Dialog(parent, "CoinItemStore", "Coins", Color.FromHex("#D98C2E"), new Vector2(760f, 500f), main);
        var board = panel.transform.Find("Board")!;
        // The audio source goes on the board first, so it is already there when the slider
        // component is added to the same object.
        var slider = board.gameObject.AddComponent<Engine.Audio.AudioSource>().gameObject.AddComponent<ScriptForCoinItemStores>();
        // Empty markers of no size, giving the slider its two resting places. They are children of
        // the board like the pages, so their positions compare directly. Their heights, -40 and
        // 1400, must match where the pages start below, or the first slide begins from the wrong
        // spot.
        var shownAt = UiWidgets.Rect("ShownAt", board, MenuWidgets.Centre, new Vector2(0f, -40f), Vector2.Zero);
        var hiddenAt = UiWidgets.Rect("HiddenAt", board, MenuWidgets.Centre, new Vector2(0f, 1400f), Vector2.Zero);
        slider.shownAt = shownAt.transform;
        slider.hiddenAt = hiddenAt.transform;

        var coinStore = UiWidgets.Rect("CoinStore", board, MenuWidgets.Centre, new Vector2(0f, -40f), new Vector2(640f, 280f));
        UiWidgets.Picture(coinStore, MenuSprites.Stage(), Color.white);
        UiWidgets.Picture(UiWidgets.Rect("Coin", coinStore.transform, MenuWidgets.Top, new Vector2(0f, -20f), new Vector2(96f, 96f)), UiSprites.Coin(), Color.white);
        UiWidgets.Caption(UiWidgets.Rect("Offer", coinStore.transform, MenuWidgets.Centre, new Vector2(0f, -10f), new Vector2(600f, 50f)), CatalogueCaptions.VideoOffer, 30, Palette.Ink);
        MenuWidgets.BigButton("WatchVideo", coinStore.transform, MenuWidgets.Bottom, new Vector2(0f, 20f), new Vector2(300f, 72f), "Watch", Color.FromHex("#C9A8F5"), MenuSprites.Video(), 30)
            .onClick.AddListener(main.watchbtnfun);

        // Starts at the hidden marker's height, so the free-coins page is the one seen first. Its
        // lower edge is then 1400 - 140 = 1260 above the board's middle, well past the top of a
        // 720-high view.
        var itemStore = UiWidgets.Rect("ItemStore", board, MenuWidgets.Centre, new Vector2(0f, 1400f), new Vector2(640f, 280f));
        UiWidgets.Picture(itemStore, MenuSprites.Stage(), Color.white);
        UiWidgets.Caption(UiWidgets.Rect("About", itemStore.transform, MenuWidgets.Top, new Vector2(0f, -20f), new Vector2(600f, 240f)),
            CatalogueCaptions.PowerUpHelp, 28, Palette.Ink, TextAnchor.UpperCenter);

        // The slider needs both pages before either tab can be pressed; the panel is still off at
        // this point, so no press can come earlier.
        slider.coinStore = coinStore.gameObject;
        slider.itemStore = itemStore.gameObject;
        MenuWidgets.BigButton("CoinsTab", board, MenuWidgets.Top, new Vector2(-130f, -70f), new Vector2(240f, 60f), "Free coins", Palette.Gold, fontSize: 26)
            .onClick.AddListener(slider.coinstoreBTnpanel);
        MenuWidgets.BigButton("ItemsTab", board, MenuWidgets.Top, new Vector2(130f, -70f), new Vector2(240f, 60f), "Power-ups", Color.FromHex("#A5D8FF"), fontSize: 26)
            .onClick.AddListener(slider.itemstoreBTnPannel);
        return panel;
    }

    /// <summary>The message the online button shows without internet, over everything, with its own close.</summary>
    public static GameObject NoInternet(Transform front)
    {
        // Takes no MainScript, unlike the dialogs, because closing it only switches this panel
        // off. The object is kept, so the same message can be shown again.
        var panel = UiWidgets.Fill("MsgOnline", front);
        UiWidgets.Veil(panel, MenuSprites.Veil(), Palette.Ink.WithAlpha(0.55f));
        var board = UiWidgets.Rect("Board", panel.transform, MenuWidgets.Centre, Vector2.Zero, new Vector2(620f, 300f));
        UiWidgets.Picture(board, MenuSprites.Board(), Color.white);
        UiWidgets.Caption(UiWidgets.Rect("Title", board.transform, MenuWidgets.Top, new Vector2(0f, -40f), new Vector2(560f, 50f)), "No internet connection", 36, Palette.HealthRed);
        UiWidgets.Caption(UiWidgets.Rect("Body", board.transform, MenuWidgets.Centre, new Vector2(0f, 10f), new Vector2(540f, 80f)), "The online duel needs a connection. Try the ladder or survival meanwhile.", 24, Palette.Ink);
        var ok = MenuWidgets.BigButton(MenuNames.OkButton, board.transform, MenuWidgets.Bottom, new Vector2(0f, 30f), new Vector2(200f, 66f), "OK", Palette.HealthGreen, fontSize: 30);
        ok.onClick.AddListener(() => panel.gameObject.SetActive(false));
        // Marks OK as the button to hold focus first, so the message can be answered without a
        // pointer.
        ok.takesFirstFocus = true;
        panel.gameObject.AddComponent<CloseOnEscape>();
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    /// <summary>A veiled panel with a board, a title ribbon and a close cross that calls <see cref="MainScript.closebtn"/>.</summary>
    public static GameObject Dialog(Transform parent, string name, string title, Color ribbonColor, Vector2 size, MainScript main)
    {
        // The child name "Board" is a contract with Settings and Coins, which look it up.
        var panel = UiWidgets.Fill(name, parent);
        UiWidgets.Veil(panel, MenuSprites.Veil(), Palette.Ink.WithAlpha(0.45f));
        // Set 20 below the middle to make room for the ribbon, which stands 40 above the board's
        // top edge. For the 540-high settings board the ribbon's top comes to 270 - 20 + 40 = 290
        // above the middle, inside the 360 of a 720-high panel.
        var board = UiWidgets.Rect("Board", panel.transform, MenuWidgets.Centre, new Vector2(0f, -20f), size);
        UiWidgets.Picture(board, MenuSprites.Board(), Color.white);
        var ribbon = UiWidgets.Rect("Ribbon", board.transform, MenuWidgets.Top, new Vector2(0f, 40f), new Vector2(440f, 90f));
        UiWidgets.Picture(ribbon, UiSprites.Ribbon(ribbonColor), Color.white);
        UiWidgets.Caption(UiWidgets.Fill("Label", ribbon.transform), title, 40, Color.white);
        // Offset outwards from the corner, so the cross overhangs the board by 24 at the top and
        // at the right.
        MenuWidgets.IconButton(MenuNames.CloseButton, board.transform, MenuWidgets.TopRight, new Vector2(24f, 24f), new Vector2(72f, 72f), MenuSprites.Cross())
            .onClick.AddListener(main.closebtn);
        // Callers add their content while the panel is off; whoever opens it has to activate it.
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }
}

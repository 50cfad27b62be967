/*
 * Builds the UI sample scene entirely in code, with no scene asset behind it. Register hands Build
 * to the runtime's scenes under Name; when Build runs, it makes the camera, the world objects, the
 * canvas and the corner GUI. The builders only create objects and set their values: movement,
 * fills and clicks come later from the behaviours they attach. Those behaviours find their targets
 * through the properties assigned here, and many of them skip a missing target silently, so a
 * forgotten assignment shows up as something that stays still or blank.
 */
using System.Numerics;
using Bowstring.Engine.Audio;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;
using Bowstring.Game.Art;
using Bowstring.Game.Widgets;

namespace Bowstring.Samples.UiSample;

/// <summary>
/// Where the UI is looked at: an overlay canvas with buttons (one locked), a countdown ring and a loading
/// bar, a title and a click counter, over a world with a scrolling strip and a board a moving mask cuts a
/// hole into; an immediate-mode button sits in the corner.
/// </summary>
public static class UiSampleScene
{
    public const string Name = "UiSample";

    /// <summary>
    /// Anchors as fractions of the parent's size, each the middle of one edge. Offsets from Right
    /// and Top are negative to move inwards.
    /// </summary>
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>
    /// Only passes the method on, so this must run before the scene is asked for by name.
    /// </summary>
    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build()
    {
        // The tag marks this as the main camera, which ClickBurst.Throw looks up and without which
        // it throws nothing. Standing at z -10 puts the z 0 plane exactly ClickBurst.Depth in
        // front of it.
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().backgroundColor = Color.FromHex("#A8D4F2");

        BuildStrip();
        BuildMaskDemo();
        BuildCanvas();
        new GameObject("GUI corner").AddComponent<GuiCorner>();
    }

    private static void BuildStrip()
    {
        var strip = new GameObject("Scrolling strip");
        strip.transform.position = new Vector3(0f, -5.05f, 0f);
        // Scale and texture repeat must change together: the 1.5 wide tile is stretched to 24 and
        // repeated 16 times, so each copy is 1.5 wide again and keeps its shape.
        strip.transform.localScale = new Vector3(16f, 1f, 1f);
        var renderer = strip.AddComponent<SpriteRenderer>();
        renderer.sprite = UiSampleSprites.StripTile();
        renderer.sortingOrder = -1;
        renderer.material.mainTextureScale = new Vector2(16f, 1f);
        strip.AddComponent<TextureScroller>().speed = 0.35f;
    }

    private static void BuildMaskDemo()
    {
        var board = new GameObject("Board");
        board.transform.position = new Vector3(0f, 0.2f, 0f);
        var boardRenderer = board.AddComponent<SpriteRenderer>();
        boardRenderer.sprite = UiSampleSprites.StripedBoard();
        // Board and night sky have the same size and place but opposite mask settings, so the sky
        // appears just where the mask removes the board.
        boardRenderer.maskInteraction = SpriteMaskInteraction.VisibleOutsideMask;

        var sky = new GameObject("Night sky");
        sky.transform.position = board.transform.position;
        var skyRenderer = sky.AddComponent<SpriteRenderer>();
        skyRenderer.sprite = UiSampleSprites.NightSky();
        skyRenderer.sortingOrder = 1;
        skyRenderer.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;

        var hole = new GameObject("Mask");
        hole.transform.position = board.transform.position;
        hole.AddComponent<SpriteMask>().sprite = UiSampleSprites.MaskDisc();
        // The mask's centre swings 1.6 either way, inside the board's half width of 2.5. Sway
        // takes its resting place from the position in Start, so that is set first.
        hole.AddComponent<Sway>().reach = 1.6f;
    }

    private static void BuildCanvas()
    {
        var go = new GameObject("Canvas");
        go.AddComponent<Canvas>();
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(1280f, 720f);
        scaler.matchWidthOrHeight = 0.5f;
        var root = go.transform;

        var title = UiWidgets.Caption(UiWidgets.Rect("Title", root, Top, new Vector2(0f, -28f), new Vector2(1100f, 70f)), "Bowstring · UI sample", 52, Palette.Ink);
        // The offset of -98 is the title's -28 less its height of 70; move or resize the title and
        // this must follow.
        UiWidgets.Caption(UiWidgets.Rect("Hint", root, Top, new Vector2(0f, -98f), new Vector2(1100f, 34f)),
            "Click the buttons; the board's hole is a sprite mask, the strip a scrolling texture", 22, Palette.Ink.WithAlpha(0.8f));

        var click = UiWidgets.LabelledButton("Click me", root, Left, new Vector2(80f, 120f), new Vector2(280f, 76f), "Click me", Color.FromHex("#FFD43B"));
        var reset = UiWidgets.LabelledButton("Reset", root, Left, new Vector2(80f, 20f), new Vector2(280f, 76f), "Reset", Color.FromHex("#A5D8FF"));
        // The button is not kept because nothing listens to it; it only shows the locked look.
        UiWidgets.LabelledButton("Locked", root, Left, new Vector2(80f, -80f), new Vector2(280f, 76f), "Locked", Color.white, interactable: false);
        var counter = UiWidgets.Caption(UiWidgets.Rect("Counter", root, Left, new Vector2(80f, -170f), new Vector2(280f, 50f)), "", 34, Palette.Ink);

        var ringBack = UiWidgets.Rect("Ring", root, Right, new Vector2(-110f, 30f), new Vector2(230f, 230f));
        UiWidgets.Picture(ringBack, UiSampleSprites.Ring(), Palette.Ink.WithAlpha(0.2f));
        // The gold ring lies over a faint copy of the same sprite, so the part already cut away
        // still shows as a track.
        var ring = UiWidgets.Picture(UiWidgets.Fill("Countdown", ringBack.transform), UiSampleSprites.Ring(), Palette.Gold);
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        ring.fillOrigin = (int)Origin360.Top;
        var ringCaption = UiWidgets.Caption(UiWidgets.Fill("Seconds", ringBack.transform), "", 72, Palette.Ink);

        var barBack = UiWidgets.Rect("Bar", root, Bottom, new Vector2(0f, 130f), new Vector2(720f, 50f));
        UiWidgets.Picture(barBack, UiSampleSprites.BarBack(), Color.white);
        // Both bar pictures keep their sprites' proportions at 100 canvas units to one sprite
        // unit: 700 by 36 for 7 by 0.36, and 720 by 50 for 7.2 by 0.5.
        var barFill = UiWidgets.Rect("Fill", barBack.transform, new Vector2(0.5f), Vector2.Zero, new Vector2(700f, 36f));
        var bar = UiWidgets.Picture(barFill, UiSampleSprites.Bar(), Color.white);
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillOrigin = (int)OriginHorizontal.Left;
        var barCaption = UiWidgets.Caption(UiWidgets.Rect("Progress", barBack.transform, Top, new Vector2(0f, 40f), new Vector2(720f, 36f)), "", 26, Palette.Ink);

        // Writes fills and captions on every update. At 7 seconds the 5 second ring has 3 left, so
        // it stands at 0.6 and reads 3, while the 4 second bar stands at 75%.
        var fills = go.AddComponent<FillDriver>();
        fills.ring = ring;
        fills.ringCaption = ringCaption;
        fills.bar = bar;
        fills.barCaption = barCaption;

        // The buttons must be assigned before the controller's Start, the one place where it
        // subscribes to them. Start also fills the counter's empty caption.
        var controller = go.AddComponent<UiSampleController>();
        controller.title = title;
        controller.counter = counter;
        controller.sampleButton = click;
        controller.resetButton = reset;
        var clickSource = go.AddComponent<AudioSource>();
        clickSource.playOnAwake = false;
        controller.clickSource = clickSource;
        controller.clickSound = GameSounds.Click;
    }
}

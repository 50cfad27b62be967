/*
 * Registers and builds the opening scene. Build first makes sure the sound, analytics and ad
 * objects exist, then makes the camera and one canvas holding the splash, a loading ribbon and the
 * privacy notice. The helpers only make widgets; Build hands the three panels to a controller
 * component and connects the notice's buttons to it. Nothing here hides a panel or reads whether
 * the notice was accepted, so which one the player sees is the controller's decision. The logo's
 * movement is likewise left to animators and the component beside them.
 */
using System.Numerics;
using Bowstring.Engine.Animation;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;
using Bowstring.Game.Art;
using Bowstring.Game.Menus;
using Bowstring.Game.State;
using Bowstring.Game.Widgets;

namespace Bowstring.Game.Scenes;

/// <summary>
/// What the app opens on: the privacy notice until it has been accepted once, then the splash, where
/// the logo's archer runs in, both archers frown at each other, and the main menu follows.
/// </summary>
public static class StartupScene
{
    public const string Name = "Startup";

    /// <summary>
    /// Stores Build under the scene's name; the objects are made when the scene is built, not at
    /// registration.
    /// </summary>
    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build()
    {
        // These go by Ensure because the scene may find them already there; they come before the
        // widgets and the controller that follow.
        SoundBank.Ensure();
        AnalyticsObjects.Ensure();
        AdObjects.EnsurePersistent();
        MenuCamera.Build();
        var root = MenuWidgets.Canvas("Canvas", MenuSortingOrders.Canvas).transform;

        var splash = UiWidgets.Fill("SplashPanel", root);
        Logo(splash.transform);
        // A sibling of the splash, not its child, so the controller can show or hide the ribbon
        // separately.
        var ad = UiWidgets.Rect("AdPanel", root, MenuWidgets.Bottom, new Vector2(0f, 14f), new Vector2(420f, 44f));
        UiWidgets.Picture(ad, UiSprites.Ribbon(Palette.Ink), Color.white.WithAlpha(0.75f));
        UiWidgets.Caption(UiWidgets.Fill("Label", ad.transform), "Loading the armoury…", 22, Color.white);

        var notice = Notice(root);
        var panel = new GameObject(MenuNames.PrivacyController).AddComponent<PriviacyPoicyPanel>();
        // The controller needs all three panels and the address before a button is pressed, so the
        // listeners are added last.
        panel._ppPanel = notice.Panel;
        panel._splashPanel = splash.gameObject;
        panel.adpanel = ad.gameObject;
        panel.privacyPolicyUrl = MenuLinks.PrivacyPolicy;
        notice.Accept.onClick.AddListener(panel.acceptBtn);
        notice.Exit.onClick.AddListener(panel.exitBtn);
        notice.Policy.onClick.AddListener(panel.priviacyPolicy);
    }

    /// <summary>The title, the ground and the two archers of the logo; the sequence's animator sits beside the receiver of its events.</summary>
    private static void Logo(Transform splash)
    {
        MenuWidgets.Title("Title", splash, MenuWidgets.Top, new Vector2(0f, -70f), new Vector2(1000f, 150f), "BOWSTRING", 120, Palette.Gold);
        MenuWidgets.Title("Tagline", splash, MenuWidgets.Top, new Vector2(0f, -215f), new Vector2(900f, 50f), "one arrow at a time", 34, Color.white);
        var ground = UiWidgets.Rect("Ground", splash, MenuWidgets.Bottom, Vector2.Zero, new Vector2(4000f, 150f));
        UiWidgets.Picture(ground, MenuSprites.GrassBand(), Color.white);

        // The stage's foot is at 118 and the grass band is 150 high, so the archers stand 32 below
        // the grass's upper edge instead of balancing on it.
        var stage = UiWidgets.Rect("Logo", splash, MenuWidgets.Bottom, new Vector2(0f, 118f), new Vector2(900f, 300f));
        var hero = MenuWidgets.Archer("LogoHero", stage.transform, new Vector2(-250f, 0f), 115f, Outfits.Number(1), Bows.Number(1), Arrows.Number(1), facingLeft: false);
        // The rival is drawn 20 sorting steps above the hero, which keeps the layers of the two
        // figures from mixing. Its brow below has to be given the same offset.
        var rival = MenuWidgets.Archer("LogoRival", stage.transform, new Vector2(250f, 0f), 115f, Outfits.Number(3), Bows.Number(5), Arrows.Number(4), facingLeft: true, order: MenuSortingOrders.Figures + 20);
        // Relies on the archer's root already carrying an animator; only its controller is
        // replaced, so the hero runs in while the rival keeps the one it was made with.
        var runner = hero.Root.GetComponent<Animator>()!;
        runner.runtimeAnimatorController = LogoAnimations.Runner();

        var logo = stage.gameObject.AddComponent<MoveLogo>();
        logo.animator = runner;
        logo.animatorEye1 = Brow(hero, MenuSortingOrders.Figures);
        logo.animatorEye2 = Brow(rival, MenuSortingOrders.Figures + 20);
        stage.gameObject.AddComponent<Animator>().runtimeAnimatorController = LogoAnimations.Sequence();
    }

    /// <summary>A brow over the archer's eye, with its own animator; hidden until the frown.</summary>
    private static Animator Brow(ArcherParts archer, int baseOrder)
    {
        var eye = new GameObject("Eye");
        eye.transform.SetParent(archer.Head, false);
        eye.transform.localPosition = new Vector3(0.12f, 0.31f, 0f);
        var brow = new GameObject("brow");
        brow.transform.SetParent(eye.transform, false);
        var look = brow.AddComponent<SpriteRenderer>();
        look.sprite = MenuSprites.Brow();
        // One step above the head of the same archer, hence the base order passed in: with the
        // hero's base, the rival's brow would sort beneath its own head.
        look.sortingOrder = baseOrder + SortingOrders.Head + 1;
        brow.SetActive(false);
        // The animator sits on the eye, which stays active, and not on the brow, which starts
        // inactive; it can therefore run and bring the brow out.
        var animator = eye.AddComponent<Animator>();
        animator.runtimeAnimatorController = LogoAnimations.Brow();
        return animator;
    }

    /// <summary>
    /// Carries the notice's panel and buttons back to Build, which does the wiring once the
    /// controller exists.
    /// </summary>
    private readonly record struct NoticeParts(GameObject Panel, Button Accept, Button Exit, Button Policy);

    /// <summary>
    /// Makes the notice without any behaviour: the three buttons do nothing until Build adds their
    /// listeners.
    /// </summary>
    private static NoticeParts Notice(Transform root)
    {
        var panel = UiWidgets.Fill(MenuNames.PrivacyNotice, root);
        UiWidgets.Veil(panel, MenuSprites.Veil(), Palette.Ink.WithAlpha(0.55f));
        MenuWidgets.Title("Title", panel.transform, MenuWidgets.Top, new Vector2(0f, -20f), new Vector2(1000f, 110f), "BOWSTRING", 84, Palette.Gold);
        var board = UiWidgets.Rect("Board", panel.transform, MenuWidgets.Centre, new Vector2(0f, -40f), new Vector2(820f, 470f));
        UiWidgets.Picture(board, MenuSprites.Board(), Color.white);
        var ribbon = UiWidgets.Rect("Ribbon", board.transform, MenuWidgets.Top, new Vector2(0f, 36f), new Vector2(560f, 96f));
        UiWidgets.Picture(ribbon, UiSprites.Ribbon(Color.FromHex("#3E7CC9")), Color.white);
        UiWidgets.Caption(UiWidgets.Fill("Label", ribbon.transform), "Before you play", 40, Color.white);
        var body = UiWidgets.Rect("Body", board.transform, MenuWidgets.Top, new Vector2(0f, -80f), new Vector2(700f, 200f));
        UiWidgets.Caption(body, Words, 24, Palette.Ink, TextAnchor.UpperCenter);

        // Stands above the other two: they reach from 40 to 120, and this one starts at 140. Exit
        // and Accept are 280 wide and centred 170 either side of the middle, leaving 60 between
        // them.
        var policy = MenuWidgets.BigButton("PrivacyPolicy", board.transform, MenuWidgets.Bottom, new Vector2(0f, 140f), new Vector2(300f, 56f), "Privacy policy", Color.FromHex("#A5D8FF"), fontSize: 26);
        var exit = MenuWidgets.BigButton("Exit", board.transform, MenuWidgets.Bottom, new Vector2(-170f, 40f), new Vector2(280f, 80f), "Exit", Palette.HealthRed);
        var accept = MenuWidgets.BigButton(MenuNames.AcceptButton, board.transform, MenuWidgets.Bottom, new Vector2(170f, 40f), new Vector2(280f, 80f), "Accept", Palette.HealthGreen);
        // Keyboard and gamepad players start on Accept, not on Exit.
        accept.takesFirstFocus = true;
        return new NoticeParts(panel.gameObject, accept, exit, policy);
    }

    /// <summary>
    /// The player agrees to these statements about what is kept and that nothing is sent, so a
    /// change to what the game records or sends needs a change here too.
    /// </summary>
    private const string Words =
        "Bowstring keeps your progress, coins and equipment on this computer. It also notes what happens "
        + "in play (levels started and finished, the ads it showed you) in files of its data folder, where "
        + "you can read them. Nothing is sent anywhere: it all stays on this computer. "
        + "Accept to play, or read the privacy policy first.";
}

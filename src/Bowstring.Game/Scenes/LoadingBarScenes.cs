/*
 * Registers the three loading-bar scenes and builds what each one shows. Scenes 1 and 3 share one
 * builder, which picks texts, colour and button component by a flag; scene 2 has its own. Each
 * builder lays out the stage, adds a loading bar to its canvas and hands that bar to a component
 * on a separate loader object. Nothing here loads a scene: that is left to those components.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;
using Bowstring.Game.Art;
using Bowstring.Game.Effects;
using Bowstring.Game.State;
using Bowstring.Game.Widgets;

namespace Bowstring.Game.Scenes;

/// <summary>
/// The loading-bar demo: a first and a third scene with one immediate-mode button each, and the loading
/// scene between them. No menu leads here; <c>--scene LoadingBars/scene1</c> does.
/// </summary>
public static class LoadingBarScenes
{
    /// <summary>Degrees a second the loading scene's spinner turns (clockwise).</summary>
    public const float SpinnerSpeed = -240f;

    /// <summary>
    /// Hands over builders, not built scenes; the two end scenes differ only in the flag their
    /// lambdas pass.
    /// </summary>
    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(SceneNames.LoadingBarsScene1, () => End(first: true));
        runtime.Scenes.Register(SceneNames.LoadingBarsScene2, Loading);
        runtime.Scenes.Register(SceneNames.LoadingBarsScene3, () => End(first: false));
    }

    private static void End(bool first)
    {
        var canvas = TestStage.Build();
        TestStage.Caption(canvas, "Title", first ? "Scene 1" : "Scene 3", 170f, 64, Color.white);
        TestStage.Caption(canvas, "Subtitle", first ? "The loading scene takes you on to scene 3." : "The loading scene takes you back to scene 1.", 90f, 28, Color.white.WithAlpha(0.85f));
        TestStage.Notice(canvas, first ? "Scene 1 is up" : "Scene 3 is up").AddComponent<Deactive>();
        var bar = Bar(canvas);
        // Hides the bar's holder only. The LoadingBar component is on the canvas, so it stays
        // active and can still be reached through the button's reference.
        bar.bar!.SetActive(false);

        var loader = new GameObject(first ? "scene1" : "scene3");
        if (first)
        {
            // The two button components are separate types, so each branch sets the skin and bar
            // on its own; a setting added to one has to be added to the other.
            var button = loader.AddComponent<scene1>();
            button.skin = Skin(Palette.HealthGreen);
            button.loadingBar = bar;
        }
        else
        {
            var button = loader.AddComponent<scene3>();
            button.skin = Skin(Color.FromHex("#4DABF7"));
            button.loadingBar = bar;
        }
    }

    private static void Loading()
    {
        var canvas = TestStage.Build();
        TestStage.Caption(canvas, "Title", "Loading…", 170f, 64, Color.white);
        TestStage.Caption(canvas, "Subtitle", "Scene 2 waits three seconds, then loads the next scene.", 90f, 28, Color.white.WithAlpha(0.85f));
        TestStage.Notice(canvas, "Scene 2 is up").AddComponent<diablepannel>();
        // A sprite in the world, not a canvas element, so it is placed in world units and layered
        // by sorting order.
        var spinner = Backdrop.Put("Spinner", DemoSprites.Spinner(), new Vector3(0f, -0.4f, 0f), TestSortingOrders.Figure);
        // At 240 degrees a second a full turn takes 1.5 seconds; the minus sign makes it
        // clockwise.
        spinner.AddComponent<tazo_rotate>().rotate_z = SpinnerSpeed;
        var loader = new GameObject("scene2").AddComponent<scene2>();
        // Unlike in the end scenes, the bar is left showing from the start.
        loader.loadingBar = Bar(canvas);
    }

    /// <summary>The bar under the button, with its percentage; the loading component sits on the canvas, which stays up.</summary>
    private static LoadingBar Bar(Transform canvas)
    {
        var holder = UiWidgets.Rect("LoadingBar", canvas, new Vector2(0.5f, 0.5f), new Vector2(0f, -200f), new Vector2(620f, 90f));
        var back = UiWidgets.Rect("Back", holder.transform, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(620f, 40f));
        UiWidgets.Picture(back, UiSprites.BarBack(), Color.white);
        // The fill is 600 by 26 centred in a back of 620 by 40, which leaves a rim of 10 at the
        // sides and 7 above and below.
        var fill = UiWidgets.Picture(UiWidgets.Rect("Fill", back.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 26f)), UiSprites.Bar(Palette.Gold), Color.white);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillOrigin = (int)OriginHorizontal.Left;
        // Starts empty to agree with the "0%" caption. The fill grows from the left, so an amount
        // of 0.5 would show the left 300 of its 600 units.
        fill.fillAmount = 0f;
        var caption = UiWidgets.Caption(UiWidgets.Rect("Percent", holder.transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(620f, 44f)), "0%", 30, Color.white);
        // Each call adds another LoadingBar to the canvas, so call this once per canvas.
        var bar = canvas.gameObject.AddComponent<LoadingBar>();
        bar.bar = holder.gameObject;
        bar.fill = fill;
        bar.caption = caption;
        return bar;
    }

    /// <summary>
    /// Derives the three button states from one face colour: lighter under the pointer, darker with
    /// white text while pressed. Each call makes a new skin, so changing one button's skin leaves
    /// the other's alone.
    /// </summary>
    private static GUISkin Skin(Color face)
    {
        var skin = new GUISkin();
        skin.button.normal = new GUIStyleState { textColor = Palette.Ink, background = face };
        skin.button.hover = new GUIStyleState { textColor = Palette.Ink, background = ArcherSprites.Lighten(face, 1.15f) };
        skin.button.active = new GUIStyleState { textColor = Color.white, background = ArcherSprites.Darken(face, 0.75f) };
        skin.button.borderColor = Palette.Ink;
        skin.button.border = 3f;
        return skin;
    }
}

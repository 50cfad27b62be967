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
/// What every test scene stands on: a camera at 60 frames a second, a backdrop picked at random with its
/// glow shown and its confetti kept back, a shade canvas sent behind the rest, and the main canvas,
/// both fitted to the screen's shape.
/// </summary>
public static class TestStage
{
    public static readonly Vector2 Reference = new(1280f, 720f);

    public static readonly Color Clear = Color.FromHex("#1B1E33");

    /// <summary>Builds the stage and returns the main canvas to put the scene's widgets on.</summary>
    public static Transform Build() => Build(out _);

    /// <summary>Builds the stage and returns the main canvas, and the backdrop for a scene that dresses it further.</summary>
    public static Transform Build(out GameObject backdrop)
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().backgroundColor = Clear;
        camera.AddComponent<FPSManager>();

        var backdrops = DemoSprites.Backdrops();
        backdrop = Backdrop.Put("Backdrop", backdrops[0], new Vector3(0f, 0f, 8f), TestSortingOrders.Backdrop);
        backdrop.AddComponent<RandomBgChnagee>().bgImages = [.. backdrops];
        Backdrop.Put("Glow", DemoSprites.Glow(), new Vector3(0f, 1.5f, 7f), TestSortingOrders.Glow, backdrop.transform);
        Backdrop.Put("Confetti", DemoSprites.Confetti(), new Vector3(0f, 0f, 6f), TestSortingOrders.Confetti, backdrop.transform);

        var shade = Canvas("Shade");
        shade.AddComponent<ForLayering>();
        var panel = UiWidgets.Rect("Panel", shade.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 560f));
        UiWidgets.Picture(panel, UiSprites.Panel(), Color.white.WithAlpha(0.18f));

        return Canvas("Canvas").transform;
    }

    /// <summary>
    /// A screen canvas made for 1280 by 720 and fitted to the screen's shape when it is made; whichever
    /// side it matches, the panel needs 960 by 600 of the canvas on the other.
    /// </summary>
    public static GameObject Canvas(string name) => UiWidgets.Overlay(name, 0, new Vector2(960f, 600f));

    /// <summary>A caption across the canvas at <paramref name="height"/> reference pixels above its middle.</summary>
    public static Text Caption(Transform canvas, string name, string text, float height, int size, Color color) =>
        UiWidgets.Caption(UiWidgets.Rect(name, canvas, new Vector2(0.5f, 0.5f), new Vector2(0f, height), new Vector2(900f, size * 1.6f)), text, size, color);

    /// <summary>A short notice near the top that hides itself after a while (its hider is added by the caller).</summary>
    public static GameObject Notice(Transform canvas, string text)
    {
        var notice = UiWidgets.Rect("Notice", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(620f, 52f));
        UiWidgets.Picture(notice, UiSprites.Ribbon(Palette.Ink), Color.white);
        UiWidgets.Caption(UiWidgets.Fill("Label", notice.transform), text, 24, Color.white);
        return notice.gameObject;
    }
}

/*
 * Registers a scene by name and builds it in code: Build creates the camera, then sprites from
 * DemoSceneSprites, four labels and a drag line, with the visible pieces at z = 0. Place and Label
 * return the object they make, so Build can go on to scale it, tint it or add a behaviour. Those
 * behaviours do the work on later frames; this class keeps no reference to what it built.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;

namespace Bowstring.Samples.Demo;

/// <summary>
/// The engine's show-case until the game's own scenes exist: every sprite recipe turning, a line that
/// follows a drag, the frame rate and a start counter kept in the saved state.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    /// <summary>Where the sun stands; it does not move, so a screenshot can look for it.</summary>
    public static readonly Vector3 SunPosition = new(-7.5f, 3.6f, 0f);

    /// <summary>
    /// Same value as the private outline colour in DemoSceneSprites; change both if text and
    /// outlines are to stay alike.
    /// </summary>
    private static readonly Color Ink = Color.FromHex("#2B2D42");

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        // Ten units back from the sprites at z = 0, which equals DragLine's default depth; moving
        // only the camera would take drawn points off that plane.
        camera.transform.position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();

        Place("Ground", DemoSceneSprites.Ground(), new Vector3(0f, -4.9f, 0f), order: -2);
        Place("Sun", DemoSceneSprites.Sun(), SunPosition, order: -1);
        var cloud = Place("Cloud", DemoSceneSprites.Cloud(), new Vector3(4.8f, 3.4f, 0f), order: -1);
        cloud.GetComponent<SpriteRenderer>()!.color = Color.white.WithAlpha(0.85f);

        // The sign sets the direction: 40 turns counter-clockwise, a full turn in 9 seconds, while
        // the crate's -30 turns clockwise in 12.
        Spin(Place("Target", DemoSceneSprites.Target(), new Vector3(-6.4f, 0.4f, 0f)), 40f);
        Spin(Place("Crate", DemoSceneSprites.Crate(), new Vector3(-3.2f, 0.4f, 0f)), -30f);
        Spin(Place("Star", DemoSceneSprites.Star(), new Vector3(0f, 0.4f, 0f)), 60f);
        Spin(Place("Pill", DemoSceneSprites.Pill(), new Vector3(3.2f, 0.4f, 0f)), -75f);
        Spin(Place("Arrow", DemoSceneSprites.Arrow(), new Vector3(6.4f, 0.4f, 0f)), 90f);

        // The same crate mirrored, to show that a flipped sprite still draws.
        var mirrored = Place("Crate (mirrored)", DemoSceneSprites.Crate(DemoSceneSprites.MirroredCrateName), new Vector3(-3.2f, -2.3f, 0f));
        // The negative X does the mirroring; the 0.6 shrinks the 1.8 by 1.4 crate to 1.08 by 0.84.
        mirrored.transform.localScale = new Vector3(-0.6f, 0.6f, 1f);

        Label("Title", "Bowstring · engine demo", new Vector3(0f, 4.4f, 0f), 0.6f, Ink, TextAnchor.MiddleCenter);
        Label("Hint", "Drag anywhere to draw a line", new Vector3(0f, -2.6f, 0f), 0.32f, Ink, TextAnchor.MiddleCenter);
        // The text starts empty because the added component writes it in Awake, through the
        // WorldText on the same object.
        Label("Frame rate", "", new Vector3(9.9f, 5.5f, 0f), 0.32f, Ink, TextAnchor.UpperRight).AddComponent<FrameRateLabel>();
        Label("Starts", "", new Vector3(-9.9f, -5.5f, 0f), 0.32f, Color.white, TextAnchor.LowerLeft).AddComponent<StartCounter>();

        var drag = new GameObject("Drag line");
        var line = drag.AddComponent<LineRenderer>();
        line.startWidth = line.endWidth = 0.08f;
        line.startColor = line.endColor = Color.FromHex("#C92A2A");
        line.sortingOrder = 10;
        // DragLine looks up its LineRenderer once, in Awake, and draws nothing without it, so the
        // renderer must be on the object first.
        drag.AddComponent<DragLine>();
    }

    private static GameObject Place(string name, Sprite sprite, Vector3 position, int order = 0)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = order;
        return go;
    }

    private static void Spin(GameObject go, float degreesPerSecond) => go.AddComponent<Spinner>().degreesPerSecond = degreesPerSecond;

    private static GameObject Label(string name, string text, Vector3 position, float size, Color color, TextAnchor alignment)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var label = go.AddComponent<WorldText>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        return go;
    }
}

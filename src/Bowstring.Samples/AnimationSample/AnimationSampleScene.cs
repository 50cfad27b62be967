using System.Numerics;
using Bowstring.Engine.Animation;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Art;

namespace Bowstring.Samples.AnimationSample;

/// <summary>
/// A look at the animation layer on the game's own archer figure: one waving under an animator (its
/// events count the waves), and a mirrored one whose arms, string and arrow are posed by sampling the
/// game's aiming clip, as the archers of a match are.
/// </summary>
public static class AnimationSampleScene
{
    public const string Name = "AnimationSample";

    private static readonly Color Ink = Color.FromHex("#2B2D42");
    private const float FeetY = -3.6f;

    /// <summary>A little over twice the size of a match's archers, so the joints are easy to follow.</summary>
    private const float FigureScale = 2.2f;

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();

        var ground = new GameObject("Ground");
        ground.transform.position = new Vector3(0f, FeetY, 0f);
        var grass = ground.AddComponent<SpriteRenderer>();
        grass.sprite = Sprite.Rect("Sample ground", new Vector2(22f, 1.2f), Color.FromHex("#7BB662"), pivot: new Vector2(0.5f, 1f));
        grass.sortingOrder = -5;

        var waver = Figure("Waver", -4f, FigureScale, 2);
        // Its hands are free to wave: no bow, no arrow, the bow arm hanging.
        waver.Bow.gameObject.SetActive(false);
        waver.HeldArrow.gameObject.SetActive(false);
        waver.BowUpperArm.localEulerAngles = new Vector3(0f, 0f, -80f);
        waver.BowForearm.localEulerAngles = new Vector3(0f, 0f, 10f);
        waver.Root.AddComponent<Animator>().runtimeAnimatorController = SampleClips.Waver();
        var counter = waver.Root.AddComponent<WaveCounter>();
        counter.label = Label("Waves", "Waves: 0", new Vector3(-4f, 2.6f, 0f), 0.4f);

        var archer = Figure("Archer", 4f, -FigureScale, 7);
        archer.Root.AddComponent<Animator>().runtimeAnimatorController = ArcherAnimations.Controller();
        archer.Root.AddComponent<DrawPoser>();

        Label("Title", "Bowstring · animation sample", new Vector3(0f, 4.4f, 0f), 0.6f);
        Label("Hint", "Left: an animator plays a loop. Right: code samples the draw clip.", new Vector3(0f, 3.6f, 0f), 0.3f);
    }

    /// <summary>The game's drawn archer, standing on the ground; a negative scale faces it left.</summary>
    private static ArcherParts Figure(string name, float x, float scale, int look)
    {
        var parts = ArcherFigure.Build(name, Outfits.Number(look), Bows.Number(look), Arrows.Number(look));
        parts.Root.transform.position = new Vector3(x, FeetY, 0f);
        parts.Root.transform.localScale = new Vector3(scale, MathF.Abs(scale), 1f);
        return parts;
    }

    private static WorldText Label(string name, string text, Vector3 position, float size)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var label = go.AddComponent<WorldText>();
        label.text = text;
        label.fontSize = size;
        label.color = Ink;
        return label;
    }
}

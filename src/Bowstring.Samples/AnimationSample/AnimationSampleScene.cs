using System.Numerics;
using Bowstring.Engine.Animation;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;

namespace Bowstring.Samples.AnimationSample;

/// <summary>
/// A look at the animation layer: a stick figure waving under an animator (its events count the waves),
/// and a mirrored stick archer whose arms, string and arrow are posed by sampling its draw clip.
/// </summary>
public static class AnimationSampleScene
{
    public const string Name = "AnimationSample";

    private static readonly Color Ink = Color.FromHex("#2B2D42");
    private static readonly Color Skin = Color.FromHex("#F1C27D");

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();

        var ground = StickFigure.Part(new GameObject("Scenery").transform, "Ground", new Vector2(0f, -3.6f), 0f);
        StickFigure.Draw(ground, Sprite.Rect("Sample ground", new Vector2(22f, 1.2f), Color.FromHex("#7BB662"), pivot: new Vector2(0.5f, 1f)), order: -5);

        var waver = StickFigure.Build("Waver", new Vector3(-4f, -3.6f, 0f), 2.2f, Ink, Skin);
        var animator = waver.AddComponent<Animator>();
        animator.runtimeAnimatorController = SampleClips.Waver();
        var counter = waver.AddComponent<WaveCounter>();
        counter.label = Label("Waves", "Waves: 0", new Vector3(-4f, 2.6f, 0f), 0.4f);

        var archer = StickFigure.Build("Archer", new Vector3(4f, -3.6f, 0f), -2.2f, Ink, Skin);
        BowProp.Attach(archer.transform.Find("telo/arm_r/forearm_r")!, Color.FromHex("#8D5524"), Color.FromHex("#EDEDED"), Color.FromHex("#6D4C41"));
        archer.AddComponent<Animator>().runtimeAnimatorController = SampleClips.Archer();
        archer.AddComponent<DrawPoser>();

        Label("Title", "Bowstring · animation sample", new Vector3(0f, 4.4f, 0f), 0.6f);
        Label("Hint", "Left: an animator plays a loop. Right: code samples the draw clip.", new Vector3(0f, 3.6f, 0f), 0.3f);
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

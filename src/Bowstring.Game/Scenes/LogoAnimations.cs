using Bowstring.Engine.Animation;
using Bowstring.Game.Art;
using Bowstring.Game.State;

namespace Bowstring.Game.Scenes;

/// <summary>
/// The splash's clips: the sequence whose events drive the logo, the archer who runs in on "run",
/// and the brows that come down on "angry".
/// </summary>
public static class LogoAnimations
{
    public const float MoveAt = 0.4f;
    public const float AngryAt = 1.5f;
    public const float NextSceneAt = 3.0f;

    /// <summary>Where the running archer waits, off the left of the logo, in its own units.</summary>
    public const float Offstage = -9f;

    private const string Telo = ObjectNames.Body;
    private const string FrontThigh = Telo + "/thigh_front";
    private const string BackThigh = Telo + "/thigh_back";

    public static AnimatorController Sequence()
    {
        var clip = AnimationClip.Create("LogoSequence", NextSceneAt + 0.2f)
            .Event(MoveAt, "Move")
            .Event(AngryAt, "Angry")
            .Event(NextSceneAt, "GoNextScene")
            .Build();
        var controller = new AnimatorController("Logo");
        controller.defaultState = controller.AddState("Sequence", clip);
        return controller;
    }

    /// <summary>The logo's archer: off stage, then a run to its mark with the legs swinging, then its breathing idle.</summary>
    public static AnimatorController Runner()
    {
        var controller = ArcherAnimations.Controller();
        var idle = controller.defaultState!;
        var wait = controller.AddState("Offstage", AnimationClip.Create("Offstage", 0.1f).LocalPositionX(Telo, (0f, Offstage)).Build());
        wait.writeDefaults = false;
        wait.loop = true;
        var run = controller.AddState("Run", AnimationClip.Create("Run", 0.9f)
            .LocalPositionX(Telo, (0f, Offstage), (0.9f, 0f))
            .LocalEulerZ(FrontThigh, (0f, 12f), (0.15f, -25f), (0.3f, 25f), (0.45f, -25f), (0.6f, 25f), (0.75f, -20f), (0.9f, 12f))
            .LocalEulerZ(BackThigh, (0f, -10f), (0.15f, 25f), (0.3f, -25f), (0.45f, 25f), (0.6f, -25f), (0.75f, 20f), (0.9f, -10f))
            .Build());
        run.writeDefaults = false;
        controller.AddTrigger(MenuAnimatorNames.Run);
        controller.defaultState = wait;
        wait.AddTransition(run).When(MenuAnimatorNames.Run);
        run.AddTransition(idle).AfterExitTime();
        return controller;
    }

    /// <summary>An eye's brow: hidden, then down in a frown on "angry".</summary>
    public static AnimatorController Brow()
    {
        var controller = new AnimatorController("Brow").AddTrigger(MenuAnimatorNames.Angry);
        var calm = controller.AddState("Calm", AnimationClip.Create("Calm", 0.1f).Active("brow", (0f, false)).Build());
        calm.loop = true;
        var angry = controller.AddState("Angry", AnimationClip.Create("Angry", 0.25f)
            .Active("brow", (0f, true))
            .LocalEulerZ("brow", (0f, 10f), (0.25f, -14f))
            .LocalScale("brow", (0f, new System.Numerics.Vector2(0.6f, 0.6f)), (0.12f, new System.Numerics.Vector2(1.25f, 1.25f)), (0.25f, new System.Numerics.Vector2(1f, 1f)))
            .Build());
        controller.defaultState = calm;
        calm.AddTransition(angry).When(MenuAnimatorNames.Angry);
        return controller;
    }
}

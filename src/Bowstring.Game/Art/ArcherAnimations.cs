using Bowstring.Engine.Animation;
using Bowstring.Game.State;

namespace Bowstring.Game.Art;

/// <summary>
/// The archer's animator: a breathing idle, a flinch when hurt, a recoil when loosing, and the aiming
/// clip that the archer samples itself by its draw amount. No state writes the draw channels back to
/// rest, so the sampled draw pose stays until the next sample.
/// </summary>
public static class ArcherAnimations
{
    private const string Aim = ObjectNames.Body + "/aim";
    public const string DrawUpper = Aim + "/" + ArcherFigure.Shoulders + "/arm_draw_upper";
    public const string DrawFore = DrawUpper + "/" + ArcherFigure.DrawElbow + "/arm_draw_fore";
    public const string Bow = Aim + "/bow";
    public const string StringTop = Bow + "/string_top";
    public const string StringBottom = Bow + "/string_bottom";
    public const string HeldArrow = Aim + "/arrow_held";
    public const string Head = ObjectNames.Body + "/" + ObjectNames.Head;

    private static readonly float[] Samples = [0f, 0.2f, 0.4f, 0.6f, 0.8f, 1f];

    /// <summary>Rest at 0, full draw at 1 s, keyed from the pose at six points so the hand, nock and string stay together.</summary>
    public static AnimationClip AimingWithBow()
    {
        var clip = AnimationClip.Create(AnimatorNames.AimingWithBow, 1f);
        clip.LocalEulerZ(DrawUpper, Keys(t => ArcherPose.DrawArm(t).Upper));
        clip.LocalEulerZ(DrawFore, Keys(t => ArcherPose.DrawArm(t).Fore));
        clip.LocalEulerZ(StringTop, Keys(t => ArcherPose.StringTop(t).Angle));
        clip.LocalScaleY(StringTop, Keys(t => ArcherPose.StringTop(t).Scale));
        clip.LocalEulerZ(StringBottom, Keys(t => ArcherPose.StringBottom(t).Angle));
        clip.LocalScaleY(StringBottom, Keys(t => ArcherPose.StringBottom(t).Scale));
        clip.LocalPositionX(HeldArrow, Keys(t => ArcherPose.Hand(t).X));
        clip.LocalPositionY(HeldArrow, Keys(t => ArcherPose.Hand(t).Y));
        clip.LocalEulerZ(HeldArrow, Keys(ArcherPose.ArrowAngle));
        return clip;
    }

    /// <param name="torso">The torso's name under "telo".</param>
    public static AnimatorController Controller(string torso = ObjectNames.PlayerTorso)
    {
        var Torso = ObjectNames.Body + "/" + torso;
        var grip = ArcherPose.Grip.X;
        var torsoY = ArcherRig.TorsoCentre.Y;
        var idle = AnimationClip.Create("Idle", 2.4f).Loop()
            .LocalPositionY(Torso, (0f, torsoY), (1.2f, torsoY + 0.015f), (2.4f, torsoY))
            .LocalEulerZ(Head, (0f, 0f), (1.2f, 2f), (2.4f, 0f))
            .Build();
        // The string snaps forward on release; a weak release just lowers the arms.
        var shoot = Rest(AnimationClip.Create("Shoot", 0.25f))
            .LocalPositionX(Bow, (0f, grip), (0.06f, grip + 0.06f), (0.25f, grip))
            .Build();
        var lower = Rest(AnimationClip.Create("ResetAim", 0.1f)).Build();
        var hurt = AnimationClip.Create("TakeDamage", 0.35f)
            .LocalEulerZ(Head, (0f, 0f), (0.08f, 14f), (0.35f, 0f))
            .LocalEulerZ(Torso, (0f, 0f), (0.08f, 5f), (0.35f, 0f))
            .Build();

        var controller = new AnimatorController("Archer").AddTrigger(AnimatorNames.Aim).AddTrigger(AnimatorNames.Shoot).AddTrigger(AnimatorNames.ResetAim).AddTrigger(AnimatorNames.TakeDamage);
        var idleState = controller.AddState("Idle", idle);
        idleState.loop = true;
        var aimState = controller.AddState("Aim");
        var shootState = controller.AddState("Shoot", shoot);
        var resetState = controller.AddState("ResetAim", lower);
        var hurtState = controller.AddState("TakeDamage", hurt);

        // Never entered: it carries the aiming clip so the archer finds it among the controller's clips.
        var drawState = controller.AddState(AnimatorNames.AimingWithBow, AimingWithBow());
        foreach (var state in new[] { idleState, aimState, shootState, resetState, hurtState, drawState })
        {
            state.writeDefaults = false;
        }

        controller.defaultState = idleState;
        controller.AddAnyStateTransition(aimState).When(AnimatorNames.Aim);
        controller.AddAnyStateTransition(hurtState).When(AnimatorNames.TakeDamage);
        aimState.AddTransition(shootState).When(AnimatorNames.Shoot);
        aimState.AddTransition(resetState).When(AnimatorNames.ResetAim);
        shootState.AddTransition(idleState).AfterExitTime();
        resetState.AddTransition(idleState).AfterExitTime();
        hurtState.AddTransition(idleState).AfterExitTime();
        return controller;
    }

    /// <summary>Holds every draw channel at its rest value.</summary>
    private static AnimationClipBuilder Rest(AnimationClipBuilder clip)
    {
        var (upper, fore) = ArcherPose.DrawArm(0f);
        var (topAngle, topScale) = ArcherPose.StringTop(0f);
        var (bottomAngle, bottomScale) = ArcherPose.StringBottom(0f);
        var hand = ArcherPose.Hand(0f);
        return clip
            .LocalEulerZ(DrawUpper, (0f, upper))
            .LocalEulerZ(DrawFore, (0f, fore))
            .LocalEulerZ(StringTop, (0f, topAngle))
            .LocalScaleY(StringTop, (0f, topScale))
            .LocalEulerZ(StringBottom, (0f, bottomAngle))
            .LocalScaleY(StringBottom, (0f, bottomScale))
            .LocalPositionX(HeldArrow, (0f, hand.X))
            .LocalPositionY(HeldArrow, (0f, hand.Y))
            .LocalEulerZ(HeldArrow, (0f, ArcherPose.ArrowAngle(0f)));
    }

    private static (float, float)[] Keys(Func<float, float> value) => [.. Samples.Select(t => (t, value(t)))];
}

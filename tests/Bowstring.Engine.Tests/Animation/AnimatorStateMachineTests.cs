/*
 * Checks how Animator moves between states and what pose it writes. Most tests attach the shared
 * Archer controller to the fixture's rig, raise parameters, advance time by Step or
 * Animator.Update, and then compare the state name, normalised time, arm angle or sprite alpha.
 * Smaller controllers are built where exit times, cross-fades or frame order need exact numbers.
 * Expected poses are worked out from the clip keys and the frame length.
 */
using System.Numerics;
using Bowstring.Engine.Animation;
using Bowstring.Engine.Core;

namespace Bowstring.Engine.Tests.Animation;

public sealed class AnimatorStateMachineTests : AnimationFixture
{
    /// <summary>
    /// Must equal the arm angle that AnimationFixture sets.
    /// </summary>
    private const float RestArm = 5f;

    private static readonly AnimationClip DrawClip = Swing("AimingWithBow");

    /// <summary>The archer's controller shape: idle, aim (posed by code), shoot, resetAim, and a hurt state from anywhere.</summary>
    private static AnimatorController Archer()
    {
        var c = new AnimatorController("Archer")
            .AddTrigger("aim").AddTrigger("shoot").AddTrigger("resetAim").AddTrigger("takeDamage").AddBool("RotOb");
        // Added first, and the tests rely on it as the default state. It animates only telo, so
        // the arm goes back to its rest angle while idle.
        var idle = c.AddState("Idle", AnimationClip.Create("Idle", 2f).Loop().LocalPositionY("telo", (0f, 0f), (1f, 0.1f), (2f, 0f)));
        var aim = c.AddState("Aim");
        // Aim has no clip. With defaults written, the arm would be put back to rest instead of
        // keeping the pose sampled by code.
        aim.writeDefaults = false;
        var shoot = c.AddState("Shoot", AnimationClip.Create("Shoot", 0.5f).LocalEulerZ("telo/arm_r", (0f, 80f), (0.5f, 20f)));
        var hurt = c.AddState("Hurt", AnimationClip.Create("Hurt", 0.4f).SpriteAlpha("telo/arm_r", (0f, 0.2f), (0.4f, 1f)));
        var rot = c.AddState("Rot");
        // No transition leads here; the state puts the draw clip among the controller's
        // animationClips, where a test looks it up by name.
        c.AddState("Draw", DrawClip);

        idle.AddTransition(aim).When("aim");
        aim.AddTransition(shoot).When("shoot");
        aim.AddTransition(idle).When("resetAim");
        // Has no condition, so time alone ends the state.
        shoot.AddTransition(idle).AfterExitTime();
        hurt.AddTransition(idle).AfterExitTime();
        c.AddAnyStateTransition(hurt).When("takeDamage");
        idle.AddTransition(rot).When("RotOb");
        rot.AddTransition(idle).WhenNot("RotOb");
        return c;
    }

    private string State(Animator a) => a.GetCurrentAnimatorStateInfo(0).name;

    [Fact]
    public void A_trigger_set_before_a_manual_update_moves_the_state_machine_in_that_call_and_the_drawn_pose_holds()
    {
        var animator = Animate(Archer());
        Step();
        Assert.Equal("Idle", State(animator));

        animator.ResetTrigger("resetAim");
        animator.ResetTrigger("shoot");
        animator.SetTrigger("aim");
        // One call must both take the trigger and change the state, without waiting for the next
        // frame.
        animator.Update(Runtime.Time.FrameDeltaTime);
        Assert.Equal("Aim", State(animator));

        // The aim state leaves the arm to the draw clip that code samples each frame.
        animator.runtimeAnimatorController!.animationClips.Single(c => c.name == "AimingWithBow").SampleAnimation(Root, 0.5f);
        Step(10);
        // Halfway through a swing from 10 to 80 is 45, still held after ten frames.
        Near(45f, ArmAngle);

        animator.SetTrigger("shoot");
        Step();
        Assert.Equal("Shoot", State(animator));
        // Shoot turns the arm from 80 to 20 in 0.5 s, that is 120 degrees a second, and the frame
        // that enters the state already plays its time.
        Near(80f - (120f * Frame), ArmAngle, 0.01f);

        Until(() => State(animator) == "Idle", 60);
        Near(RestArm, ArmAngle);
    }

    /// <summary>
    /// An exit time below 1 on a looping clip is a point in every pass: at 1.2 the next one is 1.5,
    /// so a 0.5 step leaves 0.2 for Done, while at 0.7 the point at 0.5 is already behind and the
    /// whole 0.1 goes to Done. An exit time of 1.5 counts from the start of play, so at 1.7 the
    /// state is left at once.
    /// </summary>
    [Theory]
    // source loops, exit time, seconds played before the condition holds, step, expected state, its normalised time
    [InlineData(false, 1f, 0.7f, 0.5f, "Done", 0.2f)]
    [InlineData(false, 1f, 0.2f, 0.5f, "Spin", 0.7f)]
    [InlineData(true, 0.5f, 0.7f, 0.1f, "Done", 0.1f)]
    [InlineData(true, 0.5f, 1.2f, 0.5f, "Done", 0.2f)]
    [InlineData(true, 0.5f, 1.2f, 0.2f, "Spin", 1.4f)]
    [InlineData(true, 1.5f, 1.2f, 0.5f, "Done", 0.2f)]
    [InlineData(true, 1.5f, 1.7f, 0.1f, "Done", 0.1f)]
    public void An_exit_time_transition_leaves_at_its_point_and_plays_the_rest_of_the_step_in_the_next_state(
        bool loops, float exitTime, float before, float step, string expectedState, float expectedTime)
    {
        var c = new AnimatorController().AddBool("go");
        var spin = c.AddState("Spin", Swing("Spin", loops));
        var done = c.AddState("Done", Swing("Done"));
        spin.AddTransition(done).When("go").AfterExitTime(exitTime);
        var animator = Animate(c);

        // The bool is still false, so the exit point may be passed here without leaving.
        animator.Update(before);
        Assert.Equal("Spin", State(animator));
        animator.SetBool("go", true);
        animator.Update(step);

        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(expectedState, info.name);
        Near(expectedTime, info.normalizedTime);
    }

    [Fact]
    public void A_trigger_waits_until_a_transition_takes_it_and_reset_lowers_it()
    {
        var animator = Animate(Archer());
        animator.SetTrigger("aim");
        // Lowered before any update has seen it, so the state must not change.
        animator.ResetTrigger("aim");
        animator.Update(0.1f);
        Assert.Equal("Idle", State(animator));

        // Idle has no way out on "shoot", so it stays raised and fires the moment aiming begins.
        animator.SetTrigger("shoot");
        animator.Update(0.1f);
        animator.SetTrigger("aim");
        // A zero step still evaluates transitions but plays no time, and each such call here takes
        // one transition: Aim first, Shoot on the next.
        animator.Update(0f);
        Assert.Equal("Aim", State(animator));
        animator.Update(0f);
        Assert.Equal("Shoot", State(animator));
        // No time has passed in Shoot, so its exit time is not reached and it stays.
        animator.Update(0f);
        Assert.Equal("Shoot", State(animator));
    }

    [Fact]
    public void A_bool_holds_its_state_until_it_is_cleared()
    {
        var animator = Animate(Archer());
        animator.SetBool("RotOb", true);
        Step(5);
        Assert.Equal("Rot", State(animator));
        Assert.True(animator.GetBool("RotOb"));

        animator.SetBool("RotOb", false);
        Step();
        Assert.Equal("Idle", State(animator));
    }

    [Fact]
    public void A_hit_from_any_state_restarts_the_hurt_state_then_returns_to_idle()
    {
        var animator = Animate(Archer());
        animator.SetTrigger("aim");
        Step();
        animator.SetTrigger("takeDamage");
        Step(6);
        Assert.Equal("Hurt", State(animator));
        // Alpha climbs from 0.2 to 1 in 0.4 s, so six frames add 0.8 * 6 * Frame / 0.4.
        Near(0.2f + (0.8f * 6f * Frame / 0.4f), ArmSprite.color.a, 0.01f);

        animator.SetTrigger("takeDamage");
        Step();
        // The hit came while already in Hurt; alpha is back to one frame's worth, which shows the
        // state started over.
        Near(0.2f + (0.8f * Frame / 0.4f), ArmSprite.color.a, 0.01f);

        Until(() => State(animator) == "Idle", 60);
        Near(1f, ArmSprite.color.a);
    }

    [Fact]
    public void A_cross_fade_blends_the_two_poses_over_its_duration()
    {
        var c = new AnimatorController().AddTrigger("go");
        // A single key holds its angle for the whole clip.
        var from = c.AddState("From", AnimationClip.Create("From", 1f).LocalEulerZ("telo/arm_r", (0f, 350f)));
        var to = c.AddState("To", AnimationClip.Create("To", 1f).LocalEulerZ("telo/arm_r", (0f, 50f)));
        from.AddTransition(to).When("go").Over(0.2f);
        var animator = Animate(c);

        animator.SetTrigger("go");
        animator.Update(0.1f);
        Assert.True(animator.IsInTransition(0));
        // Until the fade ends, the state being left is still the current one and the target is
        // reported as next.
        Assert.Equal("From", State(animator));
        Assert.Equal("To", animator.GetNextAnimatorStateInfo(0).name);
        // The blend takes the short way round: 350 is -10, and halfway to 50 is 20. A plain
        // average would give 200.
        Near(20f, ArmAngle, 0.01f);

        animator.Update(0.1f);
        Assert.False(animator.IsInTransition(0));
        Assert.Equal("To", State(animator));
        Near(50f, ArmAngle, 0.01f);
    }

    [Fact]
    public void Rebind_returns_to_the_default_state_with_declared_values_and_the_pose_as_it_is_now()
    {
        var animator = Animate(Archer());
        animator.Play("Shoot");
        // Shoot has no transition on RotOb, so the bool stays set without moving the state.
        animator.SetBool("RotOb", true);
        Step(3);
        Assert.Equal("Shoot", State(animator));

        // Rebind takes this angle as the new rest pose, so Idle later writes 33 and not 5.
        Arm.localEulerAngles = new Vector3(0f, 0f, 33f);
        animator.Rebind();
        Assert.Equal("Idle", State(animator));
        Assert.False(animator.GetBool("RotOb"));
        // If RotOb had survived the rebind, this step would move Idle to Rot.
        Step();
        Assert.Equal("Idle", State(animator));
        Near(33f, ArmAngle);
    }

    [Theory]
    [InlineData("time scale 0")]
    [InlineData("disabled")]
    [InlineData("inactive")]
    [InlineData("stopped")]
    public void A_frozen_animator_neither_plays_nor_writes(string how)
    {
        var animator = Animate(Archer());
        animator.Play("Shoot");
        Step(3);
        var before = animator.GetCurrentAnimatorStateInfo(0).normalizedTime;

        // Each case freezes the animator at once and keeps the way to undo it; the last one,
        // "stopped", resumes by playing the state again.
        Action thaw = how switch
        {
            "time scale 0" => Freeze(() => Runtime.Time.TimeScale = 0f, () => Runtime.Time.TimeScale = 1f),
            "disabled" => Freeze(() => animator.enabled = false, () => animator.enabled = true),
            "inactive" => Freeze(() => Root.SetActive(false), () => Root.SetActive(true)),
            _ => Freeze(animator.StopPlayback, () => animator.Play("Shoot")),
        };
        // Set after the freeze to an angle outside Shoot's range of 80 to 20, so a single write by
        // the animator would show.
        Arm.localEulerAngles = new Vector3(0f, 0f, -7f);
        Step(30);
        Near(-7f, ArmAngle);
        Assert.Equal(before, animator.GetCurrentAnimatorStateInfo(0).normalizedTime);

        thaw();
        Step();
        // Compared to two decimals; the thawed animator must have overwritten the angle within one
        // frame.
        Assert.NotEqual(-7f, ArmAngle, 2);
    }

    [Fact]
    public void An_animator_on_real_time_plays_through_a_pause()
    {
        var animator = Animate(Archer());
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        animator.Play("Shoot");
        Runtime.Time.TimeScale = 0f;

        Step(15);

        // Fifteen frames are 0.25 s of real time, half of the 0.5 s clip.
        Near(0.5f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 1e-3f);
    }

    [Fact]
    public void Speed_scales_play_and_play_jumps_to_a_named_state()
    {
        var animator = Animate(Archer());
        animator.speed = 2f;
        animator.Play("Shoot", 0, 0.5f);
        animator.Update(0.05f);
        // Starts at 0.5; 0.05 s at double speed plays 0.1 s, a fifth of the 0.5 s clip, giving
        // 0.7.
        Near(0.7f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime);

        // An unknown name warns and leaves the current state playing.
        animator.Play("Nowhere");
        Assert.Equal("Shoot", State(animator));
        Assert.Equal(1, Warnings("Animator.Play: state 'Nowhere' could not be found."));
    }

    [Fact]
    public void An_unknown_or_mistyped_parameter_is_one_warning_per_call_and_never_throws()
    {
        var animator = Animate(Archer());
        animator.SetTrigger("fly");
        animator.ResetTrigger("fly");
        animator.SetBool("fly", true);
        Assert.False(animator.GetBool("fly"));
        animator.SetInteger("fly", 3);
        animator.SetFloat("fly", 3f);
        // The wrong type must not raise the trigger, or the step below would move Idle to Aim.
        animator.SetBool("aim", true);
        Step();

        // Six calls name "fly", and the read through GetBool counts as one of them.
        Assert.Equal(6, Warnings("Parameter 'fly' does not exist."));
        Assert.Equal(1, Warnings("Parameter 'aim' is a Trigger, not a Bool."));
        Assert.Equal("Idle", State(animator));
        AssertNoErrors();
    }

    [Fact]
    public void The_pose_is_written_after_update_and_before_late_update()
    {
        var watcher = new GameObject("watcher").AddComponent<PoseWatcher>();
        watcher.Watched = Arm;
        var c = new AnimatorController();
        c.AddState("Swing", Swing(loop: true));
        Animate(c);

        Step(2);
        // The first Update sees the rest angle 5. The swing gains 70 degrees a second from 10, and
        // the second Update still sees the pose written in the frame before.
        Assert.Equal(["Update 5", $"LateUpdate {10f + (70f * Frame):0.##}", $"Update {10f + (70f * Frame):0.##}", $"LateUpdate {10f + (140f * Frame):0.##}"], watcher.Seen);
    }

    /// <summary>
    /// Runs the freeze immediately and hands back the thaw for the caller to run later.
    /// </summary>
    private static Action Freeze(Action freeze, Action thaw)
    {
        freeze();
        return thaw;
    }
}

/*
 * Gives the animation tests a ready rig and helpers to drive and measure it. The constructor
 * builds the objects in one batch; a test then calls Animate to add an animator, advances time,
 * and reads ArmAngle, ArmSprite or Receiver. Clips address the parts by path below the root, such
 * as "telo/arm_r", so object names and nesting must match the paths the clips use.
 */
using System.Numerics;
using Bowstring.Engine.Animation;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Tests.Support;

namespace Bowstring.Engine.Tests.Animation;

/// <summary>A small archer-like rig (root → telo → arm_r, bow; a flag) and an animator on its root.</summary>
public abstract class AnimationFixture : EngineFixture
{
    protected AnimationFixture()
    {
        Runtime.BeginBatch();
        Root = new GameObject("archer");
        var telo = Child(Root, "telo", Vector3.Zero);
        Arm = Child(telo, "arm_r", new Vector3(0.3f, 0.5f, 0f)).transform;
        // A rest angle other than 0 lets tests tell a restored pose from a cleared one.
        Arm.localEulerAngles = new Vector3(0f, 0f, 5f);
        ArmSprite = Arm.gameObject.AddComponent<SpriteRenderer>();
        Bow = Child(telo, "bow", new Vector3(1f, 0f, 0f)).transform;
        Flag = Child(Root, "flag", Vector3.Zero);
        Receiver = Root.AddComponent<EventReceiver>();
        Runtime.EndBatch();
    }

    protected GameObject Root { get; }

    protected Transform Arm { get; }

    protected SpriteRenderer ArmSprite { get; }

    protected Transform Bow { get; }

    protected GameObject Flag { get; }

    protected EventReceiver Receiver { get; }

    /// <summary>
    /// Signed degrees, so an arm set to -7 reads as -7 and not 353.
    /// </summary>
    protected float ArmAngle => Angles.Normalize180(Arm.localEulerAngles.Z);

    /// <summary>
    /// Counts only exact matches of the whole message.
    /// </summary>
    protected int Warnings(string message) => Runtime.Capture.Entries.Count(e => e.Level == LogLevel.Warning && e.Message == message);

    /// <summary>Adds the animator as a scene builder would, so it binds the rig's rest pose when the build ends.</summary>
    protected Animator Animate(AnimatorController controller)
    {
        // The controller is assigned inside the batch, so it is already in place when the batch
        // ends.
        Runtime.BeginBatch();
        var animator = Root.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        Runtime.EndBatch();
        return animator;
    }

    /// <summary>
    /// A NaN fails too, because its comparison with the tolerance is false.
    /// </summary>
    protected static void Near(float expected, float actual, float tolerance = 1e-4f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>A one-second clip that swings the arm from 10° to 80°.</summary>
    protected static AnimationClip Swing(string name = "Swing", bool loop = false) =>
        AnimationClip.Create(name, 1f).Loop(loop).LocalEulerZ("telo/arm_r", (0f, 10f), (1f, 80f));

    private static GameObject Child(GameObject parent, string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        // Set after parenting, so the offset is relative to the parent.
        go.transform.localPosition = at;
        return go;
    }
}

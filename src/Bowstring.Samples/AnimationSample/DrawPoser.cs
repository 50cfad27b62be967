using Bowstring.Engine.Animation;
using Bowstring.Engine.Core;
using Bowstring.Game.State;

namespace Bowstring.Samples.AnimationSample;

/// <summary>
/// Poses its archer the way the game does: the aiming clip of its own animator sampled at the draw
/// amount, here a steady draw and release instead of a drag.
/// </summary>
public sealed class DrawPoser : Behaviour
{
    /// <summary>Seconds from rest to full draw; the release takes as long.</summary>
    public float drawSeconds { get; set; } = 1.5f;

    private Animator? animator;

    protected override void Awake() => animator = GetComponent<Animator>();

    protected override void Update()
    {
        if (animator?.runtimeAnimatorController is not { } controller)
        {
            return;
        }

        var phase = Time.time / drawSeconds % 2f;
        var amount = phase <= 1f ? phase : 2f - phase;
        foreach (var clip in controller.animationClips)
        {
            if (clip.name == AnimatorNames.AimingWithBow)
            {
                clip.SampleAnimation(gameObject, amount);
            }
        }
    }
}

using System.Numerics;
using Bowstring.Engine.Animation;
using Bowstring.Engine.Rendering;

namespace Bowstring.Samples.AnimationSample;

/// <summary>The clips and controllers of the sample: a wave played by an animator, and a draw that code samples.</summary>
public static class SampleClips
{
    public const string DrawClipName = "AimingWithBow";

    /// <summary>A looping wave of the front arm with a nod and a blush; it calls OnWave at the top of each wave.</summary>
    public static AnimatorController Waver()
    {
        var wave = AnimationClip.Create("Wave", 1.2f).Loop()
            .Interpolate(CurveInterpolation.Smooth)
            .LocalEulerZ("telo/arm_r", (0f, 60f), (0.6f, 150f), (1.2f, 60f))
            .LocalEulerZ("telo/arm_r/forearm_r", (0f, 40f), (0.3f, -10f), (0.6f, 40f), (0.9f, -10f), (1.2f, 40f))
            .LocalPositionY("telo/golova", (0f, 0.8f), (0.6f, 0.86f), (1.2f, 0.8f))
            .SpriteColor("telo/golova", (0f, Color.FromHex("#F1C27D")), (0.6f, Color.FromHex("#FF8A80")), (1.2f, Color.FromHex("#F1C27D")))
            .Event(0.6f, nameof(WaveCounter.OnWave));
        var controller = new AnimatorController("Waver");
        controller.AddState("Wave", wave);
        return controller;
    }

    /// <summary>
    /// The archer's shape of controller: a breathing state that leaves the arms alone (so the sampled draw
    /// pose holds), and the draw clip, which code samples at the draw amount.
    /// </summary>
    public static AnimatorController Archer()
    {
        var breathe = AnimationClip.Create("Breathe", 2f).Loop()
            .Interpolate(CurveInterpolation.Smooth)
            .LocalPositionY("telo", (0f, 0.9f), (1f, 0.93f), (2f, 0.9f));
        var draw = AnimationClip.Create(DrawClipName, 1f)
            .LocalEulerZ("telo/arm_r", (0f, StickFigure.BowArmRest), (0.4f, -5f), (1f, 0f))
            .LocalEulerZ("telo/arm_r/forearm_r", (0f, -15f), (0.4f, 0f))
            .LocalEulerZ("telo/arm_l", (0f, StickFigure.DrawArmRest), (0.4f, -10f), (1f, 0f))
            .LocalEulerZ("telo/arm_l/forearm_l", (0f, 15f), (0.4f, 120f), (1f, 175f))
            .Active("telo/arm_r/forearm_r/bow/arrow", (0f, false), (0.1f, true))
            .LocalPosition("telo/arm_r/forearm_r/bow/arrow", (0f, new Vector2(0f, 0f)), (1f, new Vector2(-0.6f, 0f)))
            .SpriteAlpha("telo/arm_r/forearm_r/bow/arrow", (0.1f, 0.2f), (0.5f, 1f))
            .LocalScaleX("telo/arm_r/forearm_r/bow/string", (0f, 0.05f), (1f, 1f));

        var controller = new AnimatorController("Archer").AddTrigger("aim");
        var idle = controller.AddState("Idle", breathe);
        idle.writeDefaults = false;
        controller.AddState("Draw", draw);
        return controller;
    }
}

using Bowstring.Engine.Animation;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Art;

namespace Bowstring.Samples.AnimationSample;

/// <summary>The sample's own clip: a wave of the game's archer figure, played by an animator.</summary>
public static class SampleClips
{
    // The drawing arm waves, as it is drawn in front of the head; its paths are the game's own, so the
    // wave follows the rig wherever its parts hang.
    public const string WavingUpper = ArcherAnimations.DrawUpper;
    public const string WavingFore = ArcherAnimations.DrawFore;

    private static readonly Color Blush = new(1f, 0.78f, 0.76f, 1f);

    /// <summary>A looping wave of the front arm with a nod and a blush; it calls OnWave at the top of each wave.</summary>
    public static AnimatorController Waver()
    {
        var wave = AnimationClip.Create("Wave", 1.2f).Loop()
            .Interpolate(CurveInterpolation.Smooth)
            .LocalEulerZ(WavingUpper, (0f, 15f), (0.6f, 35f), (1.2f, 15f))
            .LocalEulerZ(WavingFore, (0f, 40f), (0.3f, 80f), (0.6f, 40f), (0.9f, 80f), (1.2f, 40f))
            .LocalPositionY(ArcherAnimations.Head, (0f, ArcherRig.Neck.Y), (0.6f, ArcherRig.Neck.Y + 0.03f), (1.2f, ArcherRig.Neck.Y))
            .SpriteColor(ArcherAnimations.Head, (0f, Color.white), (0.6f, Blush), (1.2f, Color.white))
            .Event(0.6f, nameof(WaveCounter.OnWave));
        var controller = new AnimatorController("Waver");
        controller.AddState("Wave", wave);
        return controller;
    }
}

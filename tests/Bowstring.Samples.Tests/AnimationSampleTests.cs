using Bowstring.Engine.Core;
using Bowstring.Game.Art;
using Bowstring.Samples.AnimationSample;

namespace Bowstring.Samples.Tests;

// A clip keyed on a path that names no part animates nothing and reports nothing, so these look at the parts themselves.
public sealed class AnimationSampleTests
{
    [Fact]
    public void The_waver_s_arm_waves_and_is_counted_and_the_archer_draws_and_lets_down()
    {
        using var runtime = new Runtime(new RuntimeSettings { Seed = 1 });
        AnimationSampleScene.Register(runtime);
        Assert.True(runtime.Start(AnimationSampleScene.Name));
        var waver = GameObject.Find("Waver")!;
        var arm = waver.transform.Find(SampleClips.WavingUpper)!;
        var hand = GameObject.Find("Archer")!.transform.Find(ArcherAnimations.HeldArrow)!;

        var armAngles = new List<float>();
        var handX = new List<float>();
        for (var frame = 0; frame < 200; frame++)
        {
            runtime.Tick(1f / 60f);
            armAngles.Add(arm.localEulerAngles.Z);
            handX.Add(hand.localPosition.X);
        }

        Assert.True(armAngles.Max() - armAngles.Min() > 15f, "The waving arm stayed still.");
        Assert.True(waver.GetComponent<WaveCounter>()!.waves >= 2);
        Assert.True(handX.Max() - handX.Min() > 0.2f, "The archer's arrow never moved with the draw.");

        // A draw and its let-down take 3 s, after which the arrow is back where it rested.
        Assert.InRange(handX[179] - handX[0], -0.05f, 0.05f);
    }
}

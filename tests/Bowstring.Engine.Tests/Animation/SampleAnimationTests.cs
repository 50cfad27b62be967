/*
 * Pins down what sampling a clip does to an object tree at a chosen time. The tests build clips in
 * code, sample them onto the fixture's Root without an Animator, and then read the posed parts
 * back through the fixture. They cover clamping and wrapping of time, properties a curve must
 * leave alone, parts that are not there, and clip definitions the builder has to refuse.
 */
using System.Numerics;
using Bowstring.Engine.Animation;
using Bowstring.Engine.Rendering;

namespace Bowstring.Engine.Tests.Animation;

public sealed class SampleAnimationTests : AnimationFixture
{
    /// <summary>
    /// Keys are unevenly spaced in value on the arm, so linear interpolation shows per segment:
    /// 0.25 s is halfway from -30 to 10, giving -10, and 0.75 s is halfway from 10 to 80, giving
    /// 45.
    /// </summary>
    private static readonly AnimationClip Draw = AnimationClip.Create("AimingWithBow", 1f)
        .LocalEulerZ("telo/arm_r", (0f, -30f), (0.5f, 10f), (1f, 80f))
        .LocalPosition("telo/bow", (0f, new Vector2(1f, 0f)), (1f, new Vector2(1.4f, 0.2f)))
        .LocalScaleY("telo/bow", (0f, 1f), (1f, 0.5f))
        .SpriteColor("telo/arm_r", (0f, Color.white), (1f, new Color(1f, 0f, 0f, 0.5f)))
        .Active("flag", (0f, false), (0.5f, true))
        .Event(0.5f, nameof(EventReceiver.Ping));

    /// <summary>
    /// The rows at -1 s and 3 s expect the first and last key, since this clip does not loop and
    /// time is clamped. The flag does not blend: it stays false at 0.25 s and switches exactly on
    /// its key at 0.5 s.
    /// </summary>
    [Theory]
    // time, arm angle, bow x, bow y, bow y scale, arm green, arm alpha, flag shown
    [InlineData(-1f, -30f, 1f, 0f, 1f, 1f, 1f, false)]
    [InlineData(0f, -30f, 1f, 0f, 1f, 1f, 1f, false)]
    [InlineData(0.25f, -10f, 1.1f, 0.05f, 0.875f, 0.75f, 0.875f, false)]
    [InlineData(0.5f, 10f, 1.2f, 0.1f, 0.75f, 0.5f, 0.75f, true)]
    [InlineData(0.75f, 45f, 1.3f, 0.15f, 0.625f, 0.25f, 0.625f, true)]
    [InlineData(1f, 80f, 1.4f, 0.2f, 0.5f, 0f, 0.5f, true)]
    [InlineData(3f, 80f, 1.4f, 0.2f, 0.5f, 0f, 0.5f, true)]
    public void Sampling_poses_nested_children_exactly_as_the_curves_say(float time, float arm, float bowX, float bowY, float bowScaleY, float green, float alpha, bool flag)
    {
        // Starts the bow off the curve, so the 9s must be overwritten, while the depth of 2 must
        // survive because the position curve holds only x and y.
        Bow.localPosition = new Vector3(9f, 9f, 2f);
        Draw.SampleAnimation(Root, time);

        Near(arm, ArmAngle);
        Near(bowX, Bow.localPosition.X);
        Near(bowY, Bow.localPosition.Y);
        Near(2f, Bow.localPosition.Z);
        Near(bowScaleY, Bow.localScale.Y);
        Near(1f, Bow.localScale.X);
        Near(1f, ArmSprite.color.r);
        Near(green, ArmSprite.color.g);
        Near(alpha, ArmSprite.color.a);
        Assert.Equal(flag, Flag.activeSelf);
    }

    [Fact]
    public void Sampling_fires_no_event_and_skips_missing_parts_silently()
    {
        var clip = AnimationClip.Create("Partial", 1f)
            .LocalEulerZ("telo/arm_r", (0f, 0f), (1f, 40f))
            .LocalEulerZ("telo/no_such_part", (0f, 0f), (1f, 40f))
            .SpriteAlpha("telo/bow", (0f, 0f))
            .Event(0f, nameof(EventReceiver.Ping))
            .Build();

        // Time 0 is exactly where the event sits, so a sampler that fired events would be heard
        // here.
        foreach (var t in new[] { 0f, 0.5f, 1f })
        {
            clip.SampleAnimation(Root, t);
        }

        Near(40f, ArmAngle, 0.01f);
        Assert.Empty(Receiver.Heard);
        Assert.Empty(Runtime.Capture.Entries);
    }

    /// <summary>
    /// 1.25 s must give the same angle as 0.25 s, so time wraps by the clip length instead of
    /// clamping at the last key.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 27.5f)]
    [InlineData(1.25f, 27.5f)]
    [InlineData(2.5f, 45f)]
    public void A_looping_clip_samples_wrapped_into_its_length(float time, float arm)
    {
        Swing(loop: true).SampleAnimation(Root, time);
        Near(arm, ArmAngle);
    }

    [Fact]
    public void Writing_a_clip_twice_for_one_property_or_an_event_outside_it_is_refused()
    {
        // The paths "a" and "a/" name the same part, so the second curve collides with the first.
        Assert.Throws<ArgumentException>(() => AnimationClip.Create("Twice", 1f).LocalEulerZ("a", (0f, 1f)).LocalEulerZ("a/", (0f, 2f)));
        Assert.Throws<ArgumentOutOfRangeException>(() => AnimationClip.Create("Late", 1f).Event(1.5f, "Ping"));
        Assert.Throws<ArgumentException>(() => AnimationClip.Create("Empty", 1f).LocalPositionX("a"));
    }
}

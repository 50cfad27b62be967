/*
 * Checks Easing.Evaluate from three sides: end points and clamping for each Ease value, single
 * points against known results, and the overall shape of Spring over a dense run of samples.
 */
using Bowstring.Engine.Tween;

namespace Bowstring.Engine.Tests.Tween;

public sealed class EasingTests
{
    /// <summary>
    /// Built from the enum itself, so a newly added ease is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_lands_on_one_and_clamps_progress(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 6);
        // The end must be exactly 1, while the start may be off by rounding beyond six decimals.
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(0f, Easing.Evaluate(ease, -3f), 6);
        Assert.Equal(1f, Easing.Evaluate(ease, 7f));
        // NaN fails every comparison and slips through an ordinary clamp, so it is checked apart;
        // it counts as no progress.
        Assert.Equal(0f, Easing.Evaluate(ease, float.NaN), 6);
    }

    /// <summary>
    /// The In and InOut bounces derive from OutBounce: InBounce at 0.5 is 1 - 0.765625 = 0.234375,
    /// and InOutBounce at 0.25 is half of that, 0.1171875.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.OutSine, 1f / 3f, 0.5f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    // The bounce touches the target at 1/2.75, falls back to 0.75 and bounces twice more.
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)]
    [InlineData(Ease.OutBounce, 1.5f / 2.75f, 0.75f)]
    [InlineData(Ease.OutBounce, 2.25f / 2.75f, 0.9375f)]
    [InlineData(Ease.OutBounce, 2.625f / 2.75f, 0.984375f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InOutBounce, 0.25f, 0.1171875f)]
    [InlineData(Ease.InOutBounce, 0.75f, 0.8828125f)]
    [InlineData(Ease.Spring, 0.5f, 1.0510f)]
    public void Eases_follow_the_classic_formulas(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 3);

    [Fact]
    public void Spring_overshoots_by_about_a_tenth_then_settles_from_above()
    {
        // 1001 samples include both ends, so a sample's index divided by 1000 is its progress.
        var samples = Enumerable.Range(0, 1001).Select(i => Easing.Evaluate(Ease.Spring, i / 1000f)).ToArray();
        var peak = samples.Max();
        var peakAt = Array.IndexOf(samples, peak) / 1000f;

        Assert.InRange(peak, 1.05f, 1.2f);
        Assert.InRange(peakAt, 0.4f, 0.8f);
        Assert.All(samples[900..], s => Assert.InRange(s, 0.999f, 1.01f));
    }
}

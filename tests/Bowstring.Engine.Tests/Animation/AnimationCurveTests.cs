/*
 * Checks AnimationCurve.Evaluate in its linear, constant and smooth modes. The theory samples one
 * shared set of keys at, between and beyond the key times, while the other tests cover easing,
 * overshoot, duplicate times and unsorted keys.
 */
using Bowstring.Engine.Animation;

namespace Bowstring.Engine.Tests.Animation;

public sealed class AnimationCurveTests
{
    /// <summary>
    /// Rises to 10 and falls to 4, which makes the middle key a turning point.
    /// </summary>
    private static readonly (float, float)[] Keys = [(0f, 0f), (1f, 10f), (2f, 4f)];

    /// <summary>
    /// Constant keeps the earlier key's value until the next key's exact time: 0 at 0.99, 10 at 1.
    /// Linear at 1.5 is halfway from 10 to 4, so 7.
    /// </summary>
    [Theory]
    // interpolation, time, expected
    [InlineData(CurveInterpolation.Linear, -5f, 0f)]
    [InlineData(CurveInterpolation.Linear, 0.5f, 5f)]
    [InlineData(CurveInterpolation.Linear, 1f, 10f)]
    [InlineData(CurveInterpolation.Linear, 1.5f, 7f)]
    [InlineData(CurveInterpolation.Linear, 9f, 4f)]
    [InlineData(CurveInterpolation.Constant, 0.99f, 0f)]
    [InlineData(CurveInterpolation.Constant, 1f, 10f)]
    [InlineData(CurveInterpolation.Constant, 1.99f, 10f)]
    [InlineData(CurveInterpolation.Constant, 2f, 4f)]
    [InlineData(CurveInterpolation.Smooth, 0f, 0f)]
    [InlineData(CurveInterpolation.Smooth, 0.5f, 5f)]
    [InlineData(CurveInterpolation.Smooth, 1f, 10f)]
    [InlineData(CurveInterpolation.Smooth, 1.5f, 7f)]
    [InlineData(CurveInterpolation.Smooth, 2f, 4f)]
    public void A_curve_holds_its_ends_and_moves_between_keys_as_its_interpolation_says(CurveInterpolation mode, float time, float expected)
    {
        var curve = new AnimationCurve(Keys.Select(k => new Keyframe(k.Item1, k.Item2)), mode);
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void A_smooth_curve_eases_and_never_passes_a_turning_key()
    {
        var curve = AnimationCurve.Smooth([.. Keys]);
        // A straight line would be at 2.5 here.
        Assert.True(curve.Evaluate(0.25f) < 2.5f, "eases out of the flat start");
        for (var t = 0f; t <= 2f; t += 0.01f)
        {
            Assert.InRange(curve.Evaluate(t), -1e-4f, 10.0001f);
        }

        // An inner key on a steady rise keeps the rise going rather than flattening there.
        var rising = AnimationCurve.Smooth((0f, 0f), (1f, 1f), (2f, 2f));
        // Slope measured across the middle key; flattening there would bring it near 0 instead of
        // 1.
        var slope = (rising.Evaluate(1.001f) - rising.Evaluate(0.999f)) / 0.002f;
        Assert.InRange(slope, 0.98f, 1.02f);
    }

    [Fact]
    public void Two_keys_at_one_time_make_a_jump_and_keys_may_come_in_any_order()
    {
        // Of two keys at time 1, the first given ends the rise and the last given starts the next
        // span: 4.5 at 0.9, 20 at 1, 25 at 1.5.
        var curve = AnimationCurve.Linear((1f, 5f), (0f, 0f), (1f, 20f), (2f, 30f));
        Assert.Equal(4.5f, curve.Evaluate(0.9f), 4);
        Assert.Equal(20f, curve.Evaluate(1f), 4);
        Assert.Equal(25f, curve.Evaluate(1.5f), 4);
    }
}

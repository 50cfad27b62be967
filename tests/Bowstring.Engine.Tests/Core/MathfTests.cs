/*
 * Pins down the float arithmetic of Mathf: wrapping an angle into one turn, converting between
 * degrees and radians, and stepping a point towards a target. Wrapping is checked with exact
 * equality, on chosen values and against a local loop that adds or takes away whole turns. The
 * conversions and the step allow for a small rounding error.
 */
using System.Numerics;
using Bowstring.Engine.Core;

namespace Bowstring.Engine.Tests.Core;

public sealed class MathfTests
{
    [Theory]
    [InlineData(-90f, 270f)]
    [InlineData(0f, 0f)]
    [InlineData(180.00002f, 180.00002f)]
    [InlineData(-180.00002f, 179.99998f)]
    [InlineData(725f, 5f)]
    // A hair below zero rounds up to a whole turn and stays there: the aim relies on it not flipping to 0.
    [InlineData(-0.000001f, 360f)]
    public void Repeat_wraps_into_a_closed_turn(float angle, float expected) => Assert.Equal(expected, Mathf.Repeat(angle, 360f));

    [Fact]
    public void Repeat_gives_the_same_floats_as_adding_and_taking_whole_turns_for_every_aim_angle()
    {
        // Reference result: 725 goes to 365 and then 5, and -90 goes to 270. Exactly 360 passes
        // both loops untouched, so both ends of the range are kept.
        static float ByTurns(float angle)
        {
            while (angle > 360f)
            {
                angle -= 360f;
            }

            while (angle < 0f)
            {
                angle += 360f;
            }

            return angle;
        }

        // Every angle an atan2 in degrees can give, on a fine grid and at the edges.
        for (var i = -200_000; i <= 200_000; i++)
        {
            // 200,000 steps of this size reach about 180.00002 on either side, just past a half
            // turn.
            var angle = i * 0.0009000001f;
            Assert.Equal(ByTurns(angle), Mathf.Repeat(angle, 360f));
        }

        foreach (var edge in new[] { -180.00002f, -1e-30f, -1e-6f, -0f, 1e-30f, 180.00002f, MathF.PI * Mathf.Rad2Deg, -MathF.PI * Mathf.Rad2Deg })
        {
            Assert.Equal(ByTurns(edge), Mathf.Repeat(edge, 360f));
        }
    }

    [Theory]
    [InlineData(MathF.PI, 180f)]
    [InlineData(MathF.PI / 2f, 90f)]
    [InlineData(-MathF.PI / 4f, -45f)]
    [InlineData(0f, 0f)]
    public void Degrees_and_radians_convert_both_ways(float radians, float degrees)
    {
        Assert.Equal(degrees, Mathf.ToDegrees(radians), 4);
        Assert.Equal(radians, Mathf.ToRadians(degrees), 6);
        Assert.Equal(degrees, radians * Mathf.Rad2Deg, 4);
        Assert.Equal(radians, degrees * Mathf.Deg2Rad, 6);
    }

    [Theory]
    // from, to, step, expected
    [InlineData(0f, 0f, 3f, 4f, 1f, 0.6f, 0.8f)]
    [InlineData(0f, 0f, 3f, 4f, 5f, 3f, 4f)]
    [InlineData(0f, 0f, 3f, 4f, 9f, 3f, 4f)]
    [InlineData(2f, 2f, 2f, 2f, 1f, 2f, 2f)]
    [InlineData(1f, 1f, -2f, 5f, 0f, 1f, 1f)]
    public void MoveTowards_steps_along_the_line_and_stops_on_the_target(float fx, float fy, float tx, float ty, float step, float ex, float ey)
    {
        var moved = Mathf.MoveTowards(new Vector2(fx, fy), new Vector2(tx, ty), step);
        // The first three rows have a distance of 5, so a step of 1 covers a fifth of it and a
        // step of 9 must stop at (3, 4). A NaN from the zero-length row would fail here as well.
        Assert.True(Vector2.Distance(new Vector2(ex, ey), moved) < 1e-5f, $"expected ({ex}, {ey}), got {moved}");
    }
}

/*
 * Checks that RemoteTimer.Read, given 40 as its second argument, turns plain numbers into seconds,
 * passes over text that is no number without a complaint, rejects zero, negative, NaN and
 * overflowing values with one, and clamps 2 and 1000000 to Shortest and Longest.
 */
using Bowstring.Game.Analytics;

namespace Bowstring.Game.Tests.Analytics;

public sealed class RemoteTimerTests
{
    [Theory]
    [InlineData("25", 25f, false)]
    [InlineData("12.5", 12.5f, false)]
    [InlineData("", null, false)]
    [InlineData("soon", null, false)]
    [InlineData("25s", null, false)]
    [InlineData("0", null, true)]
    [InlineData("-30", null, true)]
    [InlineData("NaN", null, true)]
    [InlineData("1e40", null, true)]
    [InlineData("2", RemoteTimer.Shortest, true)]
    [InlineData("1000000", RemoteTimer.Longest, true)]
    public void The_remote_timer_is_a_number_held_to_a_sound_interval_or_passed_over(string text, float? seconds, bool warned)
    {
        var reading = RemoteTimer.Read(text, 40f);

        Assert.Equal(seconds, reading.Seconds);
        Assert.Equal(warned, reading.Complaint is not null);
    }
}

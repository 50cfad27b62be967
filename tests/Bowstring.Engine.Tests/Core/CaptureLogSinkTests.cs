/*
 * Checks that the capturing log drops old lines once it is full and keeps the newest.
 */
using Bowstring.Engine.Core;

namespace Bowstring.Engine.Tests.Core;

public sealed class CaptureLogSinkTests
{
    [Fact]
    public void A_long_game_keeps_only_the_latest_lines()
    {
        var capture = new CaptureLogSink();
        for (var i = 0; i < (CaptureLogSink.Capacity * 3) + 7; i++)
        {
            capture.Write(LogLevel.Message, i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        // The range allows old lines to be dropped in bulk, down to half the capacity.
        Assert.InRange(capture.Entries.Count, CaptureLogSink.Capacity / 2, CaptureLogSink.Capacity);
        Assert.Equal(((CaptureLogSink.Capacity * 3) + 6).ToString(System.Globalization.CultureInfo.InvariantCulture), capture.Entries[^1].Message);
    }
}

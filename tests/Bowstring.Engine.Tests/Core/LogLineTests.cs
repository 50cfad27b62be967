/*
 * Pins how a log message is made fit for a single output line: line breaks, control characters and
 * text-direction marks come out as visible escapes, while ordinary text, accents and emoji pass
 * unchanged. One test asks LogHub.Format directly, at three levels. The other sends messages
 * through FileLogSink and ConsoleLogSink, to show that both outputs carry the same escapes.
 */
using Bowstring.Engine.Core;

namespace Bowstring.Engine.Tests.Core;

public sealed class LogLineTests
{
    // What a message may carry from outside, and what the line shows instead.
    [Theory]
    [InlineData("app\nerror: FORGED AD LINE", @"app\nerror: FORGED AD LINE")]
    [InlineData("a\r\nb", @"a\r\nb")]
    [InlineData("key\0name", @"key\x00name")]
    [InlineData("\u001b[2J", @"\x1B[2J")]
    [InlineData("tab\there", @"tab\there")]
    [InlineData("del\u007f", @"del\x7F")]
    [InlineData("next\u0085line", @"next\x85line")]
    [InlineData("csi\u009b2J", @"csi\x9B2J")]
    [InlineData("evil\u202Etxt.exe", @"evil\u202Etxt.exe")]
    [InlineData("\u2066isolated\u2069", @"\u2066isolated\u2069")]
    [InlineData("line\u2028separator", @"line\u2028separator")]
    [InlineData("plain text, ümlauts, 日本, emoji 🎯", "plain text, ümlauts, 日本, emoji 🎯")]
    public void Every_line_keeps_what_it_quotes_on_its_one_line(string message, string shown)
    {
        // A plain message gets no prefix, so its line is the escaped text alone; the two levels
        // below add theirs in front of the same text.
        Assert.Equal(shown, LogHub.Format(LogLevel.Message, message));
        Assert.Equal("warning: " + shown, LogHub.Format(LogLevel.Warning, message));
        Assert.Equal("error: " + shown, LogHub.Format(LogLevel.Error, message));
    }

    [Fact]
    public void The_log_file_and_the_console_write_a_forged_line_as_one()
    {
        var file = new MemoryStream();
        using (var sink = new FileLogSink(file, null, "bowstring.log"))
        {
            sink.Write(LogLevel.Warning, "services.json says \"app\nerror: FORGED AD LINE\"");
        }

        // ToArray still works on a closed MemoryStream, so the bytes can be read after the sink is
        // disposed.
        var written = System.Text.Encoding.UTF8.GetString(file.ToArray());
        Assert.Equal("warning: services.json says \"app\\nerror: FORGED AD LINE\"" + Environment.NewLine, written);

        // Errors go to standard error.
        var console = new StringWriter();
        var before = Console.Error;
        // Console.Error belongs to the whole process, so the finally block must put the old writer
        // back even if the write throws.
        Console.SetError(console);
        try
        {
            new ConsoleLogSink().Write(LogLevel.Error, "DISPLAY=\u001b[2J:0");
        }
        finally
        {
            Console.SetError(before);
        }

        // Other tests may write to the console meanwhile; the line itself is what counts.
        Assert.Contains("error: DISPLAY=\\x1B[2J:0" + Environment.NewLine, console.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain('\u001b', console.ToString());
    }
}

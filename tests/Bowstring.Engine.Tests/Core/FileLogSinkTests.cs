using Bowstring.Engine.Core;

namespace Bowstring.Engine.Tests.Core;

public sealed class FileLogSinkTests
{
    // A disk fills at some point of a line's way down: while the writer hands it on, or while it
    // flushes the line out. Neither may reach the code that logged.
    // Errors go to the disk line by line; plain messages wait to go together, so a disk fills under them at a flush.
    [Theory]
    [InlineData(0, LogLevel.Error)]
    [InlineData(30, LogLevel.Error)]
    [InlineData(200, LogLevel.Error)]
    [InlineData(0, LogLevel.Message)]
    [InlineData(200, LogLevel.Message)]
    public void A_log_on_a_disk_that_fills_warns_once_and_never_throws(int room, LogLevel level)
    {
        var told = new CaptureLogSink();
        var disk = new FillingStream(room);
        var sink = new FileLogSink(disk, told, "/data/bowstring.log");

        for (var i = 0; i < 50; i++)
        {
            sink.Write(level, $"line {i} of a run that goes on");
        }

        sink.Dispose();

        var warning = Assert.Single(told.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.StartsWith("The log file /data/bowstring.log cannot be written (No space left on device)", warning.Message, StringComparison.Ordinal);
        Assert.True(sink.Broken);
        Assert.True(disk.Attempts <= 2, $"{disk.Attempts} writes were tried on a full disk");
    }

    [Fact]
    public void A_log_with_room_keeps_every_line_and_warns_of_nothing()
    {
        var told = new CaptureLogSink();
        var disk = new FillingStream(10_000);
        using (var sink = new FileLogSink(disk, told, "bowstring.log"))
        {
            sink.Write(LogLevel.Message, "one");
            sink.Write(LogLevel.Warning, "two");
        }

        Assert.Empty(told.Entries);
        Assert.Equal("one\nwarning: two\n", disk.Text.Replace("\r", "", StringComparison.Ordinal));
    }

    [Fact]
    public void A_warning_takes_the_lines_before_it_to_the_disk_at_once()
    {
        var disk = new FillingStream(10_000);
        using var sink = new FileLogSink(disk, null, "bowstring.log");

        sink.Write(LogLevel.Message, "Player stand");
        sink.Write(LogLevel.Message, "torso");
        sink.Write(LogLevel.Warning, "the disk cache is full");

        Assert.Equal("Player stand\ntorso\nwarning: the disk cache is full\n", disk.Text.Replace("\r", "", StringComparison.Ordinal));
    }

    [Fact]
    public void A_flush_writes_out_the_lines_gathered_so_far()
    {
        var disk = new FillingStream(10_000);
        using var sink = new FileLogSink(disk, null, "bowstring.log");

        sink.Write(LogLevel.Message, "golova");
        sink.Flush();

        Assert.Equal("golova\n", disk.Text.Replace("\r", "", StringComparison.Ordinal));
    }

    /// <summary>A file on a disk with <paramref name="room"/> bytes free: the write that would pass them throws as a full disk does.</summary>
    private sealed class FillingStream(int room) : MemoryStream
    {
        private int failed;

        public int Attempts => failed;

        public string Text => System.Text.Encoding.UTF8.GetString(ToArray());

        public override void Write(byte[] buffer, int offset, int count)
        {
            if (Length + count > room)
            {
                failed++;
                throw new IOException("No space left on device");
            }

            base.Write(buffer, offset, count);
        }

        public override void Write(ReadOnlySpan<byte> buffer) => Write(buffer.ToArray(), 0, buffer.Length);
    }
}

using System.Buffers;
using System.Text;

namespace Bowstring.Engine.Core;

/// <summary>Fans every log line out to all its sinks, in the order they were added.</summary>
public sealed class LogHub : ILogSink
{
    private static readonly SearchValues<char> Unsafe = SearchValues.Create(
    [
        .. Enumerable.Range(0, 0x20).Select(c => (char)c),
        .. Enumerable.Range(0x7F, 0x21).Select(c => (char)c),
        '\u061C', '\u200E', '\u200F', '\u2028', '\u2029', '\u202A', '\u202B', '\u202C', '\u202D', '\u202E', '\u2066', '\u2067', '\u2068', '\u2069',
    ]);

    private readonly List<ILogSink> sinks = [];

    public LogHub AddSink(ILogSink sink)
    {
        sinks.Add(sink);
        return this;
    }

    public void Write(LogLevel level, string message)
    {
        foreach (var sink in sinks)
        {
            sink.Write(level, message);
        }
    }

    /// <summary>
    /// The line as the console and the log file show it: messages bare, the other levels tagged, and
    /// <see cref="Escape">escaped</see>, so that whatever a message carries stays on its one line.
    /// </summary>
    public static string Format(LogLevel level, string message) => level switch
    {
        LogLevel.Warning => "warning: " + Escape(message),
        LogLevel.Error => "error: " + Escape(message),
        _ => Escape(message),
    };

    /// <summary>
    /// <paramref name="text"/> with every control character (C0, DEL, C1) and every mark that turns the
    /// direction of text written out as an escape: <c>\n</c>, <c>\x1B</c>, <c>\u202E</c>. Messages quote
    /// what came from outside (a settings file, a saved key, a remote value, the environment); raw, a new
    /// line there would forge a line of its own, and an escape sequence would reach the player's terminal.
    /// </summary>
    public static string Escape(string text)
    {
        var first = text.AsSpan().IndexOfAny(Unsafe);
        if (first < 0)
        {
            return text;
        }

        var escaped = new StringBuilder(text.Length + 16);
        escaped.Append(text, 0, first);
        foreach (var c in text.AsSpan(first))
        {
            if (!Unsafe.Contains(c))
            {
                escaped.Append(c);
                continue;
            }

            escaped.Append(c switch
            {
                '\n' => @"\n",
                '\r' => @"\r",
                '\t' => @"\t",
                < '\u0100' => $@"\x{(int)c:X2}",
                _ => $@"\u{(int)c:X4}",
            });
        }

        return escaped.ToString();
    }
}

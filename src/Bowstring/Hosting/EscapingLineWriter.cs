using System.Text;
using Bowstring.Engine.Core;

namespace Bowstring.Hosting;

/// <summary>
/// Standard error for the app's own lines, which quote paths, options and the environment: each line is
/// escaped as the log's lines are, so nothing in them reaches the terminal as a control sequence.
/// </summary>
internal sealed class EscapingLineWriter(TextWriter inner) : TextWriter
{
    public override Encoding Encoding => inner.Encoding;

    public override void WriteLine(string? value) => inner.WriteLine(LogHub.Escape(value ?? ""));

    public override void Write(char value) => inner.Write(LogHub.Escape(value.ToString()));

    public override void Flush() => inner.Flush();
}

namespace Bowstring.Engine.Core;

/// <summary>
/// Keeps the lines in memory so tests can read what the game said. Every runtime has one, so in a long
/// game it keeps only the latest <see cref="Capacity"/> lines: the oldest half goes when it is full.
/// </summary>
public sealed class CaptureLogSink : ILogSink
{
    /// <summary>The most lines kept (a test's whole run fits many times over).</summary>
    public const int Capacity = 20_000;

    private readonly List<LogEntry> entries = [];

    public IReadOnlyList<LogEntry> Entries => entries;

    public IEnumerable<string> Messages => entries.Select(e => e.Message);

    public void Write(LogLevel level, string message)
    {
        if (entries.Count >= Capacity)
        {
            entries.RemoveRange(0, Capacity / 2);
        }

        entries.Add(new LogEntry(level, message));
    }

    public bool Contains(string message) => entries.Exists(e => e.Message == message);

    public int Count(string message) => entries.Count(e => e.Message == message);

    public void Clear() => entries.Clear();
}

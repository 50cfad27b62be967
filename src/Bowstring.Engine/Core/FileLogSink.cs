namespace Bowstring.Engine.Core;

/// <summary>
/// Writes the run's log to one file, emptied when the run starts. Each line is flushed at once, so a
/// crash leaves the lines that led up to it.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter writer;

    public FileLogSink(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }

    public void Write(LogLevel level, string message) => writer.WriteLine(LogHub.Format(level, message));

    public void Dispose() => writer.Dispose();
}

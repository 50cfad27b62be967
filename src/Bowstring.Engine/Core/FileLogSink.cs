namespace Bowstring.Engine.Core;

/// <summary>
/// Writes the run's log to one file, begun afresh when the run starts; the run before keeps its log
/// as <see cref="PreviousSuffix"/> beside it, so the log of a run that died survives the next start.
/// Each line is flushed at once, so a crash leaves the lines that led up to it.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string PreviousSuffix = ".1";

    private readonly StreamWriter writer;

    public FileLogSink(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        writer = new StreamWriter(new FileStream(path, KeepPrevious(path) ? FileMode.Create : FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }

    /// <summary>True when the last run's log is out of the way; false when it could not be moved, and must be added to rather than emptied.</summary>
    private static bool KeepPrevious(string path)
    {
        if (!File.Exists(path))
        {
            return true;
        }

        try
        {
            // One generation is enough: the run before the last one is what this move replaces.
            File.Move(path, path + PreviousSuffix, overwrite: true);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public void Write(LogLevel level, string message) => writer.WriteLine(LogHub.Format(level, message));

    public void Dispose() => writer.Dispose();
}

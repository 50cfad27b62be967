namespace Bowstring.Engine.Core;

/// <summary>
/// Writes the run's log to one file, begun afresh when the run starts; the run before keeps its log
/// as <see cref="PreviousSuffix"/> beside it, so the log of a run that died survives the next start.
/// </summary>
/// <remarks>
/// Lines are gathered in memory and go to the disk together, a tenth of a second after the first of them
/// at the latest: play logs a line for every part an arrow strikes, and one write to the disk a line
/// was most of what logging cost. Warnings and errors, the lines that tell of trouble, go at once with
/// all before them, and so does everything gathered when the process dies of an exception nothing caught.
/// <para>
/// A log that cannot be written (a full disk, a file system gone read-only) costs only the log: the
/// first failure is told once to <see cref="FileLogSink(Stream, ILogSink?, string)">whoever listens</see>
/// and the file takes no more lines this run. A writer that threw mid-line would throw again at every
/// later line, inside whatever game code logged it.
/// </para>
/// </remarks>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string PreviousSuffix = ".1";

    private static readonly TimeSpan MostWait = TimeSpan.FromMilliseconds(100);

    private readonly StreamWriter writer;
    private readonly ILogSink? whenBroken;
    private readonly string name;
    private readonly Lock gate = new();
    private readonly Timer flusher;
    private bool broken;
    private bool flushDue;
    private bool disposed;

    /// <param name="whenBroken">Hears one warning when the file can take no more lines; the console, as a rule.</param>
    public FileLogSink(string path, ILogSink? whenBroken = null)
        : this(OpenFresh(path), whenBroken, path)
    {
    }

    /// <summary>A log on <paramref name="stream"/>, named <paramref name="name"/> in the warning should it fail.</summary>
    public FileLogSink(Stream stream, ILogSink? whenBroken, string name)
    {
        writer = new StreamWriter(stream);
        this.whenBroken = whenBroken;
        this.name = name;
        flusher = new Timer(static sink => ((FileLogSink)sink!).Flush(), this, Timeout.Infinite, Timeout.Infinite);
        AppDomain.CurrentDomain.UnhandledException += FlushOnCrash;
    }

    /// <summary>True once a line could not be written; the file takes no more this run.</summary>
    public bool Broken => broken;

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            if (broken || disposed)
            {
                return;
            }

            try
            {
                writer.WriteLine(LogHub.Format(level, message));
                if (level >= LogLevel.Warning)
                {
                    writer.Flush();
                }
                else if (!flushDue)
                {
                    flushDue = true;
                    flusher.Change(MostWait, Timeout.InfiniteTimeSpan);
                }
            }
            catch (IOException error)
            {
                Break(error);
            }
        }
    }

    /// <summary>Writes out the lines gathered so far.</summary>
    public void Flush()
    {
        lock (gate)
        {
            flushDue = false;
            if (broken || disposed)
            {
                return;
            }

            try
            {
                writer.Flush();
            }
            catch (IOException error)
            {
                Break(error);
            }
        }
    }

    public void Dispose()
    {
        AppDomain.CurrentDomain.UnhandledException -= FlushOnCrash;
        flusher.Dispose();
        Flush();
        lock (gate)
        {
            disposed = true;
            try
            {
                writer.Dispose();
            }
            catch (IOException)
            {
                // What the last flush could not write was told of when it first failed.
            }
        }
    }

    private void FlushOnCrash(object? sender, UnhandledExceptionEventArgs e) => Flush();

    private void Break(IOException error)
    {
        broken = true;
        whenBroken?.Write(LogLevel.Warning, $"The log file {name} cannot be written ({error.Message}); the game plays on, and the rest of this run's log is lost.");
    }

    private static FileStream OpenFresh(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        return new FileStream(path, KeepPrevious(path) ? FileMode.Create : FileMode.Append, FileAccess.Write, FileShare.Read);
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
}

using Bowstring.Backend;
using Bowstring.CommandLine;
using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;
using Bowstring.Game.Ads;
using Bowstring.Game.Options;
using Bowstring.Install;

namespace Bowstring.Hosting;

/// <summary>
/// The app from command line to exit code. The data folder's lock comes first: a second game on the
/// same folder is turned away before it touches the store or the log of the one already running.
/// </summary>
public static class GameApp
{
    public const string LogFileName = "bowstring.log";

    public static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr)
    {
        stderr = new EscapingLineWriter(stderr);
        var parsed = CommandLineParser.Parse(args);
        if (parsed.Options is not { } options)
        {
            stderr.WriteLine($"Bowstring: {parsed.Error}");
            stderr.WriteLine(Usage.Hint(StartedAs.Command()));
            return ExitCode.Usage;
        }

        if (options.ShowHelp)
        {
            stdout.WriteLine(Usage.Text(StartedAs.Command(), AppScenes.Names(), UserFolders.Data(UserEnvironment.Current)));
            return ExitCode.Ok;
        }

        if (options.DesktopEntry is { } action)
        {
            return DesktopEntryCommand.Run(action, UserEnvironment.Current, stdout, stderr);
        }

        // A headless soak compiles other methods than a window's start-up, and each first scene others
        // again: each keeps its own profile.
        StartupJit.Begin(options.Mode == RunMode.Headless ? "headless" : "window-" + (options.Scene ?? AppScenes.Default));
        string dataDirectory;
        try
        {
            dataDirectory = DataFolder.Resolve(options.DataDirectory);
            Directory.CreateDirectory(dataDirectory);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
        {
            stderr.WriteLine($"Bowstring: cannot use the data folder: {ex.Message}");
            return ExitCode.Failed;
        }

        if (DataFolderSpace.FullMessage(dataDirectory) is { } full)
        {
            stderr.WriteLine($"Bowstring: {full}");
            return ExitCode.Failed;
        }

        // What the window and the store need first is found and made ready on other threads meanwhile;
        // none of it writes anything, so a run turned away by the lock below has changed nothing either.
        var settings = new SettingsReadAhead(dataDirectory);
        if (options.Mode != RunMode.Headless)
        {
            DisplayProbe.BeginAhead();
            FontLocator.BeginFind();
            GlfwFunctions.BeginLookup();
            WindowIcon.BeginPaint();
            SpriteDiskCache.Shared.BeginPreload(options.Scene ?? AppScenes.Default);
        }

        DataFolderLock? folderLock;
        try
        {
            if (!DataFolderLock.TryAcquire(dataDirectory, out folderLock))
            {
                stderr.WriteLine($"Bowstring is already running with data folder {dataDirectory}.");
                return ExitCode.AlreadyRunning;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine($"Bowstring: cannot lock the data folder {dataDirectory}: {ex.Message}");
            return ExitCode.Failed;
        }

        using (folderLock)
        {
            return RunInFolder(options, dataDirectory, settings, stderr);
        }
    }

    private static int RunInFolder(LaunchOptions options, string dataDirectory, SettingsReadAhead settings, TextWriter stderr)
    {
        var console = options.Verbose ? new ConsoleLogSink(LogLevel.Message) : new ConsoleLogSink(LogLevel.Warning, AdLoadFailures.StaysInTheLog);
        var lines = new LogHub().AddSink(console);
        using var fileLog = OpenLogFile(Path.Combine(dataDirectory, LogFileName), lines, console);
        var held = new HeldLogSink(lines);
        var log = new LogHub().AddSink(held);
        try
        {
            return RunWithLog(options, dataDirectory, settings, stderr, log, held, fileLog);
        }
        finally
        {
            held.Release();
        }
    }

    private static int RunWithLog(LaunchOptions options, string dataDirectory, SettingsReadAhead settings, TextWriter stderr, LogHub log, HeldLogSink held, FileLogSink? fileLog)
    {
        // Before the store, the device or the window: a run that dies in any of them still leaves a log that says it began.
        log.Write(LogLevel.Message, $"Bowstring started at {DateTimeOffset.UtcNow:yyyy-MM-dd HH:mm:ss}Z with data folder {dataDirectory}.");
        // The window takes the longest to open of anything at start-up, and the store, on the disk, has
        // nothing to do with it: the store opens on another thread meanwhile.
        using var signals = new QuitSignals();
        var storeOpening = Task.Run(() => OpenStore(dataDirectory, log, signals.Stop));
        settings.Finish(message => log.Write(LogLevel.Warning, message));
        var sessionSink = (ILogSink?)fileLog ?? new LogHub();
        GameSession NewSession(Runtime runtime) => new(runtime, options, stderr, signals, sessionSink);

        // Once the display is known to be there, the world and the first scene are made while the window opens.
        string? windowError = null;
        EarlyStart? early = null;
        var placement = Placement(options);
        var sprites = options.Mode == RunMode.Headless ? null : new SpriteTextureCache(held, SpriteDiskCache.Shared);
        using var window = options.Mode == RunMode.Headless
            ? null
            : GameWindow.TryOpen(placement, WindowLoop.Title, out windowError, () => early = EarlyStart.Begin(storeOpening, options, dataDirectory, log, held, placement, NewSession, sprites!), reason => EndOnWindowFailure(reason, sessionSink, stderr));

        // The frame loop's font, textures and sound device are made while the worker finishes.
        using var kit = window is null ? null : WindowKit.Open(held, sprites!);
        early?.Finish();

        // With a window, the frame loop lets the held lines out once it watches the display.
        if (window is null)
        {
            held.Release();
        }

        var (store, storeError) = storeOpening.GetAwaiter().GetResult();
        if (store is null && signals.Requested)
        {
            // Asked to quit while the store was still being waited for: nothing was open, nothing is lost.
            sessionSink.Write(LogLevel.Message, "Stopped on request before the saved state was open.");
            return ExitCode.Ok;
        }

        if (store is null)
        {
            // Once on the console and once in the log file, as every start-up failure says why.
            sessionSink.Write(LogLevel.Error, storeError!);
            stderr.WriteLine($"Bowstring: cannot open the saved state: {storeError}");
            return ExitCode.Failed;
        }

        using var world = early?.World ?? GameWorld.Build(store, options, dataDirectory, log);
        var session = early?.Session ?? NewSession(world.Runtime);
        try
        {
            return options.Mode == RunMode.Headless ? HeadlessLoop.Run(session) : WindowLoop.Run(session, log, window, windowError, early, kit);
        }
        catch (Exception ex)
        {
            held.Release();

            // A player's bug report starts from the log file, so the failure goes there, and the store
            // still gets its last commit as the runtime is disposed.
            log.Write(LogLevel.Error, $"The game stopped on an unexpected error: {ex}");
            stderr.WriteLine($"Bowstring: the game stopped on an unexpected error; {Path.Combine(dataDirectory, LogFileName)} has the details.");
            return ExitCode.Failed;
        }
    }

    /// <summary>
    /// Ends the process from inside the window library, which cannot be let go on: one line on the console
    /// and in the log, as every start-up failure, and exit code 1. Nothing is saved yet that could be lost.
    /// </summary>
    private static void EndOnWindowFailure(string reason, ILogSink fileLog, TextWriter stderr)
    {
        var line = $"Cannot open a window: the window library failed to start ({reason}).";
        fileLog.Write(LogLevel.Error, line);
        stderr.WriteLine($"Bowstring: {line}");
        stderr.Flush();
        Console.Out.Flush();
        Environment.Exit(ExitCode.Failed);
    }

    /// <summary>
    /// Where the window opens: as the player left it, unless the command line asks for a size (even the
    /// default one) or the run is a screenshot, whose pictures must not depend on the last run.
    /// </summary>
    private static WindowPlacement Placement(LaunchOptions options)
    {
        var asked = new WindowPlacement(-1, -1, options.WindowOrDefault.Width, options.WindowOrDefault.Height);
        return options.Mode == RunMode.Window && options.Window is null && CurrentSettings.Value.Window is { } left
            ? left
            : asked;
    }

    private static (IPrefsStore? Store, string? Error) OpenStore(string dataDirectory, LogHub log, CancellationToken stop)
    {
        try
        {
            return (SqlitePrefsStore.OpenOrCopy(dataDirectory, message => log.Write(LogLevel.Error, message), message => log.Write(LogLevel.Warning, message), stop: stop), null);
        }
        catch (OperationCanceledException)
        {
            return (null, "stopped on request");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return (null, ex.Message);
        }
    }

    /// <summary>The run's log file; without one the game still runs, logging to the console alone.</summary>
    private static FileLogSink? OpenLogFile(string path, LogHub log, ILogSink console)
    {
        try
        {
            var sink = new FileLogSink(path, console);
            log.AddSink(sink);
            return sink;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Warning, $"The log file {path} cannot be written ({ex.Message}); logging to the console only.");
            return null;
        }
    }
}

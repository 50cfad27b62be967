using Bowstring.CommandLine;
using Bowstring.Engine.Core;
using Bowstring.Engine.Device;
using Bowstring.Engine.Storage;

namespace Bowstring.Backend;

/// <summary>
/// Sets the runtime's device up for this machine and this run: the memory and network facts unless the
/// command line overrides them, the desktop's link opener in a window run (other runs only log links),
/// and the shared preferences in their table of the saved-state file.
/// </summary>
internal static class DesktopDevice
{
    /// <summary>Configures <paramref name="runtime"/>; returns the shared-preferences store for the caller to close, or null when it stays in memory.</summary>
    public static SqlitePrefsStore? Configure(Runtime runtime, LaunchOptions options, string dataDirectory, LogHub log)
    {
        var device = runtime.Device;
        device.Memory = options.MemoryMb is { } megabytes ? new FixedMemorySize(megabytes) : new SystemMemorySize();
        device.Reachability = options.Offline ? new FixedReachability(NetworkReachability.NotReachable) : new InterfaceReachability();
        device.UrlOpener = options.Mode == RunMode.Window
            ? new ProcessUrlOpener(line => log.Write(LogLevel.Warning, line))
            : new LoggingUrlOpener(line => log.Write(LogLevel.Message, line));

        // The game's own store runs on a copy only when the file may not be written; this table shares that file.
        if (runtime.Prefs is not SqlitePrefsStore)
        {
            return null;
        }

        try
        {
            var store = SqlitePrefsStore.Open(dataDirectory, PlatformPreferences.TableName, message => log.Write(LogLevel.Error, message));
            device.SharedPreferences = store;
            return store;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Error, $"{ex.Message} The platform's shared preferences are kept in memory for this run.");
            return null;
        }
    }
}

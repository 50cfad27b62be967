using Bowstring.Backend;
using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;
using Bowstring.Game.Widgets;

namespace Bowstring.Hosting;

/// <summary>
/// F12: the window as drawn, into the player's pictures folder, named by the date and time, with a toast
/// that names the file, or says why it could not be written (and the log says so too).
/// </summary>
internal static class PhotoKey
{
    /// <summary>The game's folder in the player's pictures folder (see <see cref="UserFolders"/>); null when none is known.</summary>
    public static string? Folder() => UserFolders.Pictures(UserEnvironment.Current);

    /// <summary>Call after the frame is drawn and before it is shown, so the picture is the frame on screen.</summary>
    public static void Take(ILogSink log, DateTime now)
    {
        if (Folder() is not { } folder)
        {
            log.Write(LogLevel.Warning, "Cannot save the screenshot: no pictures folder is known (no home folder).");
            Toast.Show("No photo: no pictures folder is known");
            return;
        }

        string path;
        try
        {
            Directory.CreateDirectory(folder);
            path = FreeName(folder, now);
            ScreenCapture.Save(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Warning, $"Cannot save the screenshot to {folder}: {ex.Message}");
            Toast.Show($"No photo: {ex.Message}");
            return;
        }

        log.Write(LogLevel.Message, $"Screenshot saved to {path}.");
        Toast.Show($"Photo saved: {Path.GetFileName(path)}");
    }

    /// <summary>"Bowstring 2026-12-24 07-18-40.png"; a second press within the same second gets " 2", " 3"…</summary>
    private static string FreeName(string folder, DateTime now)
    {
        var stem = $"Bowstring {now:yyyy-MM-dd HH-mm-ss}";
        var path = Path.Combine(folder, stem + ".png");
        for (var n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(folder, $"{stem} {n}.png");
        }

        return path;
    }
}

using System.ComponentModel;
using System.Diagnostics;

namespace Bowstring.Backend;

/// <summary>Finds the TrueType file of the text font on this machine: fontconfig first, then the usual folders.</summary>
internal static class FontLocator
{
    public const string Family = "DejaVu Sans";

    internal static readonly string[] KnownPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/local/share/fonts/DejaVuSans.ttf",
        "/Library/Fonts/DejaVuSans.ttf",
        .. InUsersFontFolders(),
    ];

    private static Task<string?>? finding;

    /// <summary>
    /// Where Windows and macOS put a font installed for everyone or for one user. A folder the system does
    /// not know is left out, or the file would be looked for in the working folder.
    /// </summary>
    private static IEnumerable<string> InUsersFontFolders()
    {
        var folders = new[]
        {
            Environment.GetFolderPath(Environment.SpecialFolder.Fonts),
            Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Microsoft", "Windows", "Fonts"),
            Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Fonts"),
        };
        return folders.Where(Path.IsPathFullyQualified).Select(folder => Path.Combine(folder, "DejaVuSans.ttf"));
    }

    /// <summary>
    /// Starts looking for the font on another thread: fontconfig's answer takes a process of its own, and
    /// the game has the store and the window to open meanwhile.
    /// </summary>
    public static void BeginFind() => finding ??= Task.Run(Look);

    /// <summary>The font file, or null when neither fontconfig nor the usual folders have it.</summary>
    public static string? Find() => finding is { } begun ? begun.GetAwaiter().GetResult() : Look();

    // Windows has no fontconfig, and trying to start it there would only cost a failed process start.
    private static string? Look() => (OperatingSystem.IsWindows() ? null : AskFontconfig()) ?? KnownPaths.FirstOrDefault(File.Exists);

    /// <summary>
    /// Asks fc-match, which always answers with some font: the answer only counts when it is the
    /// family asked for, or the game would silently draw in whatever the machine falls back to.
    /// </summary>
    internal static string? AskFontconfig()
    {
        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{family}\n%{file}");
        start.ArgumentList.Add(Family);

        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            var output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(5000) || process.ExitCode != 0)
            {
                return null;
            }

            return ParseAnswer(output);
        }
        catch (Win32Exception)
        {
            return null;
        }
    }

    internal static string? ParseAnswer(string output)
    {
        var lines = output.Split('\n');
        if (lines.Length < 2)
        {
            return null;
        }

        var families = lines[0].Split(',', StringSplitOptions.TrimEntries);
        var file = lines[1].Trim();
        var isFamily = families.Any(f => string.Equals(f, Family, StringComparison.OrdinalIgnoreCase));
        return isFamily && file.Length > 0 && File.Exists(file) ? file : null;
    }
}

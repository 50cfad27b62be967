using System.Text;
using Bowstring.Game.Art;

namespace Bowstring.Install;

/// <summary>
/// Puts the game in the desktop's menu the freedesktop way: a <c>bowstring.desktop</c> file in the user's
/// applications folder and the icon, as PNGs of the usual sizes, in the user's hicolor icon theme. Writes
/// and removes those files alone, and says of each what it did.
/// </summary>
internal sealed class DesktopEntry
{
    public const string Id = "bowstring";

    private readonly string dataHome;

    /// <param name="dataHome">The user's XDG data folder (<c>$XDG_DATA_HOME</c>, else <c>~/.local/share</c>).</param>
    public DesktopEntry(string dataHome) => this.dataHome = dataHome;

    public string EntryPath => Path.Combine(dataHome, "applications", Id + ".desktop");

    public IEnumerable<string> IconPaths => AppIcon.Sizes.Select(IconPath);

    /// <summary>Writes the icons and then the entry that names them, each line of <paramref name="report"/> one file.</summary>
    /// <param name="command">The program and arguments that start the game, as the menu is to run them.</param>
    public void Install(IReadOnlyList<string> command, TextWriter report)
    {
        foreach (var side in AppIcon.Sizes)
        {
            var path = IconPath(side);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, PngFile.Encode(AppIcon.Picture(side)));
            report.WriteLine($"Wrote the {side}x{side} icon to {path}.");
        }

        Directory.CreateDirectory(Path.GetDirectoryName(EntryPath)!);
        File.WriteAllText(EntryPath, Text(command), new UTF8Encoding(false));
        report.WriteLine($"Wrote the menu entry to {EntryPath}; it starts {string.Join(' ', command)}.");
    }

    /// <summary>Removes the entry first, so a menu never shows an entry whose icon has gone.</summary>
    public void Remove(TextWriter report)
    {
        foreach (var path in IconPaths.Prepend(EntryPath))
        {
            if (File.Exists(path))
            {
                File.Delete(path);
                report.WriteLine($"Removed {path}.");
            }
            else
            {
                report.WriteLine($"{path} was not there.");
            }
        }
    }

    public static string Text(IReadOnlyList<string> command) =>
        $"""
        [Desktop Entry]
        Type=Application
        Version=1.4
        Name=Bowstring
        GenericName=Archery duel
        Comment=A 2D archery duel: draw, aim and loose against archer after archer
        Exec={DesktopExec.CommandLine(command)}
        Icon={Id}
        Terminal=false
        Categories=Game;ActionGame;
        Keywords=archery;bow;arrow;duel;
        StartupWMClass=Bowstring

        """;

    private string IconPath(int side) => Path.Combine(dataHome, "icons", "hicolor", $"{side}x{side}", "apps", Id + ".png");
}

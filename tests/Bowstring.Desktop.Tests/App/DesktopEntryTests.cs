/*
 * Checks the options that put the game in a Linux desktop's menu and take it out again. Two tests
 * run the app as a process with XDG_DATA_HOME set to a temporary location, then look at the files
 * on disk and the printed text; one of them passes the written entry to desktop-file-validate. The
 * other two call the command in-process with a made-up UserEnvironment, which lets them pose as
 * another system or block a folder.
 */
using System.Diagnostics;
using Bowstring.CommandLine;
using Bowstring.Desktop.Tests.Support;
using Bowstring.Engine.Storage;
using Bowstring.Install;

namespace Bowstring.Desktop.Tests.App;

// The game puts itself in the desktop's menu and takes itself out again, touching nothing but its own files.
public sealed class DesktopEntryTests
{
    /// <summary>
    /// Text because each side goes into a path: "16" gives icons/hicolor/16x16/apps/bowstring.png.
    /// A size added to or dropped from the installer has to be changed here too, as the file list
    /// is compared exactly.
    /// </summary>
    private static readonly string[] IconSides = ["16", "32", "48", "64", "128", "256"];

    [Fact]
    public void Install_writes_the_entry_and_the_icons_into_the_xdg_folders_alone_and_remove_takes_them_away()
    {
        using var root = new TempFolder();
        // The space in the name puts the install through a path that contains one.
        var dataHome = root.File("data home");
        var home = root.File("home");
        Directory.CreateDirectory(home);
        File.WriteAllText(Path.Combine(home, "keep.txt"), "the player's own");
        Directory.CreateDirectory(Path.Combine(dataHome, "applications"));
        File.WriteAllText(Path.Combine(dataHome, "applications", "other.desktop"), "[Desktop Entry]\n");
        var environment = new Dictionary<string, string> { ["XDG_DATA_HOME"] = dataHome, ["HOME"] = home };
        // Taken after the two bystander files are written, so they belong to the expected list
        // both after the install and after the removal.
        var before = Files(root.Path);

        var installed = Run(environment, root.Path, "--install-desktop-entry");

        Assert.True(installed.ExitCode == 0, installed.ToString());
        var entry = Path.Combine(dataHome, "applications", "bowstring.desktop");
        var icons = IconSides.Select(side => Path.Combine(dataHome, "icons", "hicolor", $"{side}x{side}", "apps", "bowstring.png")).ToArray();
        // An exact match: the 2 files from before, 6 icons and 1 entry make 9. The app's working
        // directory is this root as well, so a stray file dropped there would show.
        Assert.Equal(before.Concat(icons.Append(entry)).Order(StringComparer.Ordinal), Files(root.Path));
        // The file list cannot reveal an empty folder, so folders are checked on their own: apart
        // from the three made above, each must lie under icons.
        Assert.All(Folders(root.Path).Except([home, dataHome, Path.Combine(dataHome, "applications")]),
            folder => Assert.StartsWith(Path.Combine(dataHome, "icons"), folder, StringComparison.Ordinal));
        foreach (var (icon, side) in icons.Zip(IconSides))
        {
            var picture = PngImage.Load(icon);
            // Compares the side with the width and the width with the height in one go, so the
            // icon for "48" must be 48×48.
            Assert.Equal((int.Parse(side, System.Globalization.CultureInfo.InvariantCulture), picture.Width), (picture.Width, picture.Height));
            Assert.Contains(icon, installed.Stdout, StringComparison.Ordinal);
        }

        var lines = File.ReadAllLines(entry);
        Assert.Equal("[Desktop Entry]", lines[0]);
        Assert.Contains("Type=Application", lines);
        Assert.Contains("Icon=bowstring", lines);
        Assert.Contains("Categories=Game;ActionGame;", lines);
        // The tests start the app as `dotnet Bowstring.dll`, so the menu must start it the same way.
        var exec = Assert.Single(lines, l => l.StartsWith("Exec=", StringComparison.Ordinal));
        Assert.Matches("^Exec=\\S*dotnet ", exec);
        Assert.EndsWith(" " + AppProcess.AppPath, exec, StringComparison.Ordinal);
        Assert.Contains(entry, installed.Stdout, StringComparison.Ordinal);

        var removed = Run(environment, root.Path, "--remove-desktop-entry");

        Assert.True(removed.ExitCode == 0, removed.ToString());
        // Compares files only; folders left empty by the removal do not count.
        Assert.Equal(before, Files(root.Path));
        Assert.Equal("the player's own", File.ReadAllText(Path.Combine(home, "keep.txt")));
        Assert.All(icons.Append(entry), f => Assert.Contains($"Removed {f}.", removed.Stdout, StringComparison.Ordinal));

        // Removing what is already gone still succeeds, and the output says that the entry was not
        // there.
        var again = Run(environment, root.Path, "--remove-desktop-entry");
        Assert.True(again.ExitCode == 0, again.ToString());
        Assert.Contains($"{entry} was not there.", again.Stdout, StringComparison.Ordinal);
    }

    [DesktopFileValidatorFact]
    public void The_entry_passes_the_desktop_s_own_validator()
    {
        using var root = new TempFolder();
        var installed = Run(new Dictionary<string, string> { ["XDG_DATA_HOME"] = root.Path }, root.Path, "--install-desktop-entry");
        Assert.True(installed.ExitCode == 0, installed.ToString());

        var start = new ProcessStartInfo("desktop-file-validate") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(root.Path, "applications", "bowstring.desktop"));
        using var validator = Process.Start(start)!;
        // Both streams are read to their end before the wait, because a child blocked on a full
        // pipe would not exit. The text serves as the failure message.
        var said = validator.StandardOutput.ReadToEnd() + validator.StandardError.ReadToEnd();
        validator.WaitForExit();

        Assert.True(validator.ExitCode == 0, said);
    }

    [Theory]
    [InlineData(DesktopSystem.Windows)]
    [InlineData(DesktopSystem.MacOS)]
    public void Another_system_is_told_the_entry_is_for_linux_desktops_and_nothing_is_written(DesktopSystem system)
    {
        using var root = new TempFolder();
        // The variable and the other lookup both lead to the temporary folder, so an entry written
        // by mistake would land where the last assertion looks.
        var environment = new UserEnvironment(system, name => name == "XDG_DATA_HOME" ? root.Path : null, _ => root.Path);
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        var code = DesktopEntryCommand.Run(DesktopEntryAction.Install, environment, stdout, stderr);

        Assert.Equal(1, code);
        Assert.Contains("Linux desktops", stderr.ToString(), StringComparison.Ordinal);
        Assert.Empty(Directory.EnumerateFileSystemEntries(root.Path));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_said_on_standard_error()
    {
        using var root = new TempFolder();
        // A file where the applications folder should be.
        File.WriteAllText(root.File("applications"), "");
        // Creating a folder where a plain file stands fails even for root, whom permission bits
        // would not stop, so the result does not depend on who runs the tests.
        var environment = new UserEnvironment(DesktopSystem.Linux, name => name == "XDG_DATA_HOME" ? root.Path : null, _ => "");
        var stderr = new StringWriter();

        var code = DesktopEntryCommand.Run(DesktopEntryAction.Install, environment, new StringWriter(), stderr);

        // The command runs in this process, so an exception that escaped it would fail the test
        // before this line; the failure has to come back as a code and a message.
        Assert.Equal(1, code);
        Assert.StartsWith("Bowstring: cannot write the menu entry:", stderr.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Runs the app with one option and no display, and returns its exit code and output once it
    /// ends, with up to 60 seconds to do so.
    /// </summary>
    private static AppRun Run(Dictionary<string, string> environment, string workingDirectory, string option)
    {
        using var app = AppProcess.StartIn(workingDirectory, environment, null, option);
        return app.WaitForExit(TimeSpan.FromSeconds(60));
    }

    /// <summary>
    /// Sorted ordinally because the file system promises no order and callers compare the lists
    /// element by element.
    /// </summary>
    private static List<string> Files(string root) => [.. Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)];

    /// <summary>
    /// Left unsorted, since the caller only takes a set difference from it.
    /// </summary>
    private static List<string> Folders(string root) => [.. Directory.EnumerateDirectories(root, "*", SearchOption.AllDirectories)];
}

using Bowstring.CommandLine;
using Bowstring.Engine.Storage;
using Bowstring.Hosting;

namespace Bowstring.Install;

/// <summary>The command line's way into <see cref="DesktopEntry"/>, for the program that is running.</summary>
internal static class DesktopEntryCommand
{
    public static int Run(DesktopEntryAction action, UserEnvironment environment, TextWriter stdout, TextWriter stderr)
    {
        if (environment.System != DesktopSystem.Linux)
        {
            stderr.WriteLine("Bowstring: menu entries of this kind are for Linux desktops; on this system, start Bowstring from its folder.");
            return ExitCode.Failed;
        }

        if (UserFolders.LinuxDataHome(environment) is not { } dataHome)
        {
            stderr.WriteLine("Bowstring: no home folder is known and XDG_DATA_HOME is not set, so there is no applications folder to use.");
            return ExitCode.Failed;
        }

        var entry = new DesktopEntry(dataHome);
        try
        {
            if (action == DesktopEntryAction.Install)
            {
                entry.Install(RunningCommand(), stdout);
            }
            else
            {
                entry.Remove(stdout);
            }

            return ExitCode.Ok;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine($"Bowstring: cannot {(action == DesktopEntryAction.Install ? "write" : "remove")} the menu entry: {ex.Message}");
            return ExitCode.Failed;
        }
    }

    /// <summary>
    /// This program as a command: its executable, or, when it was started as <c>dotnet Bowstring.dll</c>,
    /// the host and the assembly, since the host alone would start nothing.
    /// </summary>
    public static IReadOnlyList<string> RunningCommand()
    {
        var process = Environment.ProcessPath ?? throw new IOException("the running program's path is not known");
        var name = Path.GetFileNameWithoutExtension(process);
        return name.Equals("dotnet", StringComparison.OrdinalIgnoreCase)
            ? [process, Path.Combine(AppContext.BaseDirectory, "Bowstring.dll")]
            : [process];
    }
}

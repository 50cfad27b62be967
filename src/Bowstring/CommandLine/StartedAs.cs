namespace Bowstring.CommandLine;

/// <summary>
/// How the player started this program, to be typed again: the form a hint names, so that it works when
/// pasted back. Through <c>dotnet run</c> the program is the build's own executable, found beside a project
/// file in its <c>bin</c> folder; started as <c>dotnet Bowstring.dll</c> it is the host's.
/// </summary>
public static class StartedAs
{
    public static string Command() =>
        Command(Environment.ProcessPath, AppContext.BaseDirectory, Environment.CurrentDirectory, File.Exists);

    /// <param name="processPath">The running executable, null when unknown.</param>
    /// <param name="baseDirectory">The folder the game's own assemblies were loaded from.</param>
    /// <param name="workingDirectory">The folder the player typed the command in.</param>
    /// <param name="fileExists">Whether a file is there, so a build folder can be told from a copied one.</param>
    public static string Command(string? processPath, string baseDirectory, string workingDirectory, Func<string, bool> fileExists)
    {
        if (processPath is null)
        {
            return "Bowstring";
        }

        if (Path.GetFileNameWithoutExtension(processPath).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
        {
            return $"dotnet {Shown(Path.Combine(baseDirectory, "Bowstring.dll"), workingDirectory)}";
        }

        if (ProjectOf(Path.GetDirectoryName(processPath) ?? "", fileExists) is { } project)
        {
            return $"dotnet run --project {Shown(project, workingDirectory)} --";
        }

        var shown = Shown(processPath, workingDirectory);
        return Path.IsPathRooted(shown) ? shown : "." + Path.DirectorySeparatorChar + shown;
    }

    /// <summary>The project folder when <paramref name="folder"/> is its build output (<c>bin/CONFIG/TFM</c>, perhaps with a RID below).</summary>
    private static string? ProjectOf(string folder, Func<string, bool> fileExists)
    {
        var at = Path.TrimEndingDirectorySeparator(folder);
        for (var up = 0; up < 4 && Path.GetDirectoryName(at) is { } parent; up++, at = parent)
        {
            if (Path.GetFileName(at) == "bin" && fileExists(Path.Combine(parent, "Bowstring.csproj")))
            {
                return parent;
            }
        }

        return null;
    }

    /// <summary>Relative to the working folder when inside it, else whole; quoted when it holds a space.</summary>
    private static string Shown(string path, string workingDirectory)
    {
        var relative = Path.GetRelativePath(workingDirectory, path);
        var shown = relative.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(relative) ? path : relative;
        return shown.Contains(' ', StringComparison.Ordinal) ? $"\"{shown}\"" : shown;
    }
}

using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Bowstring.Game.Tests.Layering;

/// <summary>
/// Reads the sources under src/ as text, the way a reviewer would: which namespace each file declares,
/// what it imports, and which of our namespaces (or Raylib's) it names in full inside code.
/// Comments and string literals are blanked first, so a sentence about the app is no import of it.
/// </summary>
public static partial class SourceTree
{
    public static string Root { get; } = FindRoot();

    public static string Src => Path.Combine(Root, "src");

    /// <summary>The project folders under src/ that hold a project file.</summary>
    public static IReadOnlyList<string> Projects() =>
        [.. Directory.GetDirectories(Src).Where(d => File.Exists(Path.Combine(d, Path.GetFileName(d) + ".csproj"))).Select(Path.GetFileName).OfType<string>()];

    public static IReadOnlyList<SourceFile> Files()
    {
        var files = new List<SourceFile>();
        foreach (var project in Projects())
        {
            var folder = Path.Combine(Src, project);
            var globalUsings = GlobalUsings(Path.Combine(folder, project + ".csproj"));
            foreach (var path in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
            {
                var relative = Path.GetRelativePath(folder, path).Replace('\\', '/');
                if (relative.StartsWith("bin/", StringComparison.Ordinal) || relative.StartsWith("obj/", StringComparison.Ordinal))
                {
                    continue;
                }

                files.Add(Read(project, Path.GetRelativePath(Root, path), File.ReadAllText(path), globalUsings));
            }
        }

        return files;
    }

    /// <summary>The project of each namespace some file declares; a name belongs to the longest declared namespace it lies under.</summary>
    public static Func<string, string?> Owners(IReadOnlyList<SourceFile> files)
    {
        var owners = files.Where(f => f.Namespace.Length > 0).GroupBy(f => f.Namespace).ToDictionary(g => g.Key, g => g.First().Project);
        return name =>
        {
            for (var candidate = name; candidate.Length > 0; candidate = candidate.Contains('.') ? candidate[..candidate.LastIndexOf('.')] : "")
            {
                if (owners.TryGetValue(candidate, out var project))
                {
                    return project;
                }
            }

            return null;
        };
    }

    /// <summary>True when <paramref name="name"/> is <paramref name="space"/> or lies under it.</summary>
    public static bool Under(string name, string space) =>
        name == space || name.StartsWith(space + ".", StringComparison.Ordinal);

    public static SourceFile Read(string project, string path, string text, IReadOnlyList<string>? globalUsings = null)
    {
        var code = Blank(text);
        var lines = code.Split('\n');
        var space = "";
        var references = new List<(int Line, string Name)>();
        references.AddRange((globalUsings ?? []).Select(u => (0, u)));
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            if (NamespaceLine().Match(line) is { Success: true } ns)
            {
                space = ns.Groups[1].Value;
                continue;
            }

            if (UsingLine().Match(line) is { Success: true } use)
            {
                references.Add((i + 1, use.Groups[1].Value));
                continue;
            }

            foreach (System.Text.RegularExpressions.Match name in QualifiedName().Matches(line))
            {
                references.Add((i + 1, name.Groups[1].Value));
            }
        }

        return new SourceFile(project, path, space, references);
    }

    private static List<string> GlobalUsings(string csproj) =>
        [.. XDocument.Load(csproj).Descendants("Using").Select(u => (string?)u.Attribute("Include")).OfType<string>()];

    // Keeps every newline, so line numbers still point at the source.
    private static string Blank(string text) =>
        CommentOrString().Replace(text, m => new string([.. m.Value.Select(c => c == '\n' ? '\n' : ' ')]));

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Bowstring.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException($"No Bowstring.slnx above {AppContext.BaseDirectory}.");
    }

    [GeneratedRegex(@"""""""[\s\S]*?""""""|@""(?:[^""]|"""")*""|""(?:[^""\\\n]|\\.)*""|'(?:[^'\\\n]|\\.)+'|/\*[\s\S]*?\*/|//[^\n]*")]
    private static partial Regex CommentOrString();

    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)")]
    private static partial Regex NamespaceLine();

    [GeneratedRegex(@"^\s*(?:global\s+)?using\s+(?:static\s+)?(?:\w+\s*=\s*)?(?:global::)?([A-Za-z_][\w.]*)\s*;")]
    private static partial Regex UsingLine();

    [GeneratedRegex(@"(?<![\w.])(?:global::)?((?:Bowstring|Raylib_cs)(?:\.[A-Za-z_]\w*)*)")]
    private static partial Regex QualifiedName();
}

namespace Bowstring.Game.Tests.Layering;

/// <summary>One C# source of a project under src/: the namespace it declares and every name it imports or spells out in full.</summary>
/// <param name="Project">The project folder under src/ ("Bowstring.Engine").</param>
/// <param name="Path">The path from the repository root, for messages.</param>
/// <param name="References">Using directives and fully qualified names in code, with their line numbers.</param>
public sealed record SourceFile(string Project, string Path, string Namespace, IReadOnlyList<(int Line, string Name)> References);

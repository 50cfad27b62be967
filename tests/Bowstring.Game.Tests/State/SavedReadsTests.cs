/*
 * Scans the game's source text, so that a direct PlayerPrefs.GetInt call anywhere but in
 * State/SavedValues.cs, build output aside, fails the test and shows up by its path.
 */
using Bowstring.Game.Tests.Layering;

namespace Bowstring.Game.Tests.State;

public sealed class SavedReadsTests
{
    /// <summary>A read that goes round the catalogue is a read no range protects.</summary>
    [Fact]
    public void The_game_reads_saved_integers_only_through_the_catalogue_of_ranges()
    {
        var game = Path.Combine(SourceTree.Src, "Bowstring.Game");
        // Paths are made relative with forward slashes, so the comparisons below hold on Windows
        // too.
        var around = Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(game, path).Replace('\\', '/'))
            .Where(relative => !relative.StartsWith("bin/", StringComparison.Ordinal) && !relative.StartsWith("obj/", StringComparison.Ordinal))
            .Where(relative => relative != "State/SavedValues.cs")
            .Where(relative => File.ReadAllText(Path.Combine(game, relative)).Contains("PlayerPrefs.GetInt(", StringComparison.Ordinal));

        Assert.Empty(around);
    }
}

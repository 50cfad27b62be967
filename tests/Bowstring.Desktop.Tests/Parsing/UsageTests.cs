/*
 * Checks the help text and the hint that Usage produces. One help text, built from a fixed
 * command, the app's scene names and a fixed data folder, is searched as plain text, so these
 * tests also depend on its line layout. The hint and the case without a data folder call Usage
 * directly.
 */
using Bowstring.CommandLine;
using Bowstring.Hosting;

namespace Bowstring.Desktop.Tests.Parsing;

public sealed class UsageTests
{
    private static readonly string Help = Usage.Text("./Bowstring", AppScenes.Names(), "/home/ann/.local/share/bowstring");

    [Fact]
    public void Help_lists_every_scene_with_the_default_first()
    {
        var names = AppScenes.Names();
        // Takes the lines between the one with --scene and the next option, then splits them into
        // words. Any prose on those lines would count as a scene name and break the comparison
        // below.
        var listed = string.Join(' ', Help.Split('\n').SkipWhile(l => !l.Contains("--scene", StringComparison.Ordinal)).Skip(1).TakeWhile(l => !l.TrimStart().StartsWith("--", StringComparison.Ordinal)))
            .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);

        Assert.Equal("Startup", names[0]);
        Assert.Equal(names, listed);
        Assert.Contains("(default: Startup)", Help, StringComparison.Ordinal);
        // Help and names share one source, so a scene missing from both would pass the equality;
        // these literals catch that.
        foreach (var scene in new[] { "MainMenu", "Play", "SurvivalMode", "OnlineMode", "FindMatchMultiplayer", "LoadingBars/scene1", "Demo", "Sandbox" })
        {
            Assert.Contains(scene, listed);
        }
    }

    [Theory]
    [InlineData("--window WxH", "each side 160 to 8192")]
    [InlineData("--window WxH", "else 1280x720")]
    [InlineData("--frames N", "1 to 2147483647")]
    [InlineData("--memory-mb N", "1 to 2147483647")]
    [InlineData("--seed N", "-2147483648 to 2147483647")]
    [InlineData("--data-dir DIR", "default here: /home/ann/.local/share/bowstring")]
    public void Help_gives_each_value_s_limits_beside_its_option(string option, string limits)
    {
        var lines = Help.Split('\n');
        var at = Array.FindIndex(lines, l => l.TrimStart().StartsWith(option, StringComparison.Ordinal));

        // FindIndex gives -1 when no line starts with the option, so this must come before the
        // indexing.
        Assert.True(at >= 0, option);
        // A limit may stand on the option's own line or the one after it.
        Assert.Contains(limits, lines[at] + lines[at + 1], StringComparison.Ordinal);
    }

    [Fact]
    public void Help_and_hint_name_the_command_as_it_was_typed()
    {
        Assert.Contains("Usage: ./Bowstring [options]", Help, StringComparison.Ordinal);
        Assert.Equal("Run 'dotnet run --project src/Bowstring -- --help' to see the options.", Usage.Hint("dotnet run --project src/Bowstring --"));
    }

    [Fact]
    public void A_machine_with_no_data_folder_is_told_one_must_be_given() =>
        Assert.Contains("default here: none, so one must be given", Usage.Text("Bowstring", ["Startup"], null), StringComparison.Ordinal);
}

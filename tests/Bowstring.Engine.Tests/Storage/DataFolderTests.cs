/*
 * Checks the order in which DataFolder.Resolve chooses a folder: explicit override, then
 * XDG_DATA_HOME, then the home folder. An override is used as given, while the other two get the
 * application's subfolder added. Results are normalized, so trailing slashes and ".." disappear.
 */
using Bowstring.Engine.Storage;

namespace Bowstring.Engine.Tests.Storage;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData(null, null, "/home/ann/.local/share/bowstring")]
    [InlineData(null, "", "/home/ann/.local/share/bowstring")]
    [InlineData(null, "/var/data", "/var/data/bowstring")]
    [InlineData(null, "/var/data/", "/var/data/bowstring")]
    [InlineData(null, "relative/data", "/home/ann/.local/share/bowstring")]
    [InlineData("/games/saves/", "/var/data", "/games/saves")]
    [InlineData("/games/x/../saves", null, "/games/saves")]
    public void The_override_wins_then_an_absolute_xdg_data_home_then_the_home_folder(string? given, string? xdgDataHome, string expected)
    {
        var environment = (string name) => name == "XDG_DATA_HOME" ? xdgDataHome : null;

        Assert.Equal(expected, DataFolder.Resolve(given, environment, "/home/ann"));
    }

    [Fact]
    public void A_relative_override_is_made_absolute_against_the_working_folder()
    {
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), DataFolder.Resolve("saves", _ => null, "/home/ann"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    public void A_blank_override_is_refused(string given)
    {
        // Null means no override and falls through to the next choice, but a blank one is an error
        // and is not treated as absent.
        Assert.Throws<ArgumentException>(() => DataFolder.Resolve(given, _ => null, "/home/ann"));
    }
}

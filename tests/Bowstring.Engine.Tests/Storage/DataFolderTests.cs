/*
 * Checks how DataFolder.Resolve chooses the folder for saved data from an explicit override, the
 * environment and the home folder, in that order. TestEnvironment supplies the machine, so only
 * the relative override depends on the real process.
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
        // An override is used as it is, without the "bowstring" subfolder that the other two
        // sources get, but it is normalised: "/games/x/../saves" becomes "/games/saves".
        Assert.Equal(expected, DataFolder.Resolve(given, TestEnvironment.Linux("/home/ann", "XDG_DATA_HOME", xdgDataHome)));
    }

    [Fact]
    public void A_relative_override_is_made_absolute_against_the_working_folder()
    {
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), DataFolder.Resolve("saves", TestEnvironment.Of(DesktopSystem.Linux, "/home/ann")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    public void A_blank_override_is_refused(string given)
    {
        // Null means no override was given, whereas a blank one is an error and does not fall
        // through to the home folder.
        Assert.Throws<ArgumentException>(() => DataFolder.Resolve(given, TestEnvironment.Of(DesktopSystem.Linux, "/home/ann")));
    }

    [Theory]
    [InlineData(DesktopSystem.Linux, "")]
    [InlineData(DesktopSystem.MacOS, "relative/home")]
    [InlineData(DesktopSystem.Windows, "")]
    public void With_no_home_folder_and_nothing_else_to_go_by_the_player_is_told_to_give_one(DesktopSystem system, string home)
    {
        // No variables or known folders are passed, so the lookups find nothing on any of the
        // three systems.
        var error = Assert.Throws<InvalidOperationException>(() => DataFolder.Resolve(null, TestEnvironment.Of(system, home)));

        Assert.Contains("give a data folder", error.Message, StringComparison.Ordinal);
    }
}

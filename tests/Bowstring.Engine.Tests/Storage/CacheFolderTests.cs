/*
 * Checks which cache folder UserFolders.Cache picks on Linux, with TestEnvironment supplying the
 * variable and the home folder.
 */
using Bowstring.Engine.Storage;

namespace Bowstring.Engine.Tests.Storage;

public sealed class CacheFolderTests
{
    [Theory]
    [InlineData(null, "/home/ann", "/home/ann/.cache/bowstring")]
    [InlineData("", "/home/ann", "/home/ann/.cache/bowstring")]
    [InlineData("/var/cache/", "/home/ann", "/var/cache/bowstring")]
    [InlineData("relative/cache", "/home/ann", "/home/ann/.cache/bowstring")]
    [InlineData("/var/cache", "", "/var/cache/bowstring")]
    [InlineData(null, "", null)]
    [InlineData("relative/cache", "relative/home", null)]
    public void An_absolute_xdg_cache_home_wins_then_the_home_folder_else_there_is_none(string? xdgCacheHome, string home, string? expected)
    {
        // An empty or relative variable counts as unset, and a relative home as no home, which
        // leaves null instead of an exception.
        Assert.Equal(expected, UserFolders.Cache(TestEnvironment.Linux(home, "XDG_CACHE_HOME", xdgCacheHome)));
    }
}

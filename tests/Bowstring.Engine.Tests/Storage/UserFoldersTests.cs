/*
 * Checks which data, cache and pictures folders UserFolders picks on Linux, macOS and Windows.
 * Each row of Machines describes a made-up computer through TestEnvironment, so the results do not
 * hang on the system the tests run on. The one test asks for all three folders and compares them
 * with the row, where null means that no folder can be named.
 */
using Bowstring.Engine.Storage;

namespace Bowstring.Engine.Tests.Storage;

public sealed class UserFoldersTests
{
    /// <summary>
    /// The two known folders that the Windows rows hand in; a row without them must fall back on
    /// the home folder.
    /// </summary>
    private const Environment.SpecialFolder Local = Environment.SpecialFolder.LocalApplicationData;
    private const Environment.SpecialFolder Pictures = Environment.SpecialFolder.MyPictures;

    /// <summary>
    /// Each row holds a label, the environment, then the expected data, cache and pictures paths. A
    /// trailing slash is not doubled, so /c/ gives /c/bowstring, and a relative path such as d is
    /// passed over for the default under the home folder. Each folder is settled by itself: with no
    /// home and only XDG_DATA_HOME and XDG_PICTURES_DIR set, the cache alone is null.
    /// </summary>
    public static TheoryData<string, UserEnvironment, string?, string?, string?> Machines => new()
    {
        {
            "Linux, nothing set", TestEnvironment.Of(DesktopSystem.Linux, "/home/ann"),
            "/home/ann/.local/share/bowstring", "/home/ann/.cache/bowstring", "/home/ann/Pictures/Bowstring"
        },
        {
            "Linux, XDG set", TestEnvironment.Of(DesktopSystem.Linux, "/home/ann", [("XDG_DATA_HOME", "/d"), ("XDG_CACHE_HOME", "/c/"), ("XDG_PICTURES_DIR", "/p/Bilder")]),
            "/d/bowstring", "/c/bowstring", "/p/Bilder/Bowstring"
        },
        {
            "Linux, relative XDG", TestEnvironment.Of(DesktopSystem.Linux, "/home/ann", [("XDG_DATA_HOME", "d"), ("XDG_CACHE_HOME", "c"), ("XDG_PICTURES_DIR", "p")]),
            "/home/ann/.local/share/bowstring", "/home/ann/.cache/bowstring", "/home/ann/Pictures/Bowstring"
        },
        {
            "Linux, no home, XDG set", TestEnvironment.Of(DesktopSystem.Linux, "", [("XDG_DATA_HOME", "/d"), ("XDG_PICTURES_DIR", "/p")]),
            "/d/bowstring", null, "/p/Bowstring"
        },
        {
            "Linux, no home", TestEnvironment.Of(DesktopSystem.Linux, ""),
            null, null, null
        },
        {
            "macOS", TestEnvironment.Of(DesktopSystem.MacOS, "/Users/ann"),
            "/Users/ann/Library/Application Support/Bowstring", "/Users/ann/Library/Caches/Bowstring", "/Users/ann/Pictures/Bowstring"
        },
        {
            "macOS ignores XDG", TestEnvironment.Of(DesktopSystem.MacOS, "/Users/ann", [("XDG_DATA_HOME", "/d"), ("XDG_CACHE_HOME", "/c"), ("XDG_PICTURES_DIR", "/p")]),
            "/Users/ann/Library/Application Support/Bowstring", "/Users/ann/Library/Caches/Bowstring", "/Users/ann/Pictures/Bowstring"
        },
        {
            "Windows", TestEnvironment.Of(DesktopSystem.Windows, @"C:\Users\ann", known: [(Local, @"C:\Users\ann\AppData\Local"), (Pictures, @"D:\Photos\")]),
            @"C:\Users\ann\AppData\Local\Bowstring\Data", @"C:\Users\ann\AppData\Local\Bowstring\Cache", @"D:\Photos\Bowstring"
        },
        {
            "Windows, known folders missing", TestEnvironment.Of(DesktopSystem.Windows, @"C:\Users\ann", [("XDG_DATA_HOME", "/d")]),
            @"C:\Users\ann\AppData\Local\Bowstring\Data", @"C:\Users\ann\AppData\Local\Bowstring\Cache", @"C:\Users\ann\Pictures\Bowstring"
        },
        {
            "Windows, on a network share", TestEnvironment.Of(DesktopSystem.Windows, "", known: [(Local, @"\\server\ann\Local"), (Pictures, "relative")]),
            @"\\server\ann\Local\Bowstring\Data", @"\\server\ann\Local\Bowstring\Cache", null
        },
    };

    [Theory]
    [MemberData(nameof(Machines))]
    public void Each_system_keeps_saves_cache_and_photos_where_its_players_look_for_them(string machine, UserEnvironment environment, string? data, string? cache, string? pictures)
    {
        // Compared by hand so that a failure names the machine and the folder; two nulls count as
        // equal.
        Assert.True(data == UserFolders.Data(environment), $"{machine}: data {UserFolders.Data(environment)}");
        Assert.True(cache == UserFolders.Cache(environment), $"{machine}: cache {UserFolders.Cache(environment)}");
        Assert.True(pictures == UserFolders.Pictures(environment), $"{machine}: pictures {UserFolders.Pictures(environment)}");
    }
}

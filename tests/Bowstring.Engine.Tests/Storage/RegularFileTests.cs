/*
 * Checks that RegularFile reads ordinary files whole and refuses anything else standing at the
 * path, with a reason. Each test sets up the path in its own temporary folder, then calls
 * ReadText, which throws, or Refusal, which returns null when it has no objection.
 */
using System.Diagnostics;
using Bowstring.Engine.Storage;

namespace Bowstring.Engine.Tests.Storage;

public sealed class RegularFileTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    // What may stand where a settings file belongs, and why it is not read.
    [Theory]
    [InlineData("pipe", "it is a named pipe, not a file")]
    [InlineData("/dev/zero", "it is a character device, not a file")]
    [InlineData("/dev/urandom", "it is a character device, not a file")]
    [InlineData("folder", "it is a folder, not a file")]
    [InlineData("2 MB", "it is larger than 1024 KB")]
    public void Only_a_regular_file_of_a_sane_size_is_read(string what, string why)
    {
        var path = folder.File("settings.json");
        switch (what)
        {
            case "pipe":
                using (var mkfifo = Process.Start("mkfifo", path))
                {
                    // The pipe has to exist before the read below, or the test would meet a
                    // missing file instead.
                    mkfifo.WaitForExit();
                }

                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "2 MB":
                // Well-formed JSON, so its size is the only ground for refusal.
                File.WriteAllText(path, "{ \"volume\": 0.5, \"pad\": \"" + new string(' ', 2 * 1024 * 1024) + "\" }");
                break;
            default:
                // The device is reached through a link, so the check has to judge the link's
                // target.
                File.CreateSymbolicLink(path, what);
                break;
        }

        // Throws wants exactly IOException, so a FileNotFoundException from a badly prepared path
        // fails the test.
        var refused = Assert.Throws<IOException>(() => RegularFile.ReadText(path));

        Assert.StartsWith(why, refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_regular_file_is_read_whole_and_a_missing_one_says_so()
    {
        var path = folder.File("settings.json");
        var text = "{ \"volume\": 0.5 }" + new string(' ', 100_000);
        File.WriteAllText(path, text);

        Assert.Equal(text, RegularFile.ReadText(path));
        Assert.Null(RegularFile.Refusal(path));
        Assert.Throws<FileNotFoundException>(() => RegularFile.ReadText(folder.File("none.json")));
        // A null refusal does not promise that the file exists; only ReadText reports a missing
        // one.
        Assert.Null(RegularFile.Refusal(folder.File("none.json")));
    }
}

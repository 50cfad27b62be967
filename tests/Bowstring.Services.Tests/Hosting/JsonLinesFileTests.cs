/*
 * Checks how the JSON lines file grows and rolls over, working on real files in a temporary folder
 * that is deleted after each test. Records are appended through JsonLinesFile and then read back
 * directly from the current file and its ".1" neighbour.
 */
using System.Text.Json.Nodes;
using Bowstring.Services.Hosting;

namespace Bowstring.Services.Tests.Hosting;

public sealed class JsonLinesFileTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("bowstring-records-");

    public void Dispose() => folder.Delete(recursive: true);

    private string FilePath => Path.Combine(folder.FullName, "analytics.jsonl");

    // A file that reaches its size starts afresh and keeps the full one as the one before: never more
    // than two files, neither beyond the size, every line whole, the latest in the fresh file.
    [Theory]
    [InlineData(0)]
    [InlineData(1500)]
    public void A_file_that_reaches_its_size_starts_afresh_and_keeps_one_before_it(int alreadyThere)
    {
        // Old content must be gone from both files at the end, so it has to be rolled out and then
        // replaced.
        File.WriteAllText(FilePath, new string('x', alreadyThere) + "\n");
        File.WriteAllText(FilePath + ".1", "the oldest, which goes\n");
        var records = new JsonLinesFile(FilePath, rollOverBytes: 2000);

        // A record takes some 30 bytes, so 300 come to nearly five times the limit and force
        // several rollovers.
        for (var i = 0; i < 300; i++)
        {
            records.Append(new JsonObject { ["n"] = i, ["name"] = "ad_impression" });
        }

        Assert.Equal(["analytics.jsonl", "analytics.jsonl.1"], folder.GetFiles().Select(f => f.Name).Order(StringComparer.Ordinal));
        Assert.All(folder.GetFiles(), f => Assert.InRange(f.Length, 1, 2000));
        var current = File.ReadAllLines(FilePath);
        var previous = File.ReadAllLines(FilePath + ".1");
        Assert.All(current.Concat(previous), line => Assert.StartsWith("{\"n\":", line, StringComparison.Ordinal));
        Assert.Equal(299, JsonNode.Parse(current[^1])!["n"]!.GetValue<int>());
        // The numbers run on from one file to the next, so no record is lost or doubled at the
        // rollover.
        Assert.Equal(JsonNode.Parse(previous[^1])!["n"]!.GetValue<int>() + 1, JsonNode.Parse(current[0])!["n"]!.GetValue<int>());
    }

    [Fact]
    public void A_file_under_its_size_is_added_to()
    {
        File.WriteAllText(FilePath, "{\"earlier\":true}\n");
        var records = new JsonLinesFile(FilePath);

        records.Append(new JsonObject { ["n"] = 1 });

        Assert.Equal(["{\"earlier\":true}", "{\"n\":1}"], File.ReadAllLines(FilePath));
        Assert.False(File.Exists(FilePath + ".1"));
    }
}

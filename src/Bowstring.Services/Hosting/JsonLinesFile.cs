using System.Text;
using System.Text.Json.Nodes;
using Bowstring.Engine.Core;

namespace Bowstring.Services.Hosting;

/// <summary>
/// A service's outbox: one JSON object a line, appended to a file of the data folder and kept in memory
/// (the latest lines only) for whoever wants to look. A file that cannot be written is said once, and the
/// records of the run stay in memory only: analytics must never stop a game. A file that reaches
/// <see cref="DefaultRollOverBytes"/> starts afresh, the full one kept beside it as
/// <see cref="PreviousSuffix"/>, as the log keeps its last run: an hour of play writes megabytes.
/// </summary>
public sealed class JsonLinesFile
{
    /// <summary>Lines kept in memory; enough for a long session's look, not a growing heap.</summary>
    public const int MemoryLimit = 2000;

    /// <summary>The size at which a file is set aside and begun again: some hours of play.</summary>
    public const long DefaultRollOverBytes = 16 * 1024 * 1024;

    public const string PreviousSuffix = ".1";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly List<string> lines = [];
    private readonly long rollOverBytes;
    private long? size;
    private bool failed;

    /// <param name="path">The file; null keeps the records in memory only.</param>
    /// <param name="rollOverBytes">The size at which the file is set aside and begun again.</param>
    public JsonLinesFile(string? path, long rollOverBytes = DefaultRollOverBytes)
    {
        Path = path;
        this.rollOverBytes = rollOverBytes;
    }

    public string? Path { get; }

    /// <summary>The latest records as they were written, oldest first.</summary>
    public IReadOnlyList<string> Lines => lines;

    /// <summary>The latest records, parsed again.</summary>
    public IEnumerable<JsonObject> Records => lines.Select(line => JsonNode.Parse(line)!.AsObject());

    public void Append(JsonObject record)
    {
        var line = record.ToJsonString();
        if (lines.Count == MemoryLimit)
        {
            lines.RemoveAt(0);
        }

        lines.Add(line);
        if (Path is null || failed)
        {
            return;
        }

        var bytes = Utf8.GetBytes(line + "\n");
        try
        {
            size ??= File.Exists(Path) ? new FileInfo(Path).Length : 0;
            if (size > 0 && size + bytes.Length > rollOverBytes)
            {
                // One generation is enough: the file before the full one is what this move replaces.
                File.Move(Path, Path + PreviousSuffix, overwrite: true);
                size = 0;
            }

            using var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            stream.Write(bytes);
            size += bytes.Length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failed = true;
            Debug.LogWarning($"The records file {Path} cannot be written ({e.Message}); this run's records stay in memory only.");
        }
    }
}

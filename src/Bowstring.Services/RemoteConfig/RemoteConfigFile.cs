using System.Text.Json.Nodes;
using System.Text.Json;
using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;

namespace Bowstring.Services.RemoteConfig;

/// <summary>
/// The server side of the remote configuration: <c>remote-config.json</c> of the data folder, one object
/// whose members are the keys. No file means the server has no values; a file that is not such an object
/// gives no values and one warning line naming the file and what is wrong with it.
/// </summary>
public static class RemoteConfigFile
{
    public const string FileName = "remote-config.json";

    public static Dictionary<string, string> Read(string? path)
    {
        if (path is null)
        {
            return [];
        }

        if (RegularFile.ReadOptional(path, why => Debug.LogWarning($"The remote configuration {path} cannot be read ({why}); the defaults stand.")) is not { } text)
        {
            return [];
        }

        return Parse(text, path);
    }

    public static Dictionary<string, string> Parse(string text, string path)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            Debug.LogWarning($"The remote configuration {path} is not valid JSON ({e.Message}); the defaults stand.");
            return [];
        }

        if (root is not JsonObject members)
        {
            Debug.LogWarning($"The remote configuration {path} is not a JSON object of keys and values; the defaults stand.");
            return [];
        }

        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in members)
        {
            values[key] = TextOf(value);
        }

        return values;
    }

    private static string TextOf(JsonNode? value) => value switch
    {
        null => "",
        JsonValue v when v.GetValueKind() == JsonValueKind.String => v.GetValue<string>(),
        _ => value.ToJsonString(),
    };
}

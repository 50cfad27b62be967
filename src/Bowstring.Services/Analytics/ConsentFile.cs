using System.Text.Json.Nodes;
using System.Text.Json;
using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;

namespace Bowstring.Services.Analytics;

/// <summary>
/// Where the analytics stand-in keeps the consent it was given, from one run to the next, as a real
/// service keeps it on the device until it is told otherwise: <c>analytics-state.json</c> of the data
/// folder, its own file beside the game's saved state, never inside it. A file that cannot be used
/// counts as no consent given, with one warning; the next answer writes it afresh.
/// </summary>
public static class ConsentFile
{
    public const string FileName = "analytics-state.json";

    public static Dictionary<ConsentType, ConsentStatus> Read(string? path)
    {
        if (path is null)
        {
            return [];
        }

        if (RegularFile.ReadOptional(path, why => Debug.LogWarning($"The analytics state {path} cannot be read ({why}); events go without consent until it is given again.")) is not { } text)
        {
            return [];
        }

        return Parse(text, path);
    }

    public static Dictionary<ConsentType, ConsentStatus> Parse(string text, string path)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text);
        }
        catch (JsonException e)
        {
            Debug.LogWarning($"The analytics state {path} is not valid JSON ({e.Message}); events go without consent until it is given again.");
            return [];
        }

        var consent = new Dictionary<ConsentType, ConsentStatus>();
        if (root is not JsonObject { } state || state["consent"] is not JsonObject map)
        {
            Debug.LogWarning($"The analytics state {path} holds no consent object; events go without consent until it is given again.");
            return consent;
        }

        var unusable = new List<string>();
        foreach (var type in Enum.GetValues<ConsentType>())
        {
            var name = AnalyticsNames.Of(type);
            if (map[name] is JsonValue value && value.GetValueKind() == JsonValueKind.String && StatusOf(value.GetValue<string>()) is { } status)
            {
                consent[type] = status;
            }
            else if (map.ContainsKey(name))
            {
                unusable.Add(name);
            }
        }

        if (unusable.Count > 0)
        {
            Debug.LogWarning($"The analytics state {path} has consent that is neither granted nor denied for {string.Join(", ", unusable)}; those go without consent until it is given again.");
        }

        return consent;
    }

    /// <summary>Replaces the file whole, so a run killed while writing leaves the old consent or the new, never half of one.</summary>
    public static void Write(string path, JsonObject consent)
    {
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, new JsonObject { ["consent"] = consent }.ToJsonString());
        File.Move(temporary, path, overwrite: true);
    }

    private static ConsentStatus? StatusOf(string name) =>
        name == AnalyticsNames.Of(ConsentStatus.Granted) ? ConsentStatus.Granted
        : name == AnalyticsNames.Of(ConsentStatus.Denied) ? ConsentStatus.Denied
        : null;
}

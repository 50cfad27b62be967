using System.Text.Json;
using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;

namespace Bowstring.Services.Settings;

/// <summary>Reads <c>services.json</c>. Nothing in it can stop the game: whatever cannot be used gives defaults and one warning line.</summary>
public static class ServiceSettingsFile
{
    internal static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The settings of the data folder, or the defaults when there is no folder or no file (said in a plain log line).</summary>
    public static ServiceSettings Load(string? dataDirectory)
    {
        if (dataDirectory is null)
        {
            return new ServiceSettings();
        }

        var path = Path.Combine(dataDirectory, ServiceSettings.FileName);
        // A fresh install has no file, and that is no fault of anyone's.
        var text = RegularFile.ReadOptional(
            path,
            unreadable: why => Debug.LogWarning($"The services settings {path} cannot be read ({why}); the local services run on their defaults."),
            missing: () => Debug.Log($"No {path}; the local services run on their defaults."));
        if (text is null)
        {
            return new ServiceSettings();
        }

        return Parse(text, path);
    }

    /// <summary>Settings from the text of a settings file; <paramref name="path"/> names it in the warning.</summary>
    public static ServiceSettings Parse(string text, string path)
    {
        ServiceSettings? parsed;
        try
        {
            parsed = JsonSerializer.Deserialize<ServiceSettings>(text, Json);
        }
        catch (JsonException e)
        {
            Debug.LogWarning($"The services settings {path} are not valid ({e.Message}); the local services run on their defaults.");
            return new ServiceSettings();
        }

        if (parsed is null)
        {
            Debug.LogWarning($"The services settings {path} hold null; the local services run on their defaults.");
            return new ServiceSettings();
        }

        var check = new SettingsCheck();
        var settings = parsed.Checked(check);
        if (check.Problems.Count > 0)
        {
            Debug.LogWarning($"The services settings {path} have values that cannot be used: {string.Join("; ", check.Problems)}.");
        }

        return settings;
    }
}

using System.Text.Json;
using Bowstring.Engine.Storage;

namespace Bowstring.Game.Options;

/// <summary>
/// Reads and writes <c>settings.json</c>. A missing file is a first run; an unreadable or malformed one
/// costs one warning line and gives the defaults for what cannot be used, and is left where it is until
/// the player next changes a setting.
/// </summary>
public static class PlayerSettingsFile
{
    /// <param name="warn">Takes the one warning line, when there is one; the app may read the file before its runtime exists.</param>
    public static PlayerSettings Load(string folder, Action<string> warn)
    {
        var path = Path.Combine(folder, PlayerSettings.FileName);
        if (RegularFile.ReadOptional(path, why => warn($"The settings {path} cannot be read ({why}); the game uses its default settings.")) is not { } text)
        {
            return new PlayerSettings();
        }

        return Parse(text, path, warn);
    }

    /// <summary>
    /// Settings from a file's text. A field of the wrong kind takes its default and a value out of range
    /// the nearest in it, each on its own, all in one warning; the other fields stand.
    /// </summary>
    public static PlayerSettings Parse(string text, string path, Action<string> warn)
    {
        PlayerSettings? parsed;
        var problems = new List<string>();
        try
        {
            parsed = PlayerSettingsJson.Read(text, problems);
        }
        catch (JsonException e)
        {
            warn($"The settings {path} are not valid ({e.Message}); the game uses its default settings.");
            return new PlayerSettings();
        }

        if (parsed is null)
        {
            warn($"The settings {path} hold null; the game uses its default settings.");
            return new PlayerSettings();
        }

        if (!(parsed.Volume is >= 0f and <= 1f))
        {
            problems.Add($"volume {parsed.Volume} is not between 0 and 1");
            parsed = parsed with { Volume = float.IsNaN(parsed.Volume) ? 1f : Math.Clamp(parsed.Volume, 0f, 1f) };
        }

        if (parsed.Window is { IsUsable: false } window)
        {
            problems.Add($"window {window.Width}x{window.Height} is not {WindowPlacement.MinSide} to {WindowPlacement.MaxSide} pixels a side");
            parsed = parsed with { Window = null };
        }

        if (problems.Count > 0)
        {
            warn($"The settings {path} have values that cannot be used: {string.Join("; ", problems)}; those take their defaults.");
        }

        return parsed;
    }

    /// <summary>
    /// Writes through a temporary file in the same folder and a rename, so a crash mid-write leaves the
    /// old settings whole. Returns null, or why the file could not be written.
    /// </summary>
    public static string? Save(string folder, PlayerSettings settings)
    {
        var path = Path.Combine(folder, PlayerSettings.FileName);
        var temporary = Path.Combine(folder, $".{PlayerSettings.FileName}.{Environment.ProcessId}.tmp");
        try
        {
            File.WriteAllText(temporary, PlayerSettingsJson.Write(settings));
            File.Move(temporary, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            return $"The settings cannot be saved to {path}: {e.Message}";
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing was written there that anyone reads.
        }
    }
}

using Bowstring.Engine.Core;

namespace Bowstring.Engine.Storage;

/// <summary>
/// The saved-state store of the current runtime. Values are read from memory; what a frame writes
/// reaches the disk at the end of that frame in one transaction, or at once on <see cref="Save"/>.
/// </summary>
public static class PlayerPrefs
{
    private static IPrefsStore Store => Runtime.Require().Prefs;

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    public static void Save() => Store.Save();

    /// <summary>The store's line for the player while progress is not being kept; null while all is well.</summary>
    public static string? Notice => Store.Notice;
}

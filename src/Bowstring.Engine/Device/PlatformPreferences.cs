using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;

namespace Bowstring.Engine.Device;

/// <summary>
/// The platform's shared preferences, where SDKs leave values for the app to read (the consent string
/// "IABTCF_PurposeConsents" among them). Kept apart from <see cref="PlayerPrefs"/>: a key here never
/// shows there, nor the other way round, and <see cref="PlayerPrefs.DeleteAll"/> leaves them alone.
/// Every write reaches the disk at once.
/// </summary>
public static class PlatformPreferences
{
    /// <summary>The table of the store's file that holds these values, beside the game's own.</summary>
    public const string TableName = "platform_prefs";

    private static IPrefsStore Store => Runtime.Require().Device.SharedPreferences;

    /// <summary>The stored string, or <paramref name="defaultValue"/> (empty unless given) when there is none.</summary>
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetString(string key, string value)
    {
        Store.SetString(key, value);
        Store.Save();
    }

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value)
    {
        Store.SetInt(key, value);
        Store.Save();
    }

    public static bool HasKey(string key) => Store.HasKey(key);
}

using System.Globalization;
using System.Runtime.CompilerServices;
using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;

namespace Bowstring.Game.State;

/// <summary>
/// The one way the game reads and counts saved integers. An absent key reads as the reader's
/// default, as always; a stored value outside its <see cref="SavedRanges">range</see> reads as the
/// nearest valid one, and text under a number's key as the default, each with one warning a key in a
/// run. Nothing is written back: the save keeps what it holds until the game next writes that key.
/// </summary>
public static class SavedValues
{
    // One warning per key per run, and every test's runtime is a run of its own.
    private static readonly ConditionalWeakTable<Runtime, HashSet<string>> Warned = [];

    public static int Read(string key, int defaultValue = 0)
    {
        if (!PlayerPrefs.HasKey(key))
        {
            return defaultValue;
        }

        var range = SavedRanges.For(key);
        if (HoldsText(key))
        {
            var instead = range.WhenUnreadable ?? defaultValue;
            WarnOnce(key, $"Saved value \"{key}\" holds text where a number belongs; it is read as {Number(instead)}.");
            return instead;
        }

        var value = PlayerPrefs.GetInt(key, defaultValue);
        if (range.Holds(value))
        {
            return value;
        }

        var nearest = range.Nearest(value);
        WarnOnce(key, $"Saved value \"{key}\" = {Number(value)} is outside {Number(range.Min)} to {Number(range.Max)}; it is read as {Number(nearest)}.");
        return nearest;
    }

    /// <summary>Reads the key, adds <paramref name="delta"/> and writes the sum, which stops at the ends of the key's range instead of wrapping. Returns what was written.</summary>
    public static int Add(string key, int delta, int defaultValue = 0)
    {
        var sum = SavedRanges.For(key).Nearest((long)Read(key, defaultValue) + delta);
        PlayerPrefs.SetInt(key, sum);
        return sum;
    }

    // The store answers the default for a key that holds text, so two different defaults both coming back mean no number is there.
    private static bool HoldsText(string key) => PlayerPrefs.GetInt(key, 0) == 0 && PlayerPrefs.GetInt(key, 1) == 1;

    private static void WarnOnce(string key, string line)
    {
        if (Runtime.Current is { } runtime && !Warned.GetOrCreateValue(runtime).Add(key))
        {
            return;
        }

        Debug.LogWarning(line);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}

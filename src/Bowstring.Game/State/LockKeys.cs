namespace Bowstring.Game.State;

/// <summary>
/// Ownership keys of equipment: a kind's prefix, the item's number from 1 in plain decimal, then
/// "unlocked". The prefix and number alone are the item's lock name ("block3" for bow 3).
/// </summary>
public static class LockKeys
{
    public const string BowPrefix = "block";
    public const string ArrowPrefix = "alock";
    public const string OutfitPrefix = "olock";
    public const string Suffix = "unlocked";

    public static string LockName(string prefix, int number) =>
        prefix + number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The saved key that holds whether the item with this lock name is owned.</summary>
    public static string Unlocked(string lockName) => lockName + Suffix;

    public static string Unlocked(string prefix, int number) => Unlocked(LockName(prefix, number));

    /// <summary>
    /// The selection key an owned item's lock name writes its number to, tested in the order
    /// outfits, arrows, bows; null for a name of none of these kinds.
    /// </summary>
    public static string? SelectionKey(string lockName) =>
        lockName.StartsWith(OutfitPrefix, StringComparison.Ordinal) ? PrefKeys.OutfitForPlayer
        : lockName.StartsWith(ArrowPrefix, StringComparison.Ordinal) ? PrefKeys.ArrowForPlayer
        : lockName.StartsWith(BowPrefix, StringComparison.Ordinal) ? PrefKeys.BowForPlayer
        : null;
}

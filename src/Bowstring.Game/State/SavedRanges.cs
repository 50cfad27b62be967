namespace Bowstring.Game.State;

/// <summary>
/// What each saved integer may hold: the ranges the game's own writers produce. A value outside them
/// came from a hand-edited save, another build or a bug, and reading it as is would index past a list
/// or soft-lock a level. Keys not listed (the equipment locks, "Audio", "AdsStop") mean something at
/// every value and are read as they are.
/// </summary>
public static class SavedRanges
{
    private static readonly Dictionary<string, SavedRange> Ranges = new(StringComparer.Ordinal)
    {
        // Only the first-run routine writes it, so any value at all under it says the routine ran;
        // reading an unreadable one as 0 would reset the coins and the selection with it.
        [PrefKeys.FirstTimePlayGame] = new SavedRange(int.MinValue, int.MaxValue) { WhenUnreadable = 1 },
        [PrefKeys.Coin] = SavedRange.Count,
        [PrefKeys.LevelNo] = new SavedRange(1, int.MaxValue),
        [PrefKeys.LevelNo2] = new SavedRange(1, int.MaxValue),

        // From 2, one more for each won level from 10 on, so never more than the level less 7:
        // any more is a boss that never comes.
        [PrefKeys.ToKill] = new SavedRange(2, () => SavedValues.Read(PrefKeys.LevelNo, 0) - 7),
        [PrefKeys.BestScore] = SavedRange.Count,
        [PrefKeys.BestScore2] = SavedRange.Count,
        [PrefKeys.SurBest] = SavedRange.Count,
        [PrefKeys.BowForPlayer] = new SavedRange(1, 18),
        [PrefKeys.ArrowForPlayer] = new SavedRange(1, 18),
        [PrefKeys.OutfitForPlayer] = new SavedRange(1, 20),
        [PrefKeys.Protection] = SavedRange.Count,
        [PrefKeys.Health] = SavedRange.Count,
        [PrefKeys.ArrowBowRanNo] = new SavedRange(0, 16),
        [PrefKeys.BossChange] = new SavedRange(0, 8),
        [PrefKeys.RanOnline] = new SavedRange(0, 3),
        [PrefKeys.OnlineChr] = new SavedRange(0, 19),
        [PrefKeys.SoundOn] = SavedRange.Flag,
        [PrefKeys.PolicyPanel] = SavedRange.Flag,
        [PrefKeys.PrivacyPanel] = SavedRange.Flag,
        [PrefKeys.NoAds] = SavedRange.Flag,
        [PrefKeys.MaxAdStop] = SavedRange.Flag,
    };

    /// <summary>The range of <paramref name="key"/>; <see cref="SavedRange.Any"/> for a key with none.</summary>
    public static SavedRange For(string key) => Ranges.GetValueOrDefault(key, SavedRange.Any);
}

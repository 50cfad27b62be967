using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;
using Bowstring.Game.Content;

namespace Bowstring.Game.State;

/// <summary>The values a fresh install starts with, written when the main menu's panel controller first comes up.</summary>
public static class FirstRun
{
    /// <summary>
    /// Writes the first-run values unless "FirstTimePlayGame" already holds 1, then saves at once. Only
    /// keys the save does not hold are written: a save whose marker a tool or another build changed
    /// still holds the player's coins, selection and counts, and those stay as they are.
    /// </summary>
    /// <returns>True when the routine ran.</returns>
    public static bool ApplyIfNeeded()
    {
        if (SavedValues.Read(PrefKeys.FirstTimePlayGame, 0) == 1)
        {
            return false;
        }

        Debug.Log("first time");

        // The marker is the routine's own record, not the player's: it says the routine has run.
        PlayerPrefs.SetInt(PrefKeys.FirstTimePlayGame, 1);
        WriteIfAbsent(PrefKeys.Coin, RewardAmounts.FirstRunCoins);
        WriteIfAbsent(PrefKeys.LevelNoFirstRun, 1);
        WriteIfAbsent(LockKeys.Unlocked(LockKeys.ArrowPrefix, 1), 1);
        WriteIfAbsent(LockKeys.Unlocked(LockKeys.BowPrefix, 1), 1);
        WriteIfAbsent(LockKeys.Unlocked(LockKeys.OutfitPrefix, 1), 1);
        WriteIfAbsent(PrefKeys.ArrowForPlayer, 1);
        WriteIfAbsent(PrefKeys.BowForPlayer, 1);
        WriteIfAbsent(PrefKeys.OutfitForPlayer, 1);
        WriteIfAbsent(PrefKeys.Protection, 1);
        WriteIfAbsent(PrefKeys.Health, 1);
        WriteIfAbsent(PrefKeys.SurBest, 0);
        PlayerPrefs.Save();
        return true;
    }

    private static void WriteIfAbsent(string key, int value)
    {
        if (!PlayerPrefs.HasKey(key))
        {
            PlayerPrefs.SetInt(key, value);
        }
    }
}

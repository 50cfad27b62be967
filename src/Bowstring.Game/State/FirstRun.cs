using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;
using Bowstring.Game.Content;

namespace Bowstring.Game.State;

/// <summary>The values a fresh install starts with, written when the main menu's panel controller first comes up.</summary>
public static class FirstRun
{
    /// <summary>
    /// Writes the first-run values unless "FirstTimePlayGame" already holds 1, then saves at once.
    /// Owned items stay owned; coins and the selection go back to their first-run values.
    /// </summary>
    /// <returns>True when the values were written.</returns>
    public static bool ApplyIfNeeded()
    {
        if (SavedValues.Read(PrefKeys.FirstTimePlayGame, 0) == 1)
        {
            return false;
        }

        Debug.Log("first time");
        PlayerPrefs.SetInt(PrefKeys.FirstTimePlayGame, 1);
        PlayerPrefs.SetInt(PrefKeys.Coin, RewardAmounts.FirstRunCoins);
        PlayerPrefs.SetInt(PrefKeys.LevelNoFirstRun, 1);
        PlayerPrefs.SetInt(LockKeys.Unlocked(LockKeys.ArrowPrefix, 1), 1);
        PlayerPrefs.SetInt(LockKeys.Unlocked(LockKeys.BowPrefix, 1), 1);
        PlayerPrefs.SetInt(LockKeys.Unlocked(LockKeys.OutfitPrefix, 1), 1);
        PlayerPrefs.SetInt(PrefKeys.ArrowForPlayer, 1);
        PlayerPrefs.SetInt(PrefKeys.BowForPlayer, 1);
        PlayerPrefs.SetInt(PrefKeys.OutfitForPlayer, 1);
        PlayerPrefs.SetInt(PrefKeys.Protection, 1);
        PlayerPrefs.SetInt(PrefKeys.Health, 1);
        PlayerPrefs.SetInt(PrefKeys.SurBest, 0);
        PlayerPrefs.Save();
        return true;
    }
}

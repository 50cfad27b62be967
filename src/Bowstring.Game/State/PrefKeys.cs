namespace Bowstring.Game.State;

/// <summary>
/// Every key of the saved-state store, spelled exactly as saves hold it. Readers name their own
/// default at each read; the defaults the game uses are noted beside each key.
/// </summary>
public static class PrefKeys
{
    /// <summary>1 once the first-run values were written (default 0; anything but 1 writes them again).</summary>
    public const string FirstTimePlayGame = "FirstTimePlayGame";

    /// <summary>The coin balance (default 0; first run 1000).</summary>
    public const string Coin = "Coin";

    /// <summary>Written once with 1 on the first run; nothing reads it.</summary>
    public const string LevelNoFirstRun = "LevelNo";

    /// <summary>Current level of the level ladder, from 1 (default 1 where shown or reported, else 0).</summary>
    public const string LevelNo = "levelNo";

    /// <summary>Current level of the survival ladder, from 1 (default 1 where shown, else 0).</summary>
    public const string LevelNo2 = "levelNo2";

    /// <summary>Ordinary enemies to kill before the level's boss (default 0; created with 2).</summary>
    public const string ToKill = "tokill";

    /// <summary>Best score of the level ladder (default 0).</summary>
    public const string BestScore = "BestScore";

    /// <summary>Best score of the survival ladder (default 0).</summary>
    public const string BestScore2 = "BestScore2";

    /// <summary>Survival bosses beaten in the current run of the app (default 0).</summary>
    public const string SurBest = "surBest";

    /// <summary>Selected bow, 1 to 18 (default 0; first run 1).</summary>
    public const string BowForPlayer = "BowForPlayer";

    /// <summary>Selected arrow, 1 to 18 (default 0; first run 1).</summary>
    public const string ArrowForPlayer = "ArrowForPlayer";

    /// <summary>Selected outfit, 1 to 20 (default 0; first run 1).</summary>
    public const string OutfitForPlayer = "OutfitForPlayer";

    /// <summary>Count shown beside the protection power-up (default 0; first run 1).</summary>
    public const string Protection = "Protection";

    /// <summary>Count shown beside the heal power-up (default 0; first run 1).</summary>
    public const string Health = "Health";

    /// <summary>The enemy's bow, arrow and arrow power for the next match, 0 to 16.</summary>
    public const string ArrowBowRanNo = "arrowbowranNo";

    /// <summary>Which boss body the next match uses, 0 to 8 (clamped by its reader).</summary>
    public const string BossChange = "bossChange";

    /// <summary>The online opponent's special ability, 0 to 3.</summary>
    public const string RanOnline = "RanOnline";

    /// <summary>The current online opponent, 0 to 19.</summary>
    public const string OnlineChr = "OnlineChr";

    /// <summary>1 sound on, 0 off (default 1 in every reader).</summary>
    public const string SoundOn = "SoundOn";

    /// <summary>1 once the start-up privacy notice was accepted.</summary>
    public const string PolicyPanel = "PolicyPanel";

    /// <summary>1 once the main menu's privacy panel was answered.</summary>
    public const string PrivacyPanel = "privacyPanel";

    /// <summary>1 on machines with at most 1024 MB: the direct ad network is not used.</summary>
    public const string NoAds = "NoAds";

    /// <summary>1 on machines with at most 2048 MB: the mediation ad network is not started.</summary>
    public const string MaxAdStop = "MaxAdStop";

    /// <summary>When not 0, no paced interstitial is asked for. Nothing writes it.</summary>
    public const string AdsStop = "AdsStop";

    /// <summary>When 0 the mediation network plays its ads muted (default 1). Nothing writes it.</summary>
    public const string Audio = "Audio";

    /// <summary>Written only by the game-analytics A/B test; nothing reads it.</summary>
    public const string B = "B";

    /// <summary>1 once the player has loosed an arrow: the first match's lesson in the drag is not shown again (default 0).</summary>
    public const string DragTaught = "DragTaught";

    /// <summary>The scene the loading-bar test scene loads next (string; default empty).</summary>
    public const string LevelName = "LevelName";
}

namespace Bowstring.Game.State;

/// <summary>
/// Names of the match screens' panels and buttons that are looked up by name: the scene builders
/// name them with these, and the autoplay bot looks for them as a player's eye would.
/// </summary>
public static class PanelNames
{
    /// <summary>The level ladder's win panel.</summary>
    public const string WinnerScreen = "WinnerScreen";

    /// <summary>What a fallen survival boss shows until the next level loads.</summary>
    public const string SurvivalWin = "SurvivalWinPanel";

    /// <summary>A ladder's game-over panel.</summary>
    public const string GameOverPanel = "GameOverPanel";

    /// <summary>The continue offer on a ladder's game-over panel.</summary>
    public const string ContinueOffer = "ContinueOffer";

    /// <summary>The panel of a won duel.</summary>
    public const string DuelWon = "DuelWon";

    /// <summary>The panel of a lost duel.</summary>
    public const string DuelLost = "DuelLost";

    /// <summary>The online duel's connection-lost alert.</summary>
    public const string DisconnectPanel = "DisconnectPanel";

    /// <summary>The survival intro over the field.</summary>
    public const string SurvivalIntro = "SurvivalIntro";

    /// <summary>The online intro's canvas.</summary>
    public const string IntroCanvas = "IntroCanvas";

    /// <summary>The pause panel's own canvas, over the intros.</summary>
    public const string PauseCanvas = "PauseCanvas";

    public const string NextLevelButton = "NextLevel";

    /// <summary>The button of a result panel that plays the finishing shot again.</summary>
    public const string ReplayButton = "ReplayButton";
    public const string RestartButton = "Restart";
    public const string MainMenuButton = "MainMenu";
    public const string WatchButton = "Watch";
    public const string CoinsButton = "Coins";
    public const string RematchButton = "Rematch";
    public const string NextOpponentButton = "NextOpponent";
}

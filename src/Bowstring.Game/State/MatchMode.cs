namespace Bowstring.Game.State;

/// <summary>
/// The kind of match being played. It is never stored: <c>MainMenuManager.Mode</c> works it out from the
/// menu's two mode flags, which stay the state that entering a mode writes.
/// </summary>
public enum MatchMode
{
    /// <summary>The level ladder (scene "Play"): neither flag set.</summary>
    Ladder,

    /// <summary>The survival ladder (scene "SurvivalMode"): the ladder flag set, the online flag clear.</summary>
    Survival,

    /// <summary>The best-of-three duel (scene "OnlineMode"): the online flag set, whatever the ladder flag says.</summary>
    Online,
}

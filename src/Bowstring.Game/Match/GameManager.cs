using Bowstring.Engine.Core;

namespace Bowstring.Game.Match;

/// <summary>The match manager: brings opponents and bosses on and pays a won level.</summary>
public sealed partial class GameManager : Behaviour
{
    /// <summary>The registered match manager; the newest replaces it and the older component is destroyed.</summary>
    public static GameManager? instance;

    /// <summary>The rewarded video was asked for from the main menu (true) rather than from a match.</summary>
    public static bool ischeckwatchvedio70;

    /// <summary>The player archer's transform.</summary>
    public static Transform? heroTransform;

    /// <summary>The next arrow shower belongs to the enemy (true) or the player (false).</summary>
    public static bool enemysShowerArrows;

    /// <summary>The online boss's protection layer.</summary>
    public static GameObject? bossprotectionLayer;

    /// <summary>Index of the active body under the online boss.</summary>
    public static int valueboss;

    /// <summary>Next spawn point of the arrow shower (0 to 13).</summary>
    public static int counterofArrows;

    /// <summary>The game-over panel of the current match scene.</summary>
    public static GameObject? gameoverpanels;

    /// <summary>The win panel of the current match scene.</summary>
    public static GameObject? winpa;

    /// <summary>The player's archer object of the current match scene.</summary>
    public static GameObject? playerofGames;

    /// <summary>Set after a survival level is won and survival goes on; nothing reads it.</summary>
    public static bool ischeckisinplay;

    /// <summary>Coins counted up on the win panel.</summary>
    public static int coinsCounter;
}

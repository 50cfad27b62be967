using Bowstring.Engine.Core;

namespace Bowstring.Game.Match;

/// <summary>The in-match buttons, power-ups and the game-over panel.</summary>
public sealed partial class MenuButtons : Behaviour
{
    /// <summary>The main menu was entered from a match screen to open the bow and arrow store.</summary>
    public static bool isupgradebow;

    /// <summary>The main menu was entered from a match screen to open the outfit store.</summary>
    public static bool isupgradeOutfits;

    /// <summary>Closing the store a match opened keeps the ladder level (true) or advances it (false).</summary>
    public static bool ischeckUpgrade;

    /// <summary>A rewarded video was asked for in this match: the next paced interstitial is skipped once.</summary>
    public static bool ischeckwatchRewarded;

    /// <summary>The player bought a heal; the player's archer refills its health once.</summary>
    public static bool ischeckHealth;

    /// <summary>The online opponent's heal fired; an archer refills its health once.</summary>
    public static bool ischeckHealth2;

    /// <summary>The player's new stand index for the change of position.</summary>
    public static int randNumbpos;

    /// <summary>The player's previous stand index for the change of position.</summary>
    public static int rand2;
}

using Bowstring.Engine.Core;

namespace Bowstring.Game.Match;

/// <summary>Dresses both archers' bows and arrows and sets their arrow powers.</summary>
public sealed partial class RandomBowForEnemies : Behaviour
{
    /// <summary>Power index of the player's arrows.</summary>
    public static int powersArrow;

    /// <summary>Power index of the enemy's arrows.</summary>
    public static int enpowerArrows;
}

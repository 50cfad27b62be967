namespace Bowstring.Game.Content;

/// <summary>What the four in-match power-ups cost, in coins, and how long and how hard they act.</summary>
public static class PowerUpCatalogue
{
    /// <summary>The shield, in coins.</summary>
    public const int ShieldPrice = 500;

    /// <summary>The heal back to full health, in coins.</summary>
    public const int HealPrice = 500;

    /// <summary>The arrow rain, in coins.</summary>
    public const int ArrowRainPrice = 1000;

    /// <summary>The change of position, in coins.</summary>
    public const int ChangePositionPrice = 500;

    /// <summary>The cheapest of the four: below this a player can buy none of them.</summary>
    public const int CheapestPrice = ShieldPrice;

    /// <summary>How long a bought shield stands, in game seconds.</summary>
    public const float ShieldSeconds = 10f;

    /// <summary>How long the archer is gone between the flash at the old spot and the one at the new, in game seconds.</summary>
    public const float ChangePositionDelay = 0.4f;

    /// <summary>How many arrows one rain looses, one from each slot; the opponent's rain is the same size.</summary>
    public const int RainArrows = 14;

    /// <summary>The push each rain arrow gets along its slot's direction, in the same units as a full draw's 1650.</summary>
    public const float RainForce = 1800f;
}

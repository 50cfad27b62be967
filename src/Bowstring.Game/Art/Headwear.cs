namespace Bowstring.Game.Art;

/// <summary>What an archer wears on the head.</summary>
public enum Headwear
{
    Hair,
    Hood,
    Cap,
    Helmet,
    Headband,
    FeatherHat,
    Crown,
    Horns,
}

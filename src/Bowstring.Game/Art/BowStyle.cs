namespace Bowstring.Game.Art;

/// <summary>The shape of a bow's limbs.</summary>
public enum BowStyle
{
    /// <summary>One smooth curve from tip to tip.</summary>
    Longbow,

    /// <summary>Limbs whose tips curl forward.</summary>
    Recurve,

    /// <summary>A thick grip with slimmer limbs, banded like horn and sinew.</summary>
    Composite,

    /// <summary>Angular limbs with blades at the tips.</summary>
    Bladed,
}

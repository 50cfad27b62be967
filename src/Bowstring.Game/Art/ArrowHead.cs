namespace Bowstring.Game.Art;

/// <summary>The shape of an arrow's head.</summary>
public enum ArrowHead
{
    Bodkin,
    Broadhead,
    Leaf,
    Barbed,
    Crystal,
    Flame,
}

namespace Bowstring.Engine.UI;

/// <summary>Where a radial fill's hand starts, as <see cref="Image.fillOrigin"/> numbers it: the middle of that edge.</summary>
public enum Origin360
{
    Bottom = 0,
    Right = 1,
    Top = 2,
    Left = 3,
}

namespace Bowstring.Engine.UI;

/// <summary>The edge a horizontal fill grows from, as <see cref="Image.fillOrigin"/> numbers it.</summary>
public enum OriginHorizontal
{
    Left = 0,
    Right = 1,
}

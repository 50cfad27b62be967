namespace Bowstring.Engine.UI;

/// <summary>The edge a vertical fill grows from, as <see cref="Image.fillOrigin"/> numbers it.</summary>
public enum OriginVertical
{
    Bottom = 0,
    Top = 1,
}

namespace Bowstring.Engine.UI;

/// <summary>One side of a rectangle, for <see cref="RectTransform.SetSizeWithCurrentAnchors"/>.</summary>
public enum RectTransformAxis
{
    Horizontal = 0,
    Vertical = 1,
}

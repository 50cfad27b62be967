using System.Numerics;

namespace Bowstring.Engine.Rendering;

/// <summary>
/// The shape of a <see cref="SpriteMask"/> on screen, corners as in <see cref="SpriteDraw"/>. It paints
/// nothing itself: wherever it stands in the list, it shapes every masked <see cref="SpriteDraw"/> of the frame.
/// </summary>
public readonly record struct MaskShapeDraw(Sprite Sprite, Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight, Vector2 TopLeft)
{
    public float PixelsPerUnit { get; init; } = 100f;
}

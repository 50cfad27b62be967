using System.Numerics;

namespace Bowstring.Engine.Rendering;

/// <summary>
/// A sprite's texture mapped onto a screen quad, in screen pixels (origin bottom left, y up). Corners run
/// bottom-left, bottom-right, top-right, top-left of the sprite's own box (so a mirrored sprite arrives
/// with its corners swapped, not with a flag).
/// </summary>
public readonly record struct SpriteDraw(Sprite Sprite, Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight, Vector2 TopLeft, Color Tint)
{
    /// <summary>Texture-space offset for scrolling materials; (0, 0) draws the sprite as it is.</summary>
    public Vector2 UvOffset { get; init; }

    /// <summary>How many times the texture repeats across the quad; (1, 1) draws it once.</summary>
    public Vector2 UvScale { get; init; } = Vector2.One;

    /// <summary>The texture wraps around (a material's scrolling or tiled background) instead of stretching its edge.</summary>
    public bool Tiled { get; init; }

    /// <summary>Whether the masks of the frame (<see cref="MaskShapeDraw"/>) hide or reveal this sprite.</summary>
    public SpriteMaskInteraction Mask { get; init; }

    /// <summary>Lets the backend pick a texture resolution: about how many screen pixels one sprite unit covers.</summary>
    public float PixelsPerUnit { get; init; } = 100f;

    /// <summary>
    /// Scenery at the very back of the frame: the backend may paint the frame's leading run of such draws
    /// from a picture it made earlier, for as long as each draw in that picture stays exactly as it was.
    /// </summary>
    public bool Backdrop { get; init; }
}

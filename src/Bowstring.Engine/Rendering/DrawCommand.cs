using System.Numerics;

namespace Bowstring.Engine.Rendering;

/// <summary>
/// One thing the backend draws this frame, already projected to screen pixels (origin bottom left,
/// y up) and already in painter's order. The engine decides what and where; the backend only paints.
/// </summary>
public abstract record DrawCommand;

/// <summary>
/// A sprite's texture mapped onto a screen quad. Corners run bottom-left, bottom-right, top-right,
/// top-left of the sprite's own box (so a mirrored sprite arrives with its corners swapped, not with a flag).
/// </summary>
public sealed record SpriteDraw(Sprite Sprite, Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight, Vector2 TopLeft, Color Tint) : DrawCommand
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
}

/// <summary>A polyline of screen points with a width in pixels.</summary>
public sealed record LineDraw(IReadOnlyList<Vector2> Points, float Width, Color Color) : DrawCommand;

/// <summary>Text whose anchor point is <see cref="Position"/>, aligned around it as <see cref="Alignment"/> says.</summary>
public sealed record TextDraw(string Text, Vector2 Position, float FontSize, Color Color, TextAnchor Alignment) : DrawCommand
{
    /// <summary>Lines longer than this many pixels break between words; 0 or less never breaks.</summary>
    public float WrapWidth { get; init; }
}

using System.Numerics;

namespace Bowstring.Engine.Rendering;

/// <summary>
/// Triangles in screen pixels (origin bottom left), three vertices each, with the sprite's texture
/// mapped by <see cref="Uvs"/>: (0, 0) is the bottom left of the sprite's box, (1, 1) its top right.
/// Without a sprite the triangles are filled with <see cref="Tint"/> alone. Either winding may arrive.
/// </summary>
public readonly record struct MeshDraw(Sprite? Sprite, ArraySegment<Vector2> Vertices, ArraySegment<Vector2> Uvs, Color Tint)
{
    /// <summary>Lets the backend pick a texture resolution: about how many screen pixels one sprite unit covers.</summary>
    public float PixelsPerUnit { get; init; } = 100f;

    /// <summary>
    /// A modal panel's veil over everything drawn before it: the backend may paint what lies under it, and
    /// the veil itself, from a still picture taken when the veil appeared.
    /// </summary>
    public bool Veil { get; init; }
}

using Raylib_cs;

namespace Bowstring.Backend;

/// <summary>
/// A sprite's texture as the cache made it, with where its picture paints: a texture of its own, or a
/// box on an atlas page (<see cref="TextureAtlas"/>) that the sprite's texture coordinates are mapped into.
/// </summary>
internal readonly record struct SpriteTexture(Texture2D Texture, TextureCoverage Coverage, SpriteTexture.Box Uv)
{
    /// <summary>The whole of a texture of the sprite's own.</summary>
    public static readonly Box Whole = new(0f, 0f, 1f, 1f);

    /// <summary>The sprite's u (0 at its left, 1 at its right) on the texture.</summary>
    public float U(float u) => Uv.Left + (u * (Uv.Right - Uv.Left));

    /// <summary>The sprite's texture row coordinate v (0 at its top, 1 at its bottom) on the texture.</summary>
    public float V(float v) => Uv.Top + (v * (Uv.Bottom - Uv.Top));

    /// <summary>A box of texture coordinates, v down.</summary>
    public readonly record struct Box(float Left, float Top, float Right, float Bottom);
}

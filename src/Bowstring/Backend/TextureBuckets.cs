using System.Numerics;
using Bowstring.Engine.Rendering;

namespace Bowstring.Backend;

/// <summary>
/// Picks the resolution a sprite is rasterized at. Resolutions come in powers of two so that a sprite
/// that grows or shrinks a little keeps its texture, and is rasterized again only on a real change of scale.
/// </summary>
internal static class TextureBuckets
{
    public const int MinPixelsPerUnit = 8;
    public const int MaxPixelsPerUnit = 1024;

    /// <summary>The power of two at or above <paramref name="pixelsPerUnit"/>, clamped, and lowered until the texture fits.</summary>
    public static int For(float pixelsPerUnit, Vector2 spriteSize)
    {
        var wanted = float.IsFinite(pixelsPerUnit) ? Math.Clamp(pixelsPerUnit, MinPixelsPerUnit, MaxPixelsPerUnit) : MinPixelsPerUnit;
        var bucket = (int)BitOperations.RoundUpToPowerOf2((uint)MathF.Ceiling(wanted));
        var longest = MathF.Max(spriteSize.X, spriteSize.Y);
        while (bucket > MinPixelsPerUnit && longest * bucket > SpriteRasterizer.MaxSide)
        {
            bucket /= 2;
        }

        return bucket;
    }
}

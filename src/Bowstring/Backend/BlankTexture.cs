using Raylib_cs;

namespace Bowstring.Backend;

/// <summary>A texture of RGBA8 pixels with nothing uploaded: for what is drawn or copied into it later.</summary>
internal static class BlankTexture
{
    public static unsafe Texture2D Load(int width, int height) => new()
    {
        Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
        Width = width,
        Height = height,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };
}

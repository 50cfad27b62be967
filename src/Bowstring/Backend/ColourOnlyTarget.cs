using Raylib_cs;

namespace Bowstring.Backend;

/// <summary>
/// Window-sized render textures with a colour texture and nothing else. Raylib's own come with a depth
/// buffer as large as the colour, which flat drawing never tests against (depth testing stays off) but
/// the software driver still keeps and clears: four bytes a pixel, some 3.7 MB at 1280 × 720, for nothing.
/// </summary>
internal static class ColourOnlyTarget
{
    /// <summary>A render texture of <paramref name="width"/> × <paramref name="height"/> RGBA8 pixels; Raylib's own when the driver will not take one without depth.</summary>
    public static RenderTexture2D Load(int width, int height)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0)
        {
            return Raylib.LoadRenderTexture(width, height);
        }

        Rlgl.EnableFramebuffer(framebuffer);
        var colour = BlankTexture.Load(width, height);
        Rlgl.FramebufferAttach(framebuffer, colour.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();

        var target = new RenderTexture2D { Id = framebuffer, Texture = colour };
        if (complete)
        {
            return target;
        }

        Raylib.UnloadRenderTexture(target);
        return Raylib.LoadRenderTexture(width, height);
    }
}

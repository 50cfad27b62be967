using System.Numerics;
using Raylib_cs;

namespace Bowstring.Backend;

/// <summary>
/// A window-sized picture of draws that hold still, painted once and then laid down each frame in place
/// of clearing the window and painting them again. It is opaque, so it is laid with blending off: the
/// software renderer then only copies pixels, which costs a fraction of shading the layers again.
/// </summary>
internal sealed class StillPicture : IDisposable
{
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlOne = 1;
    private const int GlFuncAdd = 0x8006;

    private static readonly Raylib_cs.Color White = new(255, 255, 255, 255);

    private RenderTexture2D target;

    public int Width { get; private set; }

    public int Height { get; private set; }

    private bool cut;

    /// <summary>
    /// Starts painting the picture afresh over <paramref name="background"/>, all of it or only inside
    /// <paramref name="part"/>; what is painted until <see cref="End"/> goes into it, not the window.
    /// </summary>
    public void Begin(int width, int height, Engine.Rendering.Color background, PixelBox? part = null)
    {
        Ensure(width, height);
        Raylib.BeginTextureMode(target);
        cut = part is not null;
        if (part is { } box)
        {
            // The clear keeps to the box as well.
            Raylib.BeginScissorMode(box.Left, box.Top, box.Width, box.Height);
        }

        Raylib.ClearBackground(ColorBytes.From(background));

        // Colours blend as they do in the window; alpha is summed, so the picture stays opaque wherever layers are not.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public void End()
    {
        Raylib.EndBlendMode();
        if (cut)
        {
            Raylib.EndScissorMode();
            cut = false;
        }

        Raylib.EndTextureMode();
    }

    /// <summary>Lays the picture over the whole window, pixel for pixel, in place of clearing it.</summary>
    public void Show()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();

        // Render textures are stored upside down.
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0f, 0f, Width, -Height), new Rectangle(0f, 0f, Width, Height), Vector2.Zero, 0f, White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
            target = default;
        }
    }

    private void Ensure(int width, int height)
    {
        if (target.Id != 0 && Width == width && Height == height)
        {
            return;
        }

        Dispose();
        (Width, Height) = (width, height);
        target = ColourOnlyTarget.Load(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
    }
}

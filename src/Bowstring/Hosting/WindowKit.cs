using Bowstring.Backend;
using Bowstring.Engine.Core;

namespace Bowstring.Hosting;

/// <summary>
/// What the frame loop draws and sounds with: the text font, the sprites' textures (their cache made
/// before the window, for the first scene's worker to start the first frame's sprites in) and the sound
/// device, made on the main thread once the window is open, while the first scene may still be loading on its
/// worker. Their lines go straight to the log's held sink, not through the runtime's log, which the
/// worker may be adding the runtime's own sink to meanwhile.
/// </summary>
internal sealed class WindowKit : IDisposable
{
    private readonly TextFont font;
    private readonly SpriteTextureCache textures;

    private WindowKit(TextFont font, SpriteTextureCache textures, RaylibAudio? audio)
    {
        this.font = font;
        this.textures = textures;
        Audio = audio;
        Painter = new DrawListPainter(textures, font, Environment.GetEnvironmentVariable(PaintEveryLayer) != "1");
    }

    /// <summary>Set to 1, every layer is painted every frame, as before the window kept still pictures: to compare the two.</summary>
    public const string PaintEveryLayer = "BOWSTRING_PAINT_EVERY_LAYER";

    public DrawListPainter Painter { get; }

    /// <summary>The sound device, or null when the machine has none.</summary>
    public RaylibAudio? Audio { get; }

    /// <param name="textures">Is the kit's from now on, also when opening it fails.</param>
    public static WindowKit Open(ILogSink log, SpriteTextureCache textures)
    {
        TextFont? font = null;
        try
        {
            font = TextFont.Load(log);
            return new WindowKit(font, textures, RaylibAudio.TryOpen(log));
        }
        catch
        {
            textures.Dispose();
            font?.Dispose();
            throw;
        }
    }

    /// <summary>In the reverse order of their making, before the window closes.</summary>
    public void Dispose()
    {
        Audio?.Dispose();
        Painter.Dispose();
        textures.Dispose();
        font.Dispose();
    }
}

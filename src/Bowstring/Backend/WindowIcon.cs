using System.Runtime.InteropServices;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Art;
using Raylib_cs;

namespace Bowstring.Backend;

/// <summary>
/// The game's icon on its window, for the title bar and the task switcher, at every size the desktop may
/// pick from. Painting them takes a few milliseconds, so it starts early on another thread.
/// </summary>
internal static unsafe class WindowIcon
{
    private static Task<RasterImage[]>? painting;

    public static void BeginPaint() => painting ??= Task.Run(Paint);

    /// <summary>
    /// Hands the pictures to the open window. macOS takes an application's icon from its bundle alone and
    /// refuses a window's (with a warning), so there it is left out.
    /// </summary>
    public static void Set()
    {
        if (OperatingSystem.IsMacOS())
        {
            return;
        }

        var pictures = (painting ??= Task.Run(Paint)).GetAwaiter().GetResult();
        var pins = pictures.Select(p => GCHandle.Alloc(p.Pixels, GCHandleType.Pinned)).ToArray();
        try
        {
            var images = stackalloc Image[pictures.Length];
            for (var i = 0; i < pictures.Length; i++)
            {
                images[i] = new Image
                {
                    Data = (void*)pins[i].AddrOfPinnedObject(),
                    Width = pictures[i].Width,
                    Height = pictures[i].Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }

            // The window system copies the pixels before this returns.
            Raylib.SetWindowIcons(images, pictures.Length);
        }
        finally
        {
            foreach (var pin in pins)
            {
                pin.Free();
            }
        }
    }

    private static RasterImage[] Paint() => [.. AppIcon.Sizes.Select(AppIcon.Picture)];
}

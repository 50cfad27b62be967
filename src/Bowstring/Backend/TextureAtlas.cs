using Bowstring.Engine.Rendering;
using Raylib_cs;

namespace Bowstring.Backend;

/// <summary>
/// Large textures that hold many small sprites side by side, so that the archers' limbs, the arrows and
/// the HUD's icons are drawn from one texture and the renderer need not change texture between them
/// (each change is a draw call of its own, costly in software). Each sprite keeps a border of its own
/// edge pixels, so filtering at its edge reads what a clamped texture of its own would. Space is taken
/// shelf by shelf; a page gets its space back once every sprite on it has been let go, and its texture is
/// let go too (<see cref="LetEmptyPagesGo"/>) until a sprite needs the room again: a page is 4 MB, and a
/// long session leaves several empty.
/// </summary>
internal sealed class TextureAtlas : IDisposable
{
    /// <summary>The largest side a sprite may have to be placed on a page.</summary>
    public const int MaxSide = 512;

    // Pages small enough that making one at start-up costs little, and a few sprites of the largest side fit one.
    private const int PageSide = 1024;
    private const int MaxPages = 8;
    private const int Border = 1;

    private sealed class Page
    {
        public Texture2D Texture;
        public readonly ShelfPacker Room = new(PageSide);
        public int Live;
    }

    private readonly List<Page> pages = [];

    /// <summary>Where a placed sprite lies: its page's texture and its pixels' box there (without the border).</summary>
    public readonly record struct Slot(Texture2D Texture, int Page, int X, int Y, int Width, int Height)
    {
        /// <summary>The box as texture coordinates of the page, v down as the texture's rows run.</summary>
        public SpriteTexture.Box Uv => new((float)X / PageSide, (float)Y / PageSide, (float)(X + Width) / PageSide, (float)(Y + Height) / PageSide);
    }

    /// <summary>Places the picture on a page and uploads it there; null when it is too large or every page is full.</summary>
    public Slot? TryPlace(RasterImage image)
    {
        if (image.Width > MaxSide || image.Height > MaxSide)
        {
            return null;
        }

        var (width, height) = (image.Width + (2 * Border), image.Height + (2 * Border));
        for (var p = 0; p <= pages.Count && p < MaxPages; p++)
        {
            if (p == pages.Count)
            {
                pages.Add(new Page());
            }

            if (pages[p].Room.Reserve(width, height) is { } at)
            {
                if (pages[p].Texture.Id == 0)
                {
                    pages[p].Texture = NewTexture();
                }

                pages[p].Live++;
                Raylib.UpdateTextureRec(pages[p].Texture, new Rectangle(at.X, at.Y, width, height), Framed(image));
                return new Slot(pages[p].Texture, p, at.X + Border, at.Y + Border, image.Width, image.Height);
            }
        }

        return null;
    }

    /// <summary>Lets a slot go; a page left with none is free again from its top.</summary>
    public void Release(Slot slot)
    {
        var page = pages[slot.Page];
        if (--page.Live == 0)
        {
            page.Room.Clear();
        }
    }

    /// <summary>Lets the textures of pages left empty go; at the end of a frame, as draws earlier in it may still sample them.</summary>
    public void LetEmptyPagesGo()
    {
        foreach (var page in pages)
        {
            if (page.Live == 0 && page.Texture.Id != 0)
            {
                Raylib.UnloadTexture(page.Texture);
                page.Texture = default;
            }
        }
    }

    // The page starts unfilled: only the boxes placed on it, with their frames, are ever sampled.
    private static Texture2D NewTexture()
    {
        var texture = BlankTexture.Load(PageSide, PageSide);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>The picture's pixels inside a one-pixel frame of its own edge pixels.</summary>
    public static byte[] Framed(RasterImage image)
    {
        var (width, height) = (image.Width + (2 * Border), image.Height + (2 * Border));
        var framed = new byte[width * height * 4];
        for (var row = 0; row < height; row++)
        {
            var source = Math.Clamp(row - Border, 0, image.Height - 1) * image.Width * 4;
            var target = row * width * 4;
            Array.Copy(image.Pixels, source, framed, target + (Border * 4), image.Width * 4);
            Array.Copy(image.Pixels, source, framed, target, 4);
            Array.Copy(image.Pixels, source + ((image.Width - 1) * 4), framed, target + ((width - 1) * 4), 4);
        }

        return framed;
    }

    public void Dispose()
    {
        foreach (var page in pages.Where(p => p.Texture.Id != 0))
        {
            Raylib.UnloadTexture(page.Texture);
        }

        pages.Clear();
    }
}

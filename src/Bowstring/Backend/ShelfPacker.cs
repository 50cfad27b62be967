namespace Bowstring.Backend;

/// <summary>
/// Finds room for boxes on a square page, shelf by shelf: a box goes on the first shelf with room that is
/// no more than a quarter taller than it (so short boxes do not waste tall shelves), else on a new shelf
/// below the last. Space is given back only all at once.
/// </summary>
internal sealed class ShelfPacker(int side)
{
    private readonly List<(int Top, int Height, int Used)> shelves = [];
    private int bottom;

    /// <summary>The top-left corner of room for a box of this size, now taken; null when the page has none.</summary>
    public (int X, int Y)? Reserve(int width, int height)
    {
        if (width <= 0 || height <= 0 || width > side)
        {
            return null;
        }

        for (var s = 0; s < shelves.Count; s++)
        {
            var (top, shelfHeight, used) = shelves[s];
            if (height <= shelfHeight && height * 5 >= shelfHeight * 4 && used + width <= side)
            {
                shelves[s] = (top, shelfHeight, used + width);
                return (used, top);
            }
        }

        if (bottom + height > side)
        {
            return null;
        }

        shelves.Add((bottom, height, width));
        bottom += height;
        return (0, bottom - height);
    }

    /// <summary>Makes the whole page free again.</summary>
    public void Clear()
    {
        shelves.Clear();
        bottom = 0;
    }
}

namespace Bowstring.Backend;

/// <summary>A box of whole window pixels, origin top left.</summary>
internal readonly record struct PixelBox(int Left, int Top, int Right, int Bottom)
{
    public int Width => Right - Left;

    public int Height => Bottom - Top;

    public long Area => (long)Width * Height;

    public bool IsEmpty => Right <= Left || Bottom <= Top;

    /// <summary>Whether the two overlap or share an edge.</summary>
    public bool Touches(PixelBox other) => Left <= other.Right && other.Left <= Right && Top <= other.Bottom && other.Top <= Bottom;

    public PixelBox Union(PixelBox other) =>
        new(Math.Min(Left, other.Left), Math.Min(Top, other.Top), Math.Max(Right, other.Right), Math.Max(Bottom, other.Bottom));
}

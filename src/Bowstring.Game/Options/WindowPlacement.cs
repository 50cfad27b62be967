namespace Bowstring.Game.Options;

/// <summary>The window's position on the desktop and its size, in pixels, as it was left.</summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height)
{
    /// <summary>The window sides the app accepts on its command line too.</summary>
    public const int MinSide = 160;

    public const int MaxSide = 8192;

    public bool IsUsable => Width is >= MinSide and <= MaxSide && Height is >= MinSide and <= MaxSide;
}

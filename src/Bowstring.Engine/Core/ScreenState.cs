namespace Bowstring.Engine.Core;

/// <summary>The window's drawable size in pixels, as the platform last reported it.</summary>
public sealed class ScreenState
{
    internal ScreenState(int width, int height) => Resize(width, height);

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Whether the window should fill the screen; the game sets it, the desktop window follows it.</summary>
    public bool FullScreen { get; set; }

    internal void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}

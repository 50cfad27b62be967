namespace Bowstring.Engine.Core;

/// <summary>The window's size in pixels.</summary>
public static class Screen
{
    public static int width => Runtime.Require().Screen.Width;

    public static int height => Runtime.Require().Screen.Height;

    /// <summary>Whether the window fills the screen; setting it asks the window to follow from the next frame.</summary>
    public static bool fullScreen
    {
        get => Runtime.Require().Screen.FullScreen;
        set => Runtime.Require().Screen.FullScreen = value;
    }
}

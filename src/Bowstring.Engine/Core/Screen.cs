namespace Bowstring.Engine.Core;

/// <summary>The window's size in pixels.</summary>
public static class Screen
{
    public static int width => Runtime.Require().Screen.Width;

    public static int height => Runtime.Require().Screen.Height;
}

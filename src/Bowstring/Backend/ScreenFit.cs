using Bowstring.Game.Options;

namespace Bowstring.Backend;

/// <summary>
/// Where a remembered window may open. A monitor unplugged since the last run leaves its place off every
/// screen, and a window there would open where nobody can see it, run after run: one whose top strip
/// (where it is dragged by) shows too little on every monitor is brought to the middle of the first.
/// </summary>
internal static class ScreenFit
{
    /// <summary>How much of the top strip must show, wide and tall, for a player to find it and drag it.</summary>
    public const int GripWidth = 64;

    public const int GripHeight = 32;

    /// <summary>One monitor's place on the desktop and its size, in pixels.</summary>
    public readonly record struct Monitor(int X, int Y, int Width, int Height);

    /// <summary><paramref name="placement"/> itself where it shows on one of <paramref name="monitors"/>; else the same size (kept within it) in the middle of the first.</summary>
    public static WindowPlacement Visible(WindowPlacement placement, IReadOnlyList<Monitor> monitors)
    {
        if (monitors.Count == 0 || monitors.Any(m => Shows(placement, m)))
        {
            return placement;
        }

        var first = monitors[0];
        var width = Math.Min(placement.Width, first.Width);
        var height = Math.Min(placement.Height, first.Height);
        return new WindowPlacement(first.X + ((first.Width - width) / 2), first.Y + ((first.Height - height) / 2), width, height);
    }

    private static bool Shows(WindowPlacement placement, Monitor monitor)
    {
        var wide = Math.Min(placement.X + placement.Width, monitor.X + monitor.Width) - Math.Max(placement.X, monitor.X);
        var tall = Math.Min(placement.Y + GripHeight, monitor.Y + monitor.Height) - Math.Max(placement.Y, monitor.Y);
        return wide >= GripWidth && tall >= GripHeight;
    }
}

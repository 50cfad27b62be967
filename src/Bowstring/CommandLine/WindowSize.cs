using System.Globalization;

namespace Bowstring.CommandLine;

/// <summary>A window's size in pixels, as <c>--window WxH</c> gives it.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    /// <summary>The game's own window when none is asked for.</summary>
    public static readonly WindowSize Default = new(1280, 720);

    /// <summary>Smaller than this, the HUD's buttons overlap and nothing is playable.</summary>
    public const int MinSide = 160;

    /// <summary>Larger than this, no graphics card would draw the window.</summary>
    public const int MaxSide = 8192;

    /// <summary>Reads "WxH" (either x or X); null when the text is not two whole numbers within the limits.</summary>
    public static WindowSize? TryParse(string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            || width is < MinSide or > MaxSide
            || height is < MinSide or > MaxSide)
        {
            return null;
        }

        return new WindowSize(width, height);
    }

    public override string ToString() => $"{Width}x{Height}";
}

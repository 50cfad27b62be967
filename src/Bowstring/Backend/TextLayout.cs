using System.Numerics;
using Bowstring.Engine.Rendering;

namespace Bowstring.Backend;

/// <summary>Where a text block and its lines go around their anchor, in window pixels (y down).</summary>
internal static class TextLayout
{
    public static (float Left, float Top) BlockTopLeft(Vector2 anchor, Vector2 blockSize, TextAnchor alignment)
    {
        var left = Column(alignment) switch
        {
            0 => anchor.X,
            1 => anchor.X - (blockSize.X / 2f),
            _ => anchor.X - blockSize.X,
        };
        var top = Row(alignment) switch
        {
            0 => anchor.Y,
            1 => anchor.Y - (blockSize.Y / 2f),
            _ => anchor.Y - blockSize.Y,
        };
        return (left, top);
    }

    /// <summary>How far right of the block's left edge a line of <paramref name="lineWidth"/> starts.</summary>
    public static float LineIndent(float blockWidth, float lineWidth, TextAnchor alignment) => Column(alignment) switch
    {
        0 => 0f,
        1 => (blockWidth - lineWidth) / 2f,
        _ => blockWidth - lineWidth,
    };

    // The enum runs row by row, upper to lower, each row left, centre, right.
    private static int Column(TextAnchor alignment) => (int)alignment % 3;

    private static int Row(TextAnchor alignment) => (int)alignment / 3;
}

using System.Numerics;
using Bowstring.Engine.Rendering;

namespace Bowstring.Backend;

/// <summary>
/// The window pixels a picture must be painted again in after some of its draws moved: each moved draw's
/// box where the picture has it and where it is now, joined with the boxes it touches wherever one box
/// costs no more pixels than the two. Nothing else can differ, so painting every layer again inside the
/// boxes gives the picture a whole painting would.
/// </summary>
internal sealed class RepaintBoxes
{
    // Pixels around a box painted again with it, for edges the rasteriser rounds outwards.
    private const int Margin = 2;

    private readonly List<PixelBox> boxes = [];

    /// <summary>The boxes, y down from the window's top.</summary>
    public IReadOnlyList<PixelBox> Boxes => boxes;

    /// <summary>How many pixels the boxes hold between them.</summary>
    public long Pixels
    {
        get
        {
            var pixels = 0L;
            foreach (var box in boxes)
            {
                pixels += box.Area;
            }

            return pixels;
        }
    }

    public void Clear() => boxes.Clear();

    /// <summary>Adds the pixels of a draw that moved from <paramref name="then"/> to <paramref name="now"/>, in a window of the size given.</summary>
    public void Add(in SpriteDraw now, in SpriteDraw then, int width, int height)
    {
        var (min, max) = ScreenCulling.Bounds(now);
        var (thenMin, thenMax) = ScreenCulling.Bounds(then);
        (min, max) = (Vector2.Min(min, thenMin), Vector2.Max(max, thenMax));
        var box = new PixelBox(
            Math.Max(0, (int)MathF.Floor(min.X) - Margin),
            Math.Max(0, height - (int)MathF.Ceiling(max.Y) - Margin),
            Math.Min(width, (int)MathF.Ceiling(max.X) + Margin),
            Math.Min(height, height - (int)MathF.Floor(min.Y) + Margin));
        if (box.IsEmpty)
        {
            return;
        }

        for (var i = boxes.Count - 1; i >= 0; i--)
        {
            var union = box.Union(boxes[i]);
            if (box.Touches(boxes[i]) && union.Area <= box.Area + boxes[i].Area)
            {
                box = union;
                boxes.RemoveAt(i);

                // The bigger box may now touch one it passed over: look at them all again.
                i = boxes.Count;
            }
        }

        boxes.Add(box);
    }
}

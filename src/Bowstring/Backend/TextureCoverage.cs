using Bowstring.Engine.Rendering;

namespace Bowstring.Backend;

/// <summary>
/// Where a sprite's picture paints anything, and where it hides what lies under it. The software
/// renderer shades every pixel a quad covers, transparent or not, and the scenery's strips are mostly
/// sky around thin clouds, ripples and summits; with this the painter draws only the parts that show.
/// <para>Places are in the sprite's own square: s across from its left (0) to its right (1), t up from
/// its bottom (0) to its top (1), as a draw's corners run. A pixel is filtered from the two texels either
/// side of its sample point, so every part here reaches one texel past what it holds, and the texture's
/// edges are taken to wrap (a scrolled texture does): leaving out what lies outside the parts changes no
/// pixel.</para>
/// </summary>
internal sealed class TextureCoverage
{
    /// <summary>Texel rows a band holds: small enough to follow a skyline, large enough to stay a few quads.</summary>
    public const int BandRows = 16;

    private TextureCoverage(Piece content, Piece[] bands, (float Bottom, float Top)[] rows, (float Bottom, float Top)? opaqueRows)
    {
        Content = content;
        Bands = bands;
        Rows = rows;
        OpaqueRows = opaqueRows;
    }

    /// <summary>The one box round everything that paints; empty (zero area) when nothing does.</summary>
    public Piece Content { get; }

    /// <summary>Bands of rows from the bottom up, each cut to what paints in it; bands that paint nothing are left out.</summary>
    public IReadOnlyList<Piece> Bands { get; }

    /// <summary>The same bands across the whole width, for a draw that repeats or scrolls the texture sideways.</summary>
    public IReadOnlyList<(float Bottom, float Top)> Rows { get; }

    /// <summary>The rows, bottom to top, where every pixel comes out opaque across the whole width; null when there are none.</summary>
    public (float Bottom, float Top)? OpaqueRows { get; }

    /// <summary>A box in the sprite's square (see the class summary).</summary>
    public readonly record struct Piece(float Left, float Bottom, float Right, float Top)
    {
        public bool IsEmpty => !(Right > Left && Top > Bottom);
    }

    /// <summary>Reads the picture once: alpha alone decides.</summary>
    public static TextureCoverage Of(RasterImage image)
    {
        var (width, height) = (image.Width, image.Height);
        var first = new int[height];
        var last = new int[height];
        var opaque = new bool[height];
        for (var y = 0; y < height; y++)
        {
            (first[y], last[y], opaque[y]) = ScanRow(image.Pixels, y * width * 4, width);
        }

        var bands = new List<Piece>();
        var rows = new List<(float, float)>();
        var content = (Left: width, Bottom: height, Right: -1, Top: -1);
        var bandCount = (height + BandRows - 1) / BandRows;

        // From the bottom band up, so the pieces run as the sprite's t does.
        for (var band = bandCount - 1; band >= 0; band--)
        {
            var top = band * BandRows;
            var bottom = Math.Min(height, top + BandRows);
            var (from, to) = ColumnsPainted(first, last, top - 1, bottom + 1, height);
            if (to < from)
            {
                continue;
            }

            // One texel more either side, wrapping: a filtered pixel reaches that far.
            (from, to) = from - 1 < 0 || to + 1 >= width ? (0, width - 1) : (from - 1, to + 1);
            var piece = new Piece((float)from / width, 1f - ((float)bottom / height), (float)(to + 1) / width, 1f - ((float)top / height));
            Add(bands, piece);
            AddRows(rows, (piece.Bottom, piece.Top));
            content = (Math.Min(content.Left, from), Math.Min(content.Bottom, top), Math.Max(content.Right, to), Math.Max(content.Top, bottom));
        }

        var box = content.Right < 0
            ? default
            : new Piece((float)content.Left / width, 1f - ((float)content.Top / height), (float)(content.Right + 1) / width, 1f - ((float)content.Bottom / height));
        return new TextureCoverage(box, [.. bands], [.. rows], OpaqueRun(opaque, height));
    }

    private static (int First, int Last, bool Opaque) ScanRow(byte[] pixels, int start, int width)
    {
        var (first, last, opaque) = (-1, -1, true);
        for (var x = 0; x < width; x++)
        {
            var alpha = pixels[start + (x * 4) + 3];
            if (alpha != 0)
            {
                first = first < 0 ? x : first;
                last = x;
            }

            opaque &= alpha == 255;
        }

        return (first, last, opaque);
    }

    /// <summary>The columns painted in rows <paramref name="from"/> to <paramref name="to"/> (exclusive), rows past an edge wrapping round.</summary>
    private static (int From, int To) ColumnsPainted(int[] first, int[] last, int from, int to, int height)
    {
        var (left, right) = (int.MaxValue, -1);
        for (var y = from; y < to; y++)
        {
            var row = ((y % height) + height) % height;
            if (first[row] >= 0)
            {
                left = Math.Min(left, first[row]);
                right = Math.Max(right, last[row]);
            }
        }

        return (left, right);
    }

    // Neighbouring bands that paint about the same columns become one piece: fewer quads, hardly more pixels.
    private static void Add(List<Piece> bands, Piece piece)
    {
        const float Near = 1f / 32f;
        if (bands.Count > 0 && bands[^1] is var below && MathF.Abs(below.Top - piece.Bottom) < 1e-6f
            && MathF.Abs(below.Left - piece.Left) <= Near && MathF.Abs(below.Right - piece.Right) <= Near)
        {
            bands[^1] = new Piece(MathF.Min(below.Left, piece.Left), below.Bottom, MathF.Max(below.Right, piece.Right), piece.Top);
            return;
        }

        bands.Add(piece);
    }

    private static void AddRows(List<(float Bottom, float Top)> rows, (float Bottom, float Top) band)
    {
        if (rows.Count > 0 && MathF.Abs(rows[^1].Top - band.Bottom) < 1e-6f)
        {
            rows[^1] = (rows[^1].Bottom, band.Top);
            return;
        }

        rows.Add(band);
    }

    /// <summary>
    /// The longest run of wholly opaque rows, less the half texel at either end where filtering reaches
    /// the rows beyond it (unless the run is the whole picture), bottom to top.
    /// </summary>
    private static (float Bottom, float Top)? OpaqueRun(bool[] opaque, int height)
    {
        var (bestStart, bestLength, start) = (0, 0, -1);
        for (var y = 0; y <= height; y++)
        {
            if (y < height && opaque[y])
            {
                start = start < 0 ? y : start;
                continue;
            }

            if (start >= 0 && y - start > bestLength)
            {
                (bestStart, bestLength) = (start, y - start);
            }

            start = -1;
        }

        if (bestLength == height)
        {
            return (0f, 1f);
        }

        // Rows top to bottom [bestStart + 1, bestStart + bestLength - 1) stay opaque however a pixel is filtered.
        var (top, bottom) = (bestStart + 1, bestStart + bestLength - 1);
        return bottom > top ? (1f - ((float)bottom / height), 1f - ((float)top / height)) : null;
    }
}

namespace Bowstring.Game.Widgets;

/// <summary>
/// Picks a caption's size so that it fits its box: a caption breaks between words by itself, so what
/// must fit is its longest word on one line and its lines in the box's height. Widths are reckoned a
/// little wide of the text face's own (capitals and wide letters most of a line's height, narrow ones
/// less than half), so a fitted caption keeps clear of the box's sides rather than touching them.
/// </summary>
public static class CaptionFit
{
    /// <summary>How far a line runs, in lines of height, with the reckoning above.</summary>
    public static float Width(string text) => text.Sum(Advance);

    /// <summary>The largest size from <paramref name="largest"/> down to <paramref name="smallest"/> at which the caption fits <paramref name="width"/> by <paramref name="height"/>.</summary>
    public static int Size(string text, float width, float height, int largest, int smallest)
    {
        for (var size = largest; size > smallest; size--)
        {
            if (Fits(text, size, width, height))
            {
                return size;
            }
        }

        return smallest;
    }

    /// <summary>Whether every word fits on a line of <paramref name="width"/>, and the lines the words break into fit <paramref name="height"/>.</summary>
    public static bool Fits(string text, int size, float width, float height)
    {
        var lines = 0;
        var line = 0f;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var w = Width(word) * size;
            if (w > width)
            {
                return false;
            }

            var joined = line + (Advance(' ') * size) + w;
            if (lines == 0 || joined > width)
            {
                lines++;
                line = w;
            }
            else
            {
                line = joined;
            }
        }

        return lines * LineHeight * size <= height;
    }

    /// <summary>A line's height for each unit of size, with the gap between lines.</summary>
    private const float LineHeight = 1.12f;

    private static float Advance(char c) => c switch
    {
        ' ' => 0.34f,
        'i' or 'l' or 'j' or 'I' or '.' or ',' or '\'' => 0.32f,
        'f' or 't' or 'r' => 0.44f,
        'm' or 'w' or 'M' or 'W' => 1f,
        _ when char.IsUpper(c) => 0.78f,
        _ => 0.64f,
    };
}

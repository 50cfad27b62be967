namespace Bowstring.Engine.Rendering;

/// <summary>Breaks text into lines that fit a width, for whichever font measures it.</summary>
internal static class TextWrapping
{
    /// <summary>
    /// The lines of <paramref name="text"/>: its own line breaks kept, and each line broken between words
    /// where it would grow past <paramref name="maxWidth"/>. A word wider than the width alone keeps a
    /// line of its own and overflows it.
    /// </summary>
    public static List<string> Wrap(string text, float maxWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            if (maxWidth <= 0f || measure(paragraph) <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }

            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : $"{line} {word}";
                if (line.Length == 0 || measure(candidate) <= maxWidth)
                {
                    line = candidate;
                }
                else
                {
                    lines.Add(line);
                    line = word;
                }
            }

            lines.Add(line);
        }

        return lines;
    }
}

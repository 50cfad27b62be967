namespace Bowstring.Backend;

/// <summary>
/// The lines and line widths of the texts on screen, kept while a text stays on screen: a caption is
/// painted every frame but changes seldom, and breaking and measuring it anew each time made garbage.
/// A text that was not painted in a frame is forgotten at its end.
/// </summary>
internal sealed class TextLayoutCache(TextFont font)
{
    private readonly Dictionary<(string Text, float Size, float Wrap), Entry> entries = [];
    private readonly List<(string, float, float)> stale = [];
    private long frame;

    /// <summary>The text's lines, each line's width and the widest, in pixels at <paramref name="size"/>.</summary>
    public (string[] Lines, float[] Widths, float BlockWidth) Get(string text, float size, float wrapWidth)
    {
        var key = (text, size, wrapWidth);
        if (!entries.TryGetValue(key, out var entry))
        {
            var lines = Engine.Rendering.TextWrapping.Wrap(text, wrapWidth, line => font.Measure(line, size).X).ToArray();
            var widths = new float[lines.Length];
            var block = 0f;
            for (var i = 0; i < lines.Length; i++)
            {
                widths[i] = font.Measure(lines[i], size).X;
                block = MathF.Max(block, widths[i]);
            }

            entry = new Entry(lines, widths, block);
            entries[key] = entry;
        }

        entry.LastFrame = frame;
        return (entry.Lines, entry.Widths, entry.BlockWidth);
    }

    public void EndFrame()
    {
        foreach (var (key, entry) in entries)
        {
            if (entry.LastFrame != frame)
            {
                stale.Add(key);
            }
        }

        foreach (var key in stale)
        {
            entries.Remove(key);
        }

        stale.Clear();
        frame++;
    }

    /// <summary>After the font changed, every width is wrong.</summary>
    public void Clear() => entries.Clear();

    private sealed class Entry(string[] lines, float[] widths, float blockWidth)
    {
        public string[] Lines { get; } = lines;

        public float[] Widths { get; } = widths;

        public float BlockWidth { get; } = blockWidth;

        public long LastFrame { get; set; }
    }
}

namespace Bowstring.Backend;

/// <summary>
/// The lines of the texts on screen, kept while a text stays on screen: a caption is painted every frame
/// but changes seldom, and breaking it anew each time made garbage. A text that does not wrap has the
/// same lines at any size, so one that grows or shrinks (a pop-up, a panel coming in) keeps its lines
/// and only its widths are measured again, into a buffer kept for that. A text not painted in a frame is
/// forgotten at its end.
/// </summary>
internal sealed class TextLayoutCache(TextFont font)
{
    private readonly Dictionary<(string Text, float Size, float Wrap), Entry> entries = [];
    private readonly List<(string, float, float)> stale = [];
    private float[] measured = new float[4];
    private long frame;

    /// <summary>
    /// The text's lines, each line's width and the widest, in pixels at <paramref name="size"/>. The widths
    /// of a text that does not wrap are in a buffer the next call overwrites.
    /// </summary>
    public (string[] Lines, float[] Widths, float BlockWidth) Get(string text, float size, float wrapWidth)
    {
        if (wrapWidth > 0f)
        {
            var wrapped = Find((text, size, wrapWidth), size, wrapWidth);
            return (wrapped.Lines, wrapped.Widths, wrapped.BlockWidth);
        }

        var lines = Find((text, 0f, 0f), size, 0f).Lines;
        if (measured.Length < lines.Length)
        {
            measured = new float[lines.Length];
        }

        var block = 0f;
        for (var i = 0; i < lines.Length; i++)
        {
            measured[i] = font.Measure(lines[i], size).X;
            block = MathF.Max(block, measured[i]);
        }

        return (lines, measured, block);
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

    private Entry Find((string Text, float Size, float Wrap) key, float size, float wrapWidth)
    {
        if (!entries.TryGetValue(key, out var entry))
        {
            entry = Make(key.Text, size, wrapWidth);
            entries[key] = entry;
        }

        entry.LastFrame = frame;
        return entry;
    }

    // Apart from the lookup: the measuring closure would otherwise be made on every call, hit or miss.
    private Entry Make(string text, float size, float wrapWidth)
    {
        var lines = Engine.Rendering.TextWrapping.Wrap(text, wrapWidth, line => font.Measure(line, size).X).ToArray();
        var widths = new float[lines.Length];
        var block = 0f;
        for (var i = 0; i < lines.Length; i++)
        {
            widths[i] = font.Measure(lines[i], size).X;
            block = MathF.Max(block, widths[i]);
        }

        return new Entry(lines, widths, block);
    }

    private sealed class Entry(string[] lines, float[] widths, float blockWidth)
    {
        public string[] Lines { get; } = lines;

        /// <summary>At the size the entry was made for; only wrapped texts read them.</summary>
        public float[] Widths { get; } = widths;

        public float BlockWidth { get; } = blockWidth;

        public long LastFrame { get; set; }
    }
}

namespace Bowstring.Backend;

/// <summary>
/// The characters the text font is loaded with. Raylib loads only ASCII unless told otherwise, and
/// anything missing draws as '?', so every symbol the game writes must be listed here.
/// </summary>
internal static class FontCodepoints
{
    private static readonly int[] Symbols =
    [
        0x2013, 0x2014, // – —
        0x2018, 0x2019, 0x201C, 0x201D, // ‘ ’ “ ”
        0x2022, 0x2026, // • …
        0x20AC, // €
        0x2190, 0x2191, 0x2192, 0x2193, // ← ↑ → ↓
        0x2605, 0x2713, 0x2715, // ★ ✓ ✕
    ];

    /// <summary>Printable ASCII, printable Latin-1 (× and · among them) and a few symbols, ascending.</summary>
    public static int[] All { get; } =
    [
        .. Enumerable.Range(0x20, 0x7F - 0x20),
        .. Enumerable.Range(0xA0, 0x100 - 0xA0),
        .. Symbols,
    ];
}

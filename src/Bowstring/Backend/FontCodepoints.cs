namespace Bowstring.Backend;

/// <summary>
/// The characters the text font is first loaded with. Raylib loads only ASCII unless told otherwise;
/// every glyph costs start-up time, so this is printable ASCII and the few other characters the game's
/// own texts write. Anything else a text brings (a name typed in, say) is added when first drawn, at
/// the price of loading the font again then.
/// </summary>
internal static class FontCodepoints
{
    private static readonly int[] Symbols =
    [
        0x00B0, 0x00B7, 0x00D7, // ° · ×
        0x2013, 0x2014, // – —
        0x2018, 0x2019, 0x201C, 0x201D, // ‘ ’ “ ”
        0x2022, 0x2026, // • …
        0x20AC, // €
        0x2190, 0x2191, 0x2192, 0x2193, // ← ↑ → ↓
        0x25B6, // ▶
        0x2605, 0x2713, 0x2715, // ★ ✓ ✕
    ];

    /// <summary>Printable ASCII and the game's other symbols, ascending.</summary>
    public static int[] All { get; } =
    [
        .. Enumerable.Range(0x20, 0x7F - 0x20),
        .. Symbols,
    ];
}

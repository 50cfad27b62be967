using System.Numerics;

namespace Bowstring.Engine.Rendering;

/// <summary>
/// How a renderer maps its sprite: an offset and a scale of the main texture, for scrolling and tiled
/// backgrounds. A renderer with a material draws its sprite repeat-wrapped, so an offset of (0.25, 0)
/// shows the picture shifted a quarter of its width to the left, its right edge continued by its left.
/// </summary>
public sealed class Material
{
    /// <summary>The name of the main texture, as <see cref="SetTextureOffset"/> knows it.</summary>
    public const string MainTextureName = "_MainTex";

    private readonly Dictionary<string, Vector2> offsets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector2> scales = new(StringComparer.Ordinal);

    public Material()
    {
    }

    /// <summary>A copy with the same offsets and scales; later changes to either do not reach the other.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        offsets = new Dictionary<string, Vector2>(source.offsets, StringComparer.Ordinal);
        scales = new Dictionary<string, Vector2>(source.scales, StringComparer.Ordinal);
    }

    /// <summary>Shift of the main texture in texture widths and heights; x to the right moves the picture left.</summary>
    public Vector2 mainTextureOffset
    {
        get => GetTextureOffset(MainTextureName);
        set => SetTextureOffset(MainTextureName, value);
    }

    /// <summary>How many times the main texture repeats across the sprite's box; (1, 1) draws it once.</summary>
    public Vector2 mainTextureScale
    {
        get => GetTextureScale(MainTextureName);
        set => SetTextureScale(MainTextureName, value);
    }

    /// <summary>Sets the offset of a named texture; only <see cref="MainTextureName"/> changes what is drawn.</summary>
    public void SetTextureOffset(string name, Vector2 value) => offsets[name] = value;

    /// <summary>The offset of a named texture, (0, 0) when none was set.</summary>
    public Vector2 GetTextureOffset(string name) => offsets.GetValueOrDefault(name);

    /// <summary>Sets the scale of a named texture; only <see cref="MainTextureName"/> changes what is drawn.</summary>
    public void SetTextureScale(string name, Vector2 value) => scales[name] = value;

    /// <summary>The scale of a named texture, (1, 1) when none was set.</summary>
    public Vector2 GetTextureScale(string name) => scales.TryGetValue(name, out var scale) ? scale : Vector2.One;
}

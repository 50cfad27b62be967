namespace Bowstring.Backend;

/// <summary>Our 0–1 colours as the 0–255 bytes Raylib draws with.</summary>
internal static class ColorBytes
{
    public static Raylib_cs.Color From(Engine.Rendering.Color c) => new(Channel(c.r), Channel(c.g), Channel(c.b), Channel(c.a));

    public static byte Channel(float value) => float.IsNaN(value) ? (byte)0 : (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}

using System.Numerics;
using Bowstring.Engine.Rendering;

namespace Bowstring.Game.Art;

/// <summary>
/// A few capitals and digits drawn as thick strokes, for the words that live inside sprites (the round
/// captions, the versus badge), where no font reaches. Glyphs sit in a box 0.6 wide and 1 high.
/// </summary>
internal static class StrokeText
{
    private const float Advance = 0.78f;

    private static Vector2 V(float x, float y) => new(x, y);

    private static readonly Dictionary<char, Vector2[][]> Glyphs = new()
    {
        ['R'] = [[V(0f, 0f), V(0f, 1f), V(0.42f, 1f), V(0.6f, 0.86f), V(0.6f, 0.64f), V(0.42f, 0.5f), V(0f, 0.5f)], [V(0.3f, 0.5f), V(0.6f, 0f)]],
        ['O'] = [[V(0.15f, 0f), V(0.45f, 0f), V(0.6f, 0.18f), V(0.6f, 0.82f), V(0.45f, 1f), V(0.15f, 1f), V(0f, 0.82f), V(0f, 0.18f), V(0.15f, 0f)]],
        ['U'] = [[V(0f, 1f), V(0f, 0.18f), V(0.15f, 0f), V(0.45f, 0f), V(0.6f, 0.18f), V(0.6f, 1f)]],
        ['N'] = [[V(0f, 0f), V(0f, 1f), V(0.6f, 0f), V(0.6f, 1f)]],
        ['D'] = [[V(0f, 0f), V(0f, 1f), V(0.35f, 1f), V(0.6f, 0.75f), V(0.6f, 0.25f), V(0.35f, 0f), V(0f, 0f)]],
        ['V'] = [[V(0f, 1f), V(0.3f, 0f), V(0.6f, 1f)]],
        ['S'] = [[V(0.6f, 0.88f), V(0.45f, 1f), V(0.12f, 1f), V(0f, 0.85f), V(0f, 0.65f), V(0.12f, 0.52f), V(0.48f, 0.48f), V(0.6f, 0.35f), V(0.6f, 0.14f), V(0.46f, 0f), V(0.12f, 0f), V(0f, 0.12f)]],
        ['1'] = [[V(0.1f, 0.8f), V(0.34f, 1f), V(0.34f, 0f)], [V(0.08f, 0f), V(0.58f, 0f)]],
        ['2'] = [[V(0f, 0.82f), V(0.15f, 1f), V(0.45f, 1f), V(0.6f, 0.82f), V(0.6f, 0.62f), V(0f, 0f), V(0.6f, 0f)]],
        ['3'] = [[V(0f, 0.88f), V(0.14f, 1f), V(0.46f, 1f), V(0.6f, 0.86f), V(0.6f, 0.64f), V(0.44f, 0.52f), V(0.2f, 0.52f)], [V(0.44f, 0.52f), V(0.6f, 0.38f), V(0.6f, 0.14f), V(0.46f, 0f), V(0.14f, 0f), V(0f, 0.12f)]],
    };

    /// <summary>Draws <paramref name="text"/> from <paramref name="origin"/> (its bottom left), <paramref name="height"/> tall.</summary>
    public static void Draw(SpriteBuilder b, string text, Vector2 origin, float height, float stroke, Color color)
    {
        var x = 0f;
        foreach (var ch in text)
        {
            if (Glyphs.TryGetValue(ch, out var strokes))
            {
                foreach (var line in strokes)
                {
                    b.Polyline(line.Select(p => origin + new Vector2((x + p.X) * height, p.Y * height)), stroke, color);
                }
            }

            x += ch == ' ' ? Advance * 0.6f : Advance;
        }
    }

    /// <summary>How wide <paramref name="text"/> runs at <paramref name="height"/>.</summary>
    public static float Width(string text, float height) =>
        text.Sum(ch => ch == ' ' ? Advance * 0.6f : Advance) * height;
}

using System.Numerics;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Rendering.Recipes;

namespace Bowstring.Backend;

/// <summary>
/// A sprite that is one opaque rectangle filling its box, plain or shaded top to bottom (the sky), drawn
/// as bands of vertex colours instead of a texture: the colours between two stops of a linear gradient
/// change linearly, as the renderer shades a quad between its corners. It then needs no picture made at
/// start-up, no texture to sample, and, being opaque, no blending with what lies under it: the software
/// renderer's costliest layer becomes one of its cheapest.
/// </summary>
internal sealed class GradientQuad
{
    private readonly (float Bottom, float Top, Color Below, Color Above)[] bands;

    private GradientQuad((float, float, Color, Color)[] bands) => this.bands = bands;

    /// <summary>Bands from the bottom of the box (0) to its top (1), each with its colour at either end.</summary>
    public IReadOnlyList<(float Bottom, float Top, Color Below, Color Above)> Bands => bands;

    /// <summary>The sprite as bands, or null when its recipe is anything else and it is drawn from its texture.</summary>
    public static GradientQuad? TryMake(Sprite sprite)
    {
        const float Tolerance = 1e-5f;
        if (sprite.shapes is not [RoundedRectShape { CornerRadius: 0f, Outline: null } rect]
            || Vector2.Distance(rect.BottomLeft, Vector2.Zero) > Tolerance
            || Vector2.Distance(rect.Size, sprite.size) > Tolerance * MathF.Max(1f, sprite.size.Length()))
        {
            return null;
        }

        var height = sprite.size.Y;
        switch (rect.Fill)
        {
            case SolidPaint { Color.a: >= 1f } solid:
                return new GradientQuad([(0f, 1f, solid.Color, solid.Color)]);
            case LinearGradient linear when MathF.Abs(linear.From.X - linear.To.X) <= Tolerance && linear.Stops.All(s => s.Color.a >= 1f):
                var span = linear.To.Y - linear.From.Y;
                var cuts = new SortedSet<float> { 0f, 1f };
                foreach (var stop in linear.Stops)
                {
                    var v = (linear.From.Y + (stop.Offset * span)) / height;
                    if (v > 0f && v < 1f)
                    {
                        cuts.Add(v);
                    }
                }

                Color At(float v) => ColourAt(linear.Stops, ((v * height) - linear.From.Y) / span);
                return new GradientQuad([.. cuts.Zip(cuts.Skip(1), (bottom, top) => (bottom, top, At(bottom), At(top)))]);
            default:
                return null;
        }
    }

    /// <summary>The gradient's colour at <paramref name="t"/> along it, held at the end stops beyond them.</summary>
    private static Color ColourAt(IReadOnlyList<GradientStop> stops, float t)
    {
        if (!(t > stops[0].Offset))
        {
            return stops[0].Color;
        }

        for (var i = 1; i < stops.Count; i++)
        {
            if (t <= stops[i].Offset)
            {
                var gap = stops[i].Offset - stops[i - 1].Offset;
                var f = gap > 0f ? (t - stops[i - 1].Offset) / gap : 1f;
                var (a, b) = (stops[i - 1].Color, stops[i].Color);
                return new Color(a.r + ((b.r - a.r) * f), a.g + ((b.g - a.g) * f), a.b + ((b.b - a.b) * f), a.a + ((b.a - a.a) * f));
            }
        }

        return stops[^1].Color;
    }
}

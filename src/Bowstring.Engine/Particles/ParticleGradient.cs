using Bowstring.Engine.Rendering;
using Bowstring.Engine.Rendering.Recipes;

namespace Bowstring.Engine.Particles;

/// <summary>
/// A colour over a particle's life (0 at birth, 1 at death), mixed straight between stops and flat
/// beyond the first and last. It multiplies the particle's start colour, so white keeps it and a
/// clear end fades it out.
/// </summary>
public sealed class ParticleGradient
{
    private readonly GradientStop[] stops;

    /// <summary>Stops in ascending offset order, at least one.</summary>
    public ParticleGradient(params GradientStop[] stops)
    {
        ArgumentNullException.ThrowIfNull(stops);
        if (stops.Length == 0)
        {
            throw new ArgumentException("A gradient needs at least one stop.", nameof(stops));
        }

        for (var i = 1; i < stops.Length; i++)
        {
            if (!(stops[i].Offset >= stops[i - 1].Offset))
            {
                throw new ArgumentException($"Gradient stop {i} (offset {stops[i].Offset}) comes before the stop ahead of it; list stops in ascending order.", nameof(stops));
            }
        }

        this.stops = [.. stops];
    }

    /// <summary>From <paramref name="start"/> at birth to <paramref name="end"/> at death.</summary>
    public static ParticleGradient Between(Color start, Color end) => new(new GradientStop(0f, start), new GradientStop(1f, end));

    /// <summary>Full colour until <paramref name="fadeFrom"/> of the life, then fading to nothing.</summary>
    public static ParticleGradient FadeOut(float fadeFrom = 0f) =>
        new(new GradientStop(0f, Color.white), new GradientStop(Math.Clamp(fadeFrom, 0f, 1f), Color.white), new GradientStop(1f, Color.white.WithAlpha(0f)));

    public Color Evaluate(float t)
    {
        if (!(t > stops[0].Offset))
        {
            return stops[0].Color;
        }

        for (var i = 1; i < stops.Length; i++)
        {
            var b = stops[i];
            if (t <= b.Offset)
            {
                var a = stops[i - 1];
                return b.Offset > a.Offset ? Color.Lerp(a.Color, b.Color, (t - a.Offset) / (b.Offset - a.Offset)) : b.Color;
            }
        }

        return stops[^1].Color;
    }
}

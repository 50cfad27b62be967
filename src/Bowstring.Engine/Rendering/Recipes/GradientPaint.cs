using System.Numerics;

namespace Bowstring.Engine.Rendering.Recipes;

/// <summary>
/// A paint that maps each point to a position t along its stops. Between stops the colour is mixed with
/// premultiplied alpha, so fading a colour to <see cref="Color.clear"/> never darkens it on the way.
/// </summary>
public abstract class GradientPaint : Paint
{
    private readonly GradientStop[] stops;
    private readonly Vector4[] premultiplied;

    private protected GradientPaint(IEnumerable<GradientStop> stops)
    {
        ArgumentNullException.ThrowIfNull(stops);
        this.stops = [.. stops];
        if (this.stops.Length < 2)
        {
            throw new ArgumentException($"A gradient needs at least two stops, got {this.stops.Length}.", nameof(stops));
        }

        for (var i = 0; i < this.stops.Length; i++)
        {
            var offset = this.stops[i].Offset;
            if (!float.IsFinite(offset) || offset < 0f || offset > 1f)
            {
                throw new ArgumentException($"Gradient stop {i} has offset {offset}; offsets run from 0 to 1.", nameof(stops));
            }

            if (i > 0 && offset < this.stops[i - 1].Offset)
            {
                throw new ArgumentException($"Gradient stop {i} (offset {offset}) comes before the stop ahead of it; list stops in ascending order.", nameof(stops));
            }
        }

        premultiplied = [.. this.stops.Select(s => Premultiply(s.Color))];
    }

    /// <summary>The stops in ascending offset order, as given.</summary>
    public IReadOnlyList<GradientStop> Stops => stops;

    /// <summary>The premultiplied colour at position t, holding the end colours outside the stops' range.</summary>
    private protected Vector4 At(float t)
    {
        if (!(t > stops[0].Offset))
        {
            return premultiplied[0];
        }

        for (var i = 1; i < stops.Length; i++)
        {
            if (t <= stops[i].Offset)
            {
                var span = stops[i].Offset - stops[i - 1].Offset;
                var f = span > 0f ? (t - stops[i - 1].Offset) / span : 1f;
                return Vector4.Lerp(premultiplied[i - 1], premultiplied[i], f);
            }
        }

        return premultiplied[^1];
    }
}

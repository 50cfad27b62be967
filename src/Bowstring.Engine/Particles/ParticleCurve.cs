namespace Bowstring.Engine.Particles;

/// <summary>
/// A number over a particle's life (0 at birth, 1 at death), straight between keys and flat beyond the
/// first and last. Used as a factor on the start size.
/// </summary>
public sealed class ParticleCurve
{
    private readonly (float time, float value)[] keys;

    /// <summary>Keys in ascending time order, at least one; times are fractions of the life, 0 to 1.</summary>
    public ParticleCurve(params (float time, float value)[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0)
        {
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (!(keys[i].time >= keys[i - 1].time))
            {
                throw new ArgumentException($"Curve key {i} (time {keys[i].time}) comes before the key ahead of it; list keys in ascending time.", nameof(keys));
            }
        }

        this.keys = [.. keys];
    }

    /// <summary>From <paramref name="start"/> at birth to <paramref name="end"/> at death.</summary>
    public static ParticleCurve Linear(float start, float end) => new((0f, start), (1f, end));

    public float Evaluate(float t)
    {
        if (!(t > keys[0].time))
        {
            return keys[0].value;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            var (t1, v1) = keys[i];
            if (t <= t1)
            {
                var (t0, v0) = keys[i - 1];
                return t1 > t0 ? v0 + ((v1 - v0) * (t - t0) / (t1 - t0)) : v1;
            }
        }

        return keys[^1].value;
    }
}

namespace Bowstring.Engine.Animation;

/// <summary>
/// A float over time, given by keys. Before the first key it holds the first value and after the last
/// key the last value. Two keys at the same time make a jump: from that time on the later key counts.
/// A curve is immutable.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] keyframes;
    private readonly float[] slopes;

    /// <summary>A curve through <paramref name="keys"/> (at least one, finite times and values), sorted by time; keys at equal times keep their order.</summary>
    public AnimationCurve(IEnumerable<Keyframe> keys, CurveInterpolation interpolation = CurveInterpolation.Linear)
    {
        ArgumentNullException.ThrowIfNull(keys);
        keyframes = [.. keys.OrderBy(k => k.time)];
        if (keyframes.Length == 0)
        {
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        }

        if (Array.Exists(keyframes, k => !float.IsFinite(k.time) || !float.IsFinite(k.value)))
        {
            throw new ArgumentException("Curve keys need finite times and values.", nameof(keys));
        }

        this.interpolation = interpolation;
        slopes = interpolation == CurveInterpolation.Smooth ? SmoothSlopes(keyframes) : [];
    }

    public IReadOnlyList<Keyframe> keys => keyframes;

    public CurveInterpolation interpolation { get; }

    public float startTime => keyframes[0].time;

    public float endTime => keyframes[^1].time;

    public static AnimationCurve Linear(params (float time, float value)[] keys) => From(keys, CurveInterpolation.Linear);

    public static AnimationCurve Constant(params (float time, float value)[] keys) => From(keys, CurveInterpolation.Constant);

    public static AnimationCurve Smooth(params (float time, float value)[] keys) => From(keys, CurveInterpolation.Smooth);

    /// <summary>The value at <paramref name="time"/> seconds (NaN reads as the start).</summary>
    public float Evaluate(float time)
    {
        var i = LastKeyAtOrBefore(time);
        if (i < 0)
        {
            return keyframes[0].value;
        }

        if (i == keyframes.Length - 1)
        {
            return keyframes[i].value;
        }

        var a = keyframes[i];
        var b = keyframes[i + 1];
        var span = b.time - a.time;
        var s = (time - a.time) / span;
        return interpolation switch
        {
            CurveInterpolation.Constant => a.value,
            CurveInterpolation.Smooth => Hermite(a.value, slopes[i] * span, b.value, slopes[i + 1] * span, s),
            _ => a.value + ((b.value - a.value) * s),
        };
    }

    internal static AnimationCurve From((float time, float value)[] keys, CurveInterpolation interpolation)
    {
        ArgumentNullException.ThrowIfNull(keys);
        return new AnimationCurve(keys.Select(k => new Keyframe(k.time, k.value)), interpolation);
    }

    private int LastKeyAtOrBefore(float time)
    {
        if (float.IsNaN(time) || time < keyframes[0].time)
        {
            return -1;
        }

        var lo = 0;
        var hi = keyframes.Length - 1;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            if (keyframes[mid].time <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return lo;
    }

    private static float[] SmoothSlopes(Keyframe[] k)
    {
        var m = new float[k.Length];
        for (var i = 1; i < k.Length - 1; i++)
        {
            var before = k[i].value - k[i - 1].value;
            var after = k[i + 1].value - k[i].value;
            var span = k[i + 1].time - k[i - 1].time;

            // A turning key stays flat so the cubic does not swing past it.
            m[i] = before * after <= 0f || span <= 0f ? 0f : (k[i + 1].value - k[i - 1].value) / span;
        }

        return m;
    }

    private static float Hermite(float p0, float m0, float p1, float m1, float s)
    {
        var s2 = s * s;
        var s3 = s2 * s;
        return (((2f * s3) - (3f * s2) + 1f) * p0) + ((s3 - (2f * s2) + s) * m0) + (((-2f * s3) + (3f * s2)) * p1) + ((s3 - s2) * m1);
    }
}

namespace Bowstring.Engine.Audio;

/// <summary>
/// How loud a note is over its life, as a factor of its gain: it rises from 0 to 1 over
/// <paramref name="Attack"/> seconds, falls to <paramref name="Sustain"/> over <paramref name="Decay"/>,
/// holds until the note's duration is over, then falls to 0 over <paramref name="Release"/>. A note that
/// ends during its attack or decay releases from the level it had reached. The note sounds for its
/// duration plus the release, and is silent after that.
/// </summary>
/// <param name="Attack">Seconds, 0 or more.</param>
/// <param name="Decay">Seconds, 0 or more.</param>
/// <param name="Sustain">Level in [0, 1].</param>
/// <param name="Release">Seconds, 0 or more.</param>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Full level for the whole duration, with no fade (clicks at the edges are the caller's choice).</summary>
    public static Envelope Flat { get; } = new(0f, 0f, 1f, 0f);

    /// <summary>A struck sound: a 2 ms rise, then a fall to silence over <paramref name="decay"/> seconds.</summary>
    public static Envelope Strike(float decay) => new(0.002f, decay, 0f, 0f);

    /// <summary>A held note with short soft edges: 5 ms in, full level, <paramref name="release"/> seconds out.</summary>
    public static Envelope Held(float release = 0.05f) => new(0.005f, 0f, 1f, release);

    /// <summary>The level at <paramref name="t"/> seconds into a note held for <paramref name="gate"/> seconds.</summary>
    public float LevelAt(float t, float gate)
    {
        if (t < 0f)
        {
            return 0f;
        }

        if (t < gate)
        {
            return Hold(t);
        }

        var afterGate = t - gate;
        if (Release <= 0f || afterGate >= Release)
        {
            return 0f;
        }

        return Hold(gate) * (1f - (afterGate / Release));
    }

    internal Envelope Checked()
    {
        if (!(Attack >= 0f && Decay >= 0f && Release >= 0f && Sustain is >= 0f and <= 1f) ||
            !float.IsFinite(Attack) || !float.IsFinite(Decay) || !float.IsFinite(Release))
        {
            throw new ArgumentOutOfRangeException(nameof(Envelope), this, "Envelope times must be finite and 0 or more, and the sustain level in [0, 1].");
        }

        return this;
    }

    private float Hold(float t)
    {
        if (t < Attack)
        {
            return t / Attack;
        }

        var inDecay = t - Attack;
        if (inDecay < Decay)
        {
            return 1f - ((1f - Sustain) * (inDecay / Decay));
        }

        return Sustain;
    }
}

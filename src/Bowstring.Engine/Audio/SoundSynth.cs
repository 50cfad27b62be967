namespace Bowstring.Engine.Audio;

/// <summary>
/// Makes the game's sounds from code: tones of the four waveforms (optionally sweeping in pitch), noise
/// bursts (optionally low-passed with a sweeping cutoff), each shaped by an <see cref="Envelope"/> and
/// placed at a start time, then mixed by adding. The same calls give the same samples, bit for bit,
/// every time. Sample indices are the times in seconds × <see cref="SampleRate"/>, rounded.
/// </summary>
/// <example>
/// <code>
/// var twang = new SoundSynth()
///     .Tone(Waveform.Triangle, 196f, at: 0f, duration: 0.35f, gain: 0.6f, Envelope.Strike(0.35f), sweepToHz: 180f)
///     .Noise(at: 0f, duration: 0.03f, gain: 0.2f, Envelope.Strike(0.03f), lowpassHz: 3000f)
///     .Build("bowTwang");
/// </code>
/// </example>
public sealed class SoundSynth
{
    public const int DefaultSampleRate = 44_100;

    /// <summary>The longest sound a synth makes, in seconds; our longest jingle is a few seconds.</summary>
    public const float MaxSeconds = 60f;

    private float[] mix = [];
    private int used;

    /// <param name="sampleRate">Samples per second, 8000 to <see cref="AudioClip.MaxFrequency"/>.</param>
    public SoundSynth(int sampleRate = DefaultSampleRate)
    {
        if (sampleRate is < 8000 or > AudioClip.MaxFrequency)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"A synth runs at 8000 to {AudioClip.MaxFrequency} samples per second.");
        }

        SampleRate = sampleRate;
    }

    public int SampleRate { get; }

    /// <summary>Seconds from 0 to the end of the last sound laid down (or of <see cref="Silence"/>).</summary>
    public float Length => (float)used / SampleRate;

    /// <summary>The frequency of a MIDI note number: 69 is A4 at 440 Hz, 60 is middle C.</summary>
    public static float NoteHz(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    /// <summary>
    /// Adds a tone starting at <paramref name="at"/> seconds, held for <paramref name="duration"/> and then
    /// released as <paramref name="envelope"/> says. With <paramref name="sweepToHz"/> the pitch glides
    /// exponentially from <paramref name="hz"/> to it over the whole sounding time; the phase runs on, so
    /// a sweep makes no click.
    /// </summary>
    public SoundSynth Tone(Waveform wave, float hz, float at, float duration, float gain, Envelope envelope, float? sweepToHz = null)
    {
        CheckPitch(hz, nameof(hz));
        if (sweepToHz is { } end)
        {
            CheckPitch(end, nameof(sweepToHz));
        }

        var (start, count) = Place(at, duration, gain, envelope);
        var ratio = (sweepToHz ?? hz) / hz;
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / SampleRate;
            var level = envelope.LevelAt(t, duration);
            mix[start + i] += gain * level * Shape(wave, (float)phase);
            var f = count > 1 ? hz * MathF.Pow(ratio, (float)i / (count - 1)) : hz;
            phase += (double)f / SampleRate;
            phase -= Math.Floor(phase);
        }

        return this;
    }

    /// <summary>
    /// Adds a burst of white noise from <paramref name="seed"/>. A <paramref name="lowpassHz"/> above 0 dulls
    /// it with a one-pole low-pass (a thud, a whoosh) whose cutoff glides to <paramref name="sweepToHz"/>
    /// when given. Unfiltered noise peaks at <paramref name="gain"/>; filtered noise stays below it.
    /// </summary>
    public SoundSynth Noise(float at, float duration, float gain, Envelope envelope, float lowpassHz = 0f, float? sweepToHz = null, int seed = 1)
    {
        if (lowpassHz != 0f)
        {
            CheckPitch(lowpassHz, nameof(lowpassHz));
        }

        if (sweepToHz is { } end)
        {
            CheckPitch(end, nameof(sweepToHz));
        }

        var (start, count) = Place(at, duration, gain, envelope);
        var noise = new NoiseSource(seed);
        var filtered = 0f;
        var ratio = lowpassHz > 0f ? (sweepToHz ?? lowpassHz) / lowpassHz : 1f;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / SampleRate;
            var sample = noise.Next();
            if (lowpassHz > 0f)
            {
                var cutoff = count > 1 ? lowpassHz * MathF.Pow(ratio, (float)i / (count - 1)) : lowpassHz;
                var a = 1f - MathF.Exp(-2f * MathF.PI * Math.Min(cutoff, SampleRate / 2f) / SampleRate);
                filtered += a * (sample - filtered);
                sample = filtered;
            }

            mix[start + i] += gain * envelope.LevelAt(t, duration) * sample;
        }

        return this;
    }

    /// <summary>
    /// Adds notes one after another from <paramref name="at"/>, each held <paramref name="noteSeconds"/> and
    /// started <paramref name="stepSeconds"/> after the one before; a frequency of 0 is a rest. The release
    /// of a note may ring into the next.
    /// </summary>
    public SoundSynth Melody(Waveform wave, float at, float noteSeconds, float stepSeconds, float gain, Envelope envelope, params ReadOnlySpan<float> hz)
    {
        if (!(stepSeconds >= 0f) || !float.IsFinite(stepSeconds))
        {
            throw new ArgumentOutOfRangeException(nameof(stepSeconds), stepSeconds, "The step between notes must be finite and 0 or more.");
        }

        for (var n = 0; n < hz.Length; n++)
        {
            var start = at + (n * stepSeconds);
            if (hz[n] == 0f)
            {
                Silence(start + noteSeconds);
            }
            else
            {
                Tone(wave, hz[n], start, noteSeconds, gain, envelope);
            }
        }

        return this;
    }

    /// <summary>Makes the sound at least <paramref name="until"/> seconds long, the added time silent.</summary>
    public SoundSynth Silence(float until)
    {
        CheckTime(until, nameof(until));
        Reserve(ToSamples(until));
        return this;
    }

    /// <summary>The mix so far as a clip; sums beyond [-1, 1] are clipped. The synth can go on adding after.</summary>
    public AudioClip Build(string name) => AudioClip.Create(name, mix.AsSpan(0, used), SampleRate);

    private static float Shape(Waveform wave, float phase) => wave switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Triangle => phase < 0.25f ? 4f * phase : phase < 0.75f ? 2f - (4f * phase) : (4f * phase) - 4f,
        Waveform.Saw => phase < 0.5f ? 2f * phase : (2f * phase) - 2f,
        _ => throw new ArgumentOutOfRangeException(nameof(wave), wave, "Unknown waveform."),
    };

    private (int Start, int Count) Place(float at, float duration, float gain, Envelope envelope)
    {
        CheckTime(at, nameof(at));
        CheckTime(duration, nameof(duration));
        if (!float.IsFinite(gain) || gain < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(gain), gain, "A gain must be finite and 0 or more.");
        }

        envelope.Checked();
        var start = ToSamples(at);
        var count = ToSamples(duration + envelope.Release);
        Reserve(start + count);
        return (start, count);
    }

    private int ToSamples(float seconds) => (int)Math.Min(Math.Round((double)seconds * SampleRate), int.MaxValue / 2);

    private void Reserve(int samples)
    {
        if (samples > MaxSeconds * SampleRate)
        {
            throw new ArgumentOutOfRangeException(nameof(samples), (float)samples / SampleRate, $"A synthesized sound lasts at most {MaxSeconds} s.");
        }

        if (samples > mix.Length)
        {
            Array.Resize(ref mix, Math.Max(samples, mix.Length * 2));
        }

        used = Math.Max(used, samples);
    }

    private static void CheckTime(float seconds, string name)
    {
        if (!float.IsFinite(seconds) || seconds < 0f)
        {
            throw new ArgumentOutOfRangeException(name, seconds, "A time must be finite and 0 or more seconds.");
        }
    }

    private void CheckPitch(float hz, string name)
    {
        if (!float.IsFinite(hz) || hz <= 0f || hz > SampleRate / 2f)
        {
            throw new ArgumentOutOfRangeException(name, hz, $"A frequency must be above 0 and at most half the sample rate ({SampleRate / 2} Hz).");
        }
    }
}

namespace Bowstring.Engine.Audio;

/// <summary>
/// A sound as mono PCM samples in [-1, 1] at a fixed sample rate. Clips never change once made, so
/// a backend may convert one once and keep the result for as long as the clip lives.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The highest sample rate a clip may have.</summary>
    public const int MaxFrequency = 384_000;

    private readonly float[] data;

    private AudioClip(string name, float[] data, int frequency)
    {
        this.name = name;
        this.data = data;
        this.frequency = frequency;
    }

    public string name { get; }

    /// <summary>Samples per second.</summary>
    public int frequency { get; }

    /// <summary>Always 1: our clips are mono.</summary>
    public int channels => 1;

    /// <summary>How many samples the clip holds.</summary>
    public int samples => data.Length;

    /// <summary>Seconds the clip lasts at its own rate.</summary>
    public float length => (float)data.Length / frequency;

    /// <summary>The samples, each in [-1, 1].</summary>
    public ReadOnlySpan<float> Samples => data;

    /// <summary>
    /// A clip of float samples. Values beyond [-1, 1] are clipped to it and a non-finite one becomes
    /// silence, so what a backend gets is always playable. Throws for a rate outside 1 to <see cref="MaxFrequency"/>.
    /// </summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> samples, int frequency)
    {
        ArgumentNullException.ThrowIfNull(name);
        CheckFrequency(frequency);
        var copy = new float[samples.Length];
        for (var i = 0; i < copy.Length; i++)
        {
            var s = samples[i];
            copy[i] = float.IsFinite(s) ? Math.Clamp(s, -1f, 1f) : 0f;
        }

        return new AudioClip(name, copy, frequency);
    }

    /// <summary>A clip of signed 16-bit samples, -32768 mapping to -1.</summary>
    public static AudioClip Create(string name, ReadOnlySpan<short> samples, int frequency)
    {
        ArgumentNullException.ThrowIfNull(name);
        CheckFrequency(frequency);
        var copy = new float[samples.Length];
        for (var i = 0; i < copy.Length; i++)
        {
            copy[i] = samples[i] / 32768f;
        }

        return new AudioClip(name, copy, frequency);
    }

    /// <summary>The samples as signed 16-bit values, rounded, as sound devices take them.</summary>
    public short[] ToPcm16()
    {
        var pcm = new short[data.Length];
        for (var i = 0; i < pcm.Length; i++)
        {
            pcm[i] = (short)Math.Clamp(MathF.Round(data[i] * 32767f), -32768f, 32767f);
        }

        return pcm;
    }

    public override string ToString() => $"{name} ({length:0.###} s at {frequency} Hz)";

    private static void CheckFrequency(int frequency)
    {
        if (frequency is < 1 or > MaxFrequency)
        {
            throw new ArgumentOutOfRangeException(nameof(frequency), frequency, $"A clip's sample rate must be 1 to {MaxFrequency} samples per second.");
        }
    }
}

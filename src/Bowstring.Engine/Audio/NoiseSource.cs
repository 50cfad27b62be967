namespace Bowstring.Engine.Audio;

/// <summary>White noise from a seed: the same seed gives the same samples on every run and machine.</summary>
internal struct NoiseSource(int seed)
{
    // xorshift32 must not start at 0, so the seed is mixed with a constant first.
    private uint state = (((uint)seed * 2654435761u) ^ 0x9E3779B9u) | 1u;

    /// <summary>The next sample, uniform in [-1, 1).</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return ((state >> 8) * (2f / 16777216f)) - 1f;
    }
}

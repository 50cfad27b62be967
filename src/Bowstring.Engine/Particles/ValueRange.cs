using Bowstring.Engine.Core;

namespace Bowstring.Engine.Particles;

/// <summary>A value each new particle draws uniformly from [<paramref name="Min"/>, <paramref name="Max"/>]; a single number converts to a constant.</summary>
public readonly record struct ValueRange(float Min, float Max)
{
    public static implicit operator ValueRange(float value) => new(value, value);

    /// <summary>A constant range takes no draw from the stream.</summary>
    internal float Pick(RandomSource random) => Max > Min ? random.Range(Min, Max) : Min;
}

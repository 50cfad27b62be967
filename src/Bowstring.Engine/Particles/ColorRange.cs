using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;

namespace Bowstring.Engine.Particles;

/// <summary>A colour each new particle draws as a uniform mix between two; a single colour converts to a constant.</summary>
public readonly record struct ColorRange(Color A, Color B)
{
    public static implicit operator ColorRange(Color color) => new(color, color);

    internal Color Pick(RandomSource random) => A == B ? A : Color.Lerp(A, B, random.Value);
}

namespace Bowstring.Engine.Animation;

/// <summary>How a curve moves from one key to the next.</summary>
public enum CurveInterpolation
{
    /// <summary>A straight line between neighbouring keys.</summary>
    Linear,

    /// <summary>Holds each key's value until the next key (a step).</summary>
    Constant,

    /// <summary>
    /// A cubic through the keys whose slope at an inner key is the slope between its neighbours, and flat
    /// at the first and last keys and at keys where the curve turns, so it never overshoots a turning key.
    /// </summary>
    Smooth,
}

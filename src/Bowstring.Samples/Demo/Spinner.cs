using Bowstring.Engine.Core;

namespace Bowstring.Samples.Demo;

/// <summary>Turns its object at a steady rate, so every sprite recipe is seen at every angle.</summary>
public sealed class Spinner : Behaviour
{
    /// <summary>Degrees per second of game time, counter-clockwise.</summary>
    public float degreesPerSecond { get; set; } = 45f;

    protected override void Update() => transform.Rotate(degreesPerSecond * Time.deltaTime);
}

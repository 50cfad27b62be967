using Bowstring.Engine.Core;

namespace Bowstring.Samples.Sandbox;

/// <summary>Moves its (kinematic) object up and down about where it started, in Update as game code would.</summary>
public sealed class PlankSwing : Behaviour
{
    public float amplitude = 1.6f;
    public float period = 3f;

    private float baseY;

    protected override void Start() => baseY = transform.position.Y;

    protected override void Update()
    {
        var p = transform.position;
        transform.position = p with { Y = baseY + (amplitude * MathF.Sin(2f * MathF.PI * Time.time / period)) };
    }
}

using System.Numerics;
using Bowstring.Engine.Core;

namespace Bowstring.Samples.EffectsSample;

/// <summary>Flies its object round an ellipse on game time, nose first, fast enough to leave after-images.</summary>
public sealed class TrailOrbit : Behaviour
{
    public Vector2 centre;
    public Vector2 radii = new(3f, 1f);

    /// <summary>Seconds for one round.</summary>
    public float period = 1.4f;

    private float angle;

    protected override void Update()
    {
        angle += Time.deltaTime * MathF.Tau / period;
        var (sin, cos) = MathF.SinCos(angle);
        transform.position = new Vector3(centre + new Vector2(radii.X * cos, radii.Y * sin), 0f);
        transform.eulerAngles = new Vector3(0f, 0f, Mathf.ToDegrees(MathF.Atan2(radii.Y * cos, -radii.X * sin)));
    }
}

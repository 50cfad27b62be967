using System.Numerics;
using Bowstring.Engine.Core;

namespace Bowstring.Samples.UiSample;

/// <summary>Swings its object from side to side about where it started, on game time.</summary>
public sealed class Sway : Behaviour
{
    private Vector3 rest;

    public float reach { get; set; } = 1.8f;

    /// <summary>Seconds per full swing.</summary>
    public float period { get; set; } = 4f;

    protected override void Start() => rest = transform.localPosition;

    protected override void Update() =>
        transform.localPosition = rest + new Vector3(reach * MathF.Sin((float)Time.time * 2f * MathF.PI / period), 0f, 0f);
}

namespace Bowstring.Engine.Tween;

/// <summary>
/// The shape of a tween's progress over its duration. Every ease starts at 0 and ends at 1; on the
/// way, the back and spring eases overshoot the target and the bounce eases touch it and fall back.
/// </summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
    InBounce,
    OutBounce,
    InOutBounce,

    /// <summary>Rushes past the target, wobbles back and settles: the pop of a banner sliding out.</summary>
    Spring,
}

namespace Bowstring.Engine.Animation;

/// <summary>A snapshot of a playing state; the default value (empty name) means none.</summary>
public readonly record struct AnimatorStateInfo(string name, float normalizedTime, float length, bool loop, float speed)
{
    /// <summary>Passes played so far: 0 at entry, 1 at the end of the first pass, and on past 1 (a clip that does not loop holds its last pose meanwhile).</summary>
    public float normalizedTime { get; } = normalizedTime;

    public bool IsName(string stateName) => name == stateName;
}

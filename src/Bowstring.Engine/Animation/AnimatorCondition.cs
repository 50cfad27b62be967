namespace Bowstring.Engine.Animation;

/// <summary>One test a transition makes on a parameter; a transition is taken only when all of its tests hold.</summary>
public readonly record struct AnimatorCondition(AnimatorConditionMode mode, string parameter, float threshold);

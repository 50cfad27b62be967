namespace Bowstring.Engine.Animation;

/// <summary>One property an animator drives: where it lives (null when its path was missing at binding) and its rest value.</summary>
internal sealed record PoseChannel(AnimatedProperty property, AnimatedTarget? target, float rest);

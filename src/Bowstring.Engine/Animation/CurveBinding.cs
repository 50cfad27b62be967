namespace Bowstring.Engine.Animation;

/// <summary>
/// One curve of a clip and what it drives: <paramref name="property"/> of the object found at
/// <paramref name="path"/>, a "/"-separated chain of child names from the object the clip plays on
/// ("" is that object itself).
/// </summary>
public sealed record CurveBinding(string path, AnimatedProperty property, AnimationCurve curve);

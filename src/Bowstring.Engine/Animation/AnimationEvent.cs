namespace Bowstring.Engine.Animation;

/// <summary>
/// A call made by a playing clip when its time passes <see cref="time"/>: the method
/// <see cref="functionName"/> of every behaviour on the animator's object that has one. A method that
/// takes one argument gets the parameter of its type (int, float, string) or the event itself.
/// </summary>
public sealed record AnimationEvent(float time, string functionName)
{
    public int intParameter { get; init; }

    public float floatParameter { get; init; }

    public string stringParameter { get; init; } = "";
}

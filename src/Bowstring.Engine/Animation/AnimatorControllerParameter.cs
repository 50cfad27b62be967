namespace Bowstring.Engine.Animation;

/// <summary>A named input of a controller and the value each animator starts with (and returns to on rebind).</summary>
public sealed record AnimatorControllerParameter(string name, AnimatorControllerParameterType type)
{
    public bool defaultBool { get; init; }

    public int defaultInt { get; init; }

    public float defaultFloat { get; init; }
}

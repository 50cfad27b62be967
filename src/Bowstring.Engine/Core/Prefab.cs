namespace Bowstring.Engine.Core;

/// <summary>
/// A template: a named builder that makes a fresh object tree each time it is instantiated. The
/// builder creates objects and wires their fields; Awake and OnEnable run only after it returns and
/// the copy is placed, so components wake up with their references already set.
/// </summary>
public sealed class Prefab
{
    private readonly Func<GameObject> build;

    public Prefab(string name, Func<GameObject> build)
    {
        this.name = name;
        this.build = build;
    }

    public string name { get; }

    internal GameObject Build() => build();

    public override string ToString() => $"Prefab({name})";
}

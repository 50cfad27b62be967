namespace Bowstring.Engine.Scenes;

/// <summary>The scene that is loaded, by name.</summary>
public readonly record struct Scene(string name, int buildIndex)
{
    public bool IsValid => !string.IsNullOrEmpty(name);
}

namespace Bowstring.Engine.Core;

public sealed partial class Runtime
{
    /// <summary>Loads the first scene now. False, with one error line, when no scene has that name.</summary>
    public bool Start(string sceneName) => Scenes.LoadNow(sceneName);

    /// <summary>Destroys every object that is not persistent, with OnDisable and OnDestroy, now.</summary>
    internal void UnloadScene()
    {
        foreach (var go in objects.ToArray())
        {
            if (go.transform.parent is null && !go.persistent && !go.IsDestroyed)
            {
                DestroyNow(go);
            }
        }

        ProcessDestroys();
    }
}

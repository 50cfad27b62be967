using Bowstring.Engine.Core;

namespace Bowstring.Engine.Scenes;

/// <summary>Scene loading for game code: by name, taking effect at the end of the current frame.</summary>
public static class SceneManager
{
    /// <summary>Asks for <paramref name="sceneName"/> to replace the current scene at the end of this frame. An unknown name logs one error and changes nothing.</summary>
    public static void LoadScene(string sceneName) => Runtime.Require().Scenes.Request(sceneName);

    /// <summary>Like <see cref="LoadScene"/>, with an operation to watch (and hold back with <c>allowSceneActivation</c>).</summary>
    public static AsyncOperation LoadSceneAsync(string sceneName) => Runtime.Require().Scenes.RequestAsync(sceneName);

    public static Scene GetActiveScene() => Runtime.Require().Scenes.Active;
}

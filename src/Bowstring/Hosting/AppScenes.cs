using Bowstring.Engine.Core;
using Bowstring.Game.Scenes;

namespace Bowstring.Hosting;

/// <summary>The scenes the app knows and the one it starts in.</summary>
internal static class AppScenes
{
    public static string Default => DemoScene.Name;

    public static void Register(Runtime runtime) => DemoScene.Register(runtime);
}

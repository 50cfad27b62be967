using Bowstring.Engine.Core;
using Bowstring.Game.Scenes;
using Bowstring.Samples;

namespace Bowstring.Hosting;

/// <summary>The scenes the app knows and the one it starts in.</summary>
internal static class AppScenes
{
    public static string Default => GameScenes.Default;

    public static void Register(Runtime runtime)
    {
        GameScenes.Register(runtime);
        SampleScenes.Register(runtime);
    }
}

using Bowstring.Engine.Core;
using Bowstring.Game.Scenes;
using Bowstring.Samples;

namespace Bowstring.Hosting;

/// <summary>The scenes the app knows and the one it starts in.</summary>
internal static class AppScenes
{
    public static string Default => GameScenes.Default;

    /// <summary>Every scene <c>--scene</c> takes, the default first, the rest as registered.</summary>
    public static IReadOnlyList<string> Names()
    {
        using var runtime = new Runtime();
        Register(runtime);
        return [Default, .. runtime.Scenes.Names.Where(name => name != Default)];
    }

    public static void Register(Runtime runtime)
    {
        GameScenes.Register(runtime);
        SampleScenes.Register(runtime);
    }
}

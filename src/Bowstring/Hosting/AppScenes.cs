using Bowstring.Engine.Core;
using Bowstring.Game.Scenes;

namespace Bowstring.Hosting;

/// <summary>The scenes the app knows and the one it starts in.</summary>
internal static class AppScenes
{
    /// <summary>One line a scene: each scene class registers itself under its own name.</summary>
    private static readonly Action<Runtime>[] Registrations =
    [
        DemoScene.Register,
        ArtGalleryScene.Register,
        AnimationSampleScene.Register,
        EffectsSampleScene.Register,
        UiSampleScene.Register,
        PlayScene.Register,
        SandboxScene.Register,
    ];

    public static string Default => PlayScene.Name;

    public static void Register(Runtime runtime)
    {
        foreach (var register in Registrations)
        {
            register(runtime);
        }
    }
}

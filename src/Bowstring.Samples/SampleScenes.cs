using Bowstring.Engine.Core;
using Bowstring.Samples.AnimationSample;
using Bowstring.Samples.ArtGallery;
using Bowstring.Samples.Demo;
using Bowstring.Samples.EffectsSample;
using Bowstring.Samples.Sandbox;
using Bowstring.Samples.UiSample;

namespace Bowstring.Samples;

/// <summary>The showcase scenes of the engine's pieces, reachable with --scene; none of them is part of the game.</summary>
public static class SampleScenes
{
    public static void Register(Runtime runtime)
    {
        DemoScene.Register(runtime);
        ArtGalleryScene.Register(runtime);
        AnimationSampleScene.Register(runtime);
        EffectsSampleScene.Register(runtime);
        UiSampleScene.Register(runtime);
        SandboxScene.Register(runtime);
    }
}

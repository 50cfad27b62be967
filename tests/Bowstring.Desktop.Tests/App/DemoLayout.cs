using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Input;
using Bowstring.Samples.Demo;

namespace Bowstring.Desktop.Tests.App;

/// <summary>Where the engine puts the demo's sprites on screen, found by running the scene in-process as the app would.</summary>
internal static class DemoLayout
{
    /// <summary>The centre of the named sprite in window pixels (row 0 at the top) after <paramref name="frames"/> frames.</summary>
    public static (int X, int Y) SpriteCentre(string spriteName, int width, int height, int frames)
    {
        using var runtime = new Runtime(new RuntimeSettings { Seed = 1, ScreenWidth = width, ScreenHeight = height });
        DemoScene.Register(runtime);
        Assert.True(runtime.Start(DemoScene.Name));
        for (var i = 0; i < frames; i++)
        {
            runtime.Input.Feed(new PointerSample(false, false, false, Vector2.Zero));
            runtime.Tick(1f / 60f);
        }

        var draw = runtime.BuildDrawList().Sprites.Single(d => d.Sprite.name == spriteName);
        var centre = (draw.BottomLeft + draw.BottomRight + draw.TopRight + draw.TopLeft) / 4f;
        return ((int)MathF.Round(centre.X), (int)MathF.Round(height - centre.Y));
    }
}

using Bowstring.Game.Autoplay;
using Bowstring.Game.Scenes;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Match;

/// <summary>
/// A guard, not a measure (the garbage benchmark measures): a match played by the bot must not slide back
/// into making garbage every frame. Allocation counts of a seeded headless match repeat from run to run,
/// so the bounds can be plain numbers, and generous ones.
/// </summary>
public sealed class FrameGarbageTests : GameFixture
{
    [Fact]
    public void A_match_frame_makes_no_garbage_of_its_own_and_drawing_it_makes_none()
    {
        Runtime.SetScreenSize(1280, 720);
        PlayScene.Register(Runtime);
        Runtime.Start(PlayScene.Name);
        var bot = AutoplayBot.ForMatchArrows(seed: 5);
        const int warmUp = 600;
        const int measured = 1200;
        var frames = new long[measured];
        long drawing = 0;
        for (var i = -warmUp; i < measured; i++)
        {
            Runtime.Input.Feed(bot.Next(Frame));
            var before = GC.GetAllocatedBytesForCurrentThread();
            Runtime.Tick(Frame);
            var ticked = GC.GetAllocatedBytesForCurrentThread();
            _ = Runtime.BuildDrawList();
            var drawn = GC.GetAllocatedBytesForCurrentThread();
            if (i >= 0)
            {
                frames[i] = drawn - before;
                drawing += drawn - ticked;
            }
        }

        // The physics library allocates inside its own step while sensors overlap (a pinned arrow's probe
        // in a limb), which we cannot change; one frame in six runs no physics step, and garbage of our
        // own would show in those too. So the quietest tenth of frames must stay clean.
        Array.Sort(frames);
        Assert.True(frames[measured / 10] < 512, $"the quietest tenth of frames allocated up to {frames[measured / 10]} bytes each");
        Assert.True(drawing / measured < 256, $"building the draw list allocated {drawing / measured} bytes a frame on average");
        Assert.Empty(Errors);
    }
}

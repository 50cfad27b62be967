using Bowstring.Engine.Input;

namespace Bowstring.Hosting;

/// <summary>Runs the game with no window: a fixed number of frames of a fixed step, each one drawn into a list nobody paints.</summary>
internal static class HeadlessLoop
{
    /// <summary>Frames between draw lists built: one a second of play.</summary>
    public const int DrawEvery = 60;

    public static int Run(GameSession session)
    {
        var (width, height) = (session.Options.WindowOrDefault.Width, session.Options.WindowOrDefault.Height);
        var runtime = session.Runtime;
        runtime.SetScreenSize(width, height);
        if (!session.TryStartScene())
        {
            return ExitCode.Usage;
        }

        var idle = new PointerSample(false, false, false, new System.Numerics.Vector2(width / 2f, height / 2f));
        var frames = session.Options.Frames ?? 1;
        for (var frame = 0; frame < frames && !session.ShouldStop; frame++)
        {
            runtime.SetScreenSize(width, height);
            session.Feed(idle, [], GamepadSample.Absent, GameSession.FixedStep);

            // The render phase runs as it would in a window once a second of play, so headless runs exercise
            // it too; nothing of the game reads it back, and building every frame took two fifths of a soak.
            var drawn = frame % DrawEvery == 0;
            runtime.FrameDrawn = drawn;
            runtime.Tick(GameSession.FixedStep);
            if (drawn)
            {
                _ = runtime.BuildDrawList();
            }
        }

        return ExitCode.Ok;
    }
}

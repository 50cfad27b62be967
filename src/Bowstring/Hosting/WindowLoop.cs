using Bowstring.Backend;
using Bowstring.CommandLine;
using Bowstring.Engine.Core;
using Bowstring.Game.Widgets;
using Raylib_cs;

namespace Bowstring.Hosting;

/// <summary>Runs the game in its window until the player closes it, or, for a screenshot, for the frames asked.</summary>
internal static class WindowLoop
{
    public const string Title = "Bowstring";

    /// <param name="window">The window opened for the run, or null when it could not be, with <paramref name="error"/> saying why.</param>
    /// <param name="early">The world's start made while the window opened, finished; there is one whenever there is a window.</param>
    /// <param name="kit">The font, textures and sound device made for the window; there is one whenever there is a window.</param>
    public static int Run(GameSession session, ILogSink log, GameWindow? window, string? error, EarlyStart? early, WindowKit? kit)
    {
        if (window is null)
        {
            session.Fail(error!);
            return ExitCode.Failed;
        }

        ArgumentNullException.ThrowIfNull(early);
        ArgumentNullException.ThrowIfNull(kit);

        DisplayLossWatch.Start(log);
        early.ReleaseLog();
        if (!MouseButtonEvents.TryInstall())
        {
            log.Write(LogLevel.Message, "Mouse clicks are read once a frame here; a very quick click may be missed.");
        }

        var screenshot = session.Options.Mode == RunMode.Screenshot;
        if (!PhotoKeyEvents.TryInstall() && !screenshot)
        {
            // Raylib's own F12 picture goes to the working folder; without the hook, that folder had better be ours.
            Directory.SetCurrentDirectory(session.Runtime.DataDirectory);
            log.Write(LogLevel.Message, $"F12 also makes Raylib's own screenshotNNN.png here; the working folder is now the data folder {session.Runtime.DataDirectory}.");
        }

        var painter = kit.Painter;
        var input = new WindowInput();
        var runtime = session.Runtime;
        var audio = kit.Audio;
        early.Sound.HandOver(runtime.Audio, audio);
        if (!early.SceneStarted())
        {
            session.SayThereIsNoScene();
            return ExitCode.Usage;
        }

        var framesWanted = session.Options.Frames ?? 0;
        var frames = 0;
        while (!session.ShouldStop && !window.CloseRequested)
        {
            // A screenshot run need not wait for the clock: its frames have a fixed step anyway.
            window.SetTargetFps(screenshot ? int.MaxValue : runtime.TargetFrameRate);
            input.SampleKeys();
            window.HandleConveniences(input, runtime.Screen);

            var height = window.Height;
            runtime.SetScreenSize(window.Width, height);
            session.Feed(input.SamplePointer(height), input.HeldKeys, GamepadReader.Sample(), screenshot ? GameSession.FixedStep : Raylib.GetFrameTime());

            // A screenshot run is the same every time, whichever window the desktop focuses meanwhile.
            if (!screenshot)
            {
                // Out of sight is not the same as behind another window: only a minimised or hidden window
                // is the app sent away, which is what brings the app-open ad on its return.
                runtime.SetFocus(Raylib.IsWindowFocused());
                runtime.SetInBackground(Raylib.IsWindowMinimized() || Raylib.IsWindowHidden());
            }

            runtime.Tick(screenshot ? GameSession.FixedStep : Raylib.GetFrameTime());
            audio?.Update();
            var photo = !screenshot && (PhotoKeyEvents.Installed ? PhotoKeyEvents.TakePress() : input.WasPressed(KeyboardKey.F12));
            if (photo)
            {
                Toast.Hide();
            }

            var drawList = runtime.BuildDrawList();

            window.BeginFrame();
            painter.Paint(drawList, runtime.BackgroundColor, height);
            frames++;
            if (screenshot && frames == framesWanted)
            {
                var saved = TrySaveScreenshot(session);
                window.EndFrame();
                return saved ? ExitCode.Ok : ExitCode.Failed;
            }

            if (photo)
            {
                PhotoKey.Take(runtime.Log, DateTime.Now);
            }

            window.WaitForFrameSlot();
            window.EndFrame();
            if (frames == 1)
            {
                // The start-up benchmark times the process to this line.
                log.Write(LogLevel.Message, "First frame drawn.");
            }
        }

        // A size asked for on the command line is that run's alone: the next plain start opens as the player left it.
        if (!screenshot && session.Options.Window is null)
        {
            window.Remember(runtime.Screen);
        }

        if (screenshot)
        {
            session.Stderr.WriteLine($"Bowstring: the game stopped after {frames} of {framesWanted} frames; no screenshot was taken.");
            return ExitCode.Failed;
        }

        return ExitCode.Ok;
    }

    private static bool TrySaveScreenshot(GameSession session)
    {
        var path = session.Options.ScreenshotPath!;
        try
        {
            ScreenCapture.Save(path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            session.Fail($"cannot save the screenshot to {path}: {ex.Message}");
            return false;
        }
    }
}

using Bowstring.Engine.Core;
using Raylib_cs;

namespace Bowstring.Backend;

/// <summary>The game's one window. Raylib keeps a single global window, so at most one of these is open.</summary>
internal sealed class GameWindow : IDisposable
{
    private readonly FramePacer pacer = new();

    private GameWindow()
    {
    }

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    /// <summary>True once the player closed the window.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Opens the window, or returns null with the reason when the machine has no display to open it on.</summary>
    public static GameWindow? TryOpen(int width, int height, string title, out string? error)
    {
        error = DisplayProbe.WhyNoWindow(out var probe);
        if (error is not null)
        {
            return null;
        }

        // Raylib's own start-up chatter would bury the game's log; its warnings and errors still show.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        try
        {
            Raylib.InitWindow(width, height, title);
        }
        finally
        {
            DisplayProbe.Release(probe);
        }

        if (!Raylib.IsWindowReady())
        {
            error = "Cannot open a window: the graphics system refused (see the warnings above).";
            return null;
        }

        // Esc belongs to the game (it pauses a match); quitting is the window's close button.
        Raylib.SetExitKey(KeyboardKey.Null);

        // The frame rate is kept by our pacer, which sleeps where Raylib's would spin.
        Raylib.SetTargetFPS(0);
        return new GameWindow();
    }

    private bool fullScreen;

    /// <summary>
    /// Window-side conveniences that are not the game's business: F11 toggles fullscreen, and the window
    /// follows the fullscreen wish the game keeps in <paramref name="screen"/> (its settings button sets it).
    /// </summary>
    public void HandleConveniences(WindowInput input, ScreenState screen)
    {
        if (input.WasPressed(KeyboardKey.F11))
        {
            screen.FullScreen = !screen.FullScreen;
        }

        if (screen.FullScreen != fullScreen)
        {
            fullScreen = screen.FullScreen;
            Raylib.ToggleBorderlessWindowed();
        }
    }

    /// <summary>Caps the frame rate; 0 or less means the platform default of 60, <see cref="int.MaxValue"/> means no cap.</summary>
    public void SetTargetFps(int fps) => pacer.FramesPerSecond = fps switch
    {
        int.MaxValue => 0,
        <= 0 => 60,
        _ => fps,
    };

    /// <summary>Starts drawing a frame.</summary>
    public void BeginFrame() => Raylib.BeginDrawing();

    /// <summary>Ends the frame's drawing and shows it (the render batch is flushed, the buffers swapped and the window's events polled).</summary>
    public void EndFrame() => Raylib.EndDrawing();

    /// <summary>Sleeps out the rest of the frame, before the frame is shown, so the input read just after it is fresh.</summary>
    public void WaitForFrameSlot() => pacer.Wait();

    public void Dispose() => Raylib.CloseWindow();
}

using Bowstring.Engine.Core;
using Bowstring.Game.Options;
using Raylib_cs;

namespace Bowstring.Backend;

/// <summary>The game's one window. Raylib keeps a single global window, so at most one of these is open.</summary>
internal sealed class GameWindow : IDisposable
{
    private readonly FramePacer pacer = new();

    private GameWindow(WindowPlacement placement) => Placement = placement;

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    /// <summary>True once the player closed the window.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Opens the window, or returns null with the reason when the machine has no display to open it on.</summary>
    /// <param name="placement">Its size, and its position unless that is negative (then the desktop places it).</param>
    /// <param name="displayFound">
    /// Called once the display is known to be there, just before the window is made, which takes a
    /// start-up's longest wait: the moment to begin work that needs no window on another thread.
    /// </param>
    /// <param name="cannotGoOn">
    /// Hears why, when the window library fails to start after the display let the probe in; it must end
    /// the process, since the library would go on into a crash.
    /// </param>
    public static GameWindow? TryOpen(WindowPlacement placement, string title, out string? error, Action? displayFound = null, Action<string>? cannotGoOn = null)
    {
        error = DisplayProbe.WhyNoWindow(out var probe);
        if (error is not null)
        {
            return null;
        }

        displayFound?.Invoke();

        // Raylib's own start-up chatter would bury the game's log; its warnings and errors still show.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        var watched = cannotGoOn is not null && OperatingSystem.IsLinux();
        if (watched)
        {
            WindowOpenWatch.Start(cannotGoOn!);
        }

        try
        {
            Raylib.InitWindow(placement.Width, placement.Height, title);
        }
        finally
        {
            if (watched)
            {
                WindowOpenWatch.Stop();
            }

            DisplayProbe.Release(probe);
        }

        if (!Raylib.IsWindowReady())
        {
            error = "Cannot open a window: the graphics system refused (see the warnings above).";
            return null;
        }

        if (placement.X >= 0 && placement.Y >= 0)
        {
            var visible = ScreenFit.Visible(placement, Monitors());
            if (visible.Width != placement.Width || visible.Height != placement.Height)
            {
                Raylib.SetWindowSize(visible.Width, visible.Height);
            }

            Raylib.SetWindowPosition(visible.X, visible.Y);
        }

        WindowIcon.Set();

        // Esc belongs to the game (it pauses a match); quitting is the window's close button.
        Raylib.SetExitKey(KeyboardKey.Null);

        // The frame rate is kept by our pacer, which sleeps where Raylib's would spin.
        Raylib.SetTargetFPS(0);
        return new GameWindow(placement);
    }

    private static List<ScreenFit.Monitor> Monitors()
    {
        var monitors = new List<ScreenFit.Monitor>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            monitors.Add(new ScreenFit.Monitor((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }

        return monitors;
    }

    private bool fullScreen;
    private bool placementSeen;
    private bool placementChanged;

    /// <summary>Where the window last stood out of fullscreen: what the next run opens at.</summary>
    public WindowPlacement Placement { get; private set; }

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
            if (CurrentSettings.Value.FullScreen != fullScreen)
            {
                CurrentSettings.Change(CurrentSettings.Value with { FullScreen = fullScreen });
            }
        }
        else if (!fullScreen)
        {
            NotePlacement();
        }
    }

    /// <summary>Keeps the placement to remember; a new record only when the window moved or was resized, so a still frame allocates nothing.</summary>
    private void NotePlacement()
    {
        var at = Raylib.GetWindowPosition();
        var (x, y, w, h) = ((int)at.X, (int)at.Y, Width, Height);
        if (x != Placement.X || y != Placement.Y || w != Placement.Width || h != Placement.Height)
        {
            // Where the window first stands is the desktop's doing; only a move or resize after that is the player's.
            placementChanged |= placementSeen;
            Placement = new WindowPlacement(x, y, w, h);
        }

        placementSeen = true;
    }

    /// <summary>
    /// Remembers where the window is and whether it fills the screen, for the next run. Only what the
    /// player changed is written: a file left as it was read stays as it is, hand-made faults and all.
    /// </summary>
    public void Remember(ScreenState screen)
    {
        var settings = CurrentSettings.Value with { FullScreen = screen.FullScreen, Window = placementChanged && Placement.IsUsable ? Placement : CurrentSettings.Value.Window };
        if (settings != CurrentSettings.Value)
        {
            CurrentSettings.Change(settings);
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

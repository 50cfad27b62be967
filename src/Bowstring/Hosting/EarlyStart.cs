using System.Runtime.ExceptionServices;
using Bowstring.Backend;
using Bowstring.CommandLine;
using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;
using Bowstring.Game.Options;

namespace Bowstring.Hosting;

/// <summary>
/// The part of a window's start-up that needs no window, done on a thread of its own while the main
/// thread opens the window, the longest wait of a start-up: the world on the store being opened, the
/// first scene loaded at the size the window is opening at (the frame loop sizes it to the real window
/// before every frame all the same), and the pixels of the sprites its first frame draws set going on
/// spare cores (on a first run, painting them is much of a start-up).
/// <para>The hand-over: the worker calls nothing of Raylib or GL and writes nothing to standard error;
/// the sounds its scene starts wait in a <see cref="HeldAudioSink"/> for the device the main thread
/// opens, and its log lines wait in a <see cref="HeldLogSink"/> until the frame loop watches the display.
/// The main thread writes no log line while the worker adds the runtime's own sink to the log, and
/// touches no part of the world until <see cref="Finish"/> returns; from then on the world is the main
/// thread's, and its runtime is made current there (the engine's facades reach the runtime of the
/// calling thread).</para>
/// </summary>
internal sealed class EarlyStart
{
    private readonly HeldLogSink heldLog;
    private Task? work;
    private bool started;
    private ExceptionDispatchInfo? failure;

    private EarlyStart(HeldLogSink heldLog) => this.heldLog = heldLog;

    /// <summary>Where the scene's sounds wait for the device.</summary>
    public HeldAudioSink Sound { get; } = new();

    /// <summary>The world once <see cref="Finish"/> returned; null when the store could not be opened.</summary>
    public GameWorld? World { get; private set; }

    public GameSession? Session { get; private set; }

    /// <summary>Starts the worker; <paramref name="session"/> makes the session on the world's runtime.</summary>
    /// <param name="held">Holds the worker's lines until the frame loop calls <see cref="ReleaseLog"/>.</param>
    /// <param name="sprites">The window's sprite textures, not yet used by the frame loop.</param>
    public static EarlyStart Begin(Task<(IPrefsStore? Store, string? Error)> storeOpening, LaunchOptions options, string dataDirectory, LogHub log, HeldLogSink held, WindowPlacement placement, Func<Runtime, GameSession> session, SpriteTextureCache sprites)
    {
        var early = new EarlyStart(held);

        // A thread of its own rather than the pool's: the runtime it makes current there goes with it.
        early.work = Task.Factory.StartNew(
            () => early.Run(storeOpening, options, dataDirectory, log, placement, session, sprites),
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default);
        return early;
    }

    /// <summary>Waits for the worker. A failure to build the world is thrown here; one of the scene's load, by <see cref="SceneStarted"/>.</summary>
    public void Finish()
    {
        work!.GetAwaiter().GetResult();
        World?.Runtime.MakeCurrent();
    }

    /// <summary>Whether the first scene was found and loaded; throws what its load threw, where the frame loop would have met it.</summary>
    public bool SceneStarted()
    {
        failure?.Throw();
        return started;
    }

    /// <summary>Writes the lines the worker logged, after those the main thread wrote while it worked.</summary>
    public void ReleaseLog() => heldLog.Release();

    private void Run(Task<(IPrefsStore? Store, string? Error)> storeOpening, LaunchOptions options, string dataDirectory, LogHub log, WindowPlacement placement, Func<Runtime, GameSession> session, SpriteTextureCache sprites)
    {
        heldLog.HoldThisThread();

        // A store that cannot be opened ends the run once the window is open, as without the worker.
        if (storeOpening.GetAwaiter().GetResult().Store is not { } store)
        {
            return;
        }

        World = GameWorld.Build(store, options, dataDirectory, log);
        var runtime = World.Runtime;
        runtime.Audio.Sink = Sound;
        runtime.SetScreenSize(placement.Width, placement.Height);

        // A screenshot must not depend on the last run.
        if (options.Mode != RunMode.Screenshot)
        {
            runtime.Screen.FullScreen = CurrentSettings.Value.FullScreen;
        }

        Session = session(runtime);
        try
        {
            started = Session.StartScene();
            if (started)
            {
                _ = sprites.MakeAhead(runtime.BuildDrawList());
            }
        }
        catch (Exception ex)
        {
            failure = ExceptionDispatchInfo.Capture(ex);
        }
    }
}

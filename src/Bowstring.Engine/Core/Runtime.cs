using Bowstring.Engine.Input;
using Bowstring.Engine.Scenes;
using Bowstring.Engine.Storage;

namespace Bowstring.Engine.Core;

/// <summary>
/// One world of the engine: scene graph, clocks, scheduler, input, store, audio, device, log. The static facades
/// (<see cref="Time"/>, <see cref="Input.Input"/>, <see cref="Storage.PlayerPrefs"/>, <see cref="SceneManager"/>,
/// <see cref="Debug"/>, <see cref="Rand"/>, <see cref="Application"/>) reach the runtime that is current
/// on the calling thread: the one made last, or the one <see cref="MakeCurrent"/> named.
/// <para>One <see cref="Tick"/> is one frame: the phases of one table (<c>Phases</c> in Runtime.Frame.cs), in this order:</para>
/// <list type="number">
/// <item>input poll (the sample fed since the last frame becomes this frame's pointer and keys);</item>
/// <item>a focus change reported by <see cref="SetFocus"/> or a change of sight reported by
/// <see cref="SetInBackground"/> since the last frame: OnApplicationFocus and OnApplicationPause on every
/// woken behaviour of an active object, enabled or not;</item>
/// <item>time advance (scaled delta, capped at <see cref="TimeState.MaximumDeltaTime"/>), then the audio clock
/// (real time, standing still while the listener is paused): sounds that have played out end here; then
/// the Starts pending since the last frame;</item>
/// <item>pointer events of the canvases: a button clicked this frame runs its onClick listeners (the pointer
/// stays visible to Input all the same);</item>
/// <item>fixed steps while the accumulator of scaled time holds a whole <see cref="TimeState.FixedDeltaTime"/>:
/// FixedUpdate, then one physics step with its callbacks (none at time scale 0);</item>
/// <item>Update;</item>
/// <item>delayed calls that are due;</item>
/// <item>timed sequences (coroutines) whose waits are over;</item>
/// <item>animators, then tweens;</item>
/// <item>LateUpdate;</item>
/// <item>OnGUI, where the immediate-mode GUI controls are made and answer clicks;</item>
/// <item>deferred destroys (OnDisable, then OnDestroy, children too);</item>
/// <item>a requested scene load (the old scene's objects are destroyed, the new scene's wake);</item>
/// <item>the store commits the frame's writes in one transaction.</item>
/// </list>
/// From the time advance to OnGUI, the Starts that became pending during a phase run right after it (after
/// each fixed step, for the fixed steps), so a component made in a phase starts in the frame it was made.
/// What the last three make starts at the next frame's time advance. Drawing is separate:
/// <see cref="BuildDrawList"/> reads the state the frame left.
/// <para>The systems the phases drive (physics, animators, tweens, canvases, GUI, audio, device) are members of
/// the runtime; see Runtime.Subsystems.cs.</para>
/// Objects and components added during a phase join the lists at once but are first visited in the
/// next phase; removals happen only at the destroy step, never while a list is walked.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    [ThreadStatic]
    private static Runtime? current;

    private bool disposed;

    public Runtime(RuntimeSettings? settings = null)
    {
        settings ??= new RuntimeSettings();
        Capture = new CaptureLogSink();
        Log = settings.Log ?? new LogHub();
        Log.AddSink(Capture);
        Prefs = settings.Prefs ?? new MemoryPrefsStore();
        Random = new RandomSource(settings.Seed);
        DataDirectory = settings.DataDirectory ?? Directory.GetCurrentDirectory();
        Screen = new ScreenState(settings.ScreenWidth, settings.ScreenHeight);
        settings.Physics.Check();
        PhysicsSettings = settings.Physics;
        Time.FixedDeltaTime = PhysicsSettings.FixedStep;
        DelayedCalls = new DelayedCallScheduler(this);
        Coroutines = new CoroutineScheduler(this);
        Scenes = new SceneRegistry(this);
        MakeCurrent();
    }

    /// <summary>The runtime the facades reach on this thread, if any.</summary>
    public static Runtime? Current => current;

    internal static Runtime Require() => current ?? throw new InvalidOperationException("No engine runtime is current on this thread: create a Runtime first.");

    public LogHub Log { get; }

    /// <summary>Every line logged through this runtime, for tests and diagnostics.</summary>
    public CaptureLogSink Capture { get; }

    public TimeState Time { get; } = new();

    public RandomSource Random { get; }

    public IPrefsStore Prefs { get; }

    public InputState Input { get; } = new();

    public ScreenState Screen { get; }

    public LayerTable Layers { get; } = new();

    public SceneRegistry Scenes { get; }

    public string DataDirectory { get; }

    /// <summary>Frames per second the game asks for; 0 or less leaves it to the platform (60 on the desktop).</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// Whether the coming frames are drawn: true unless the host says otherwise. A headless run draws one
    /// frame a second; in the others the pointer's hover, which only the drawing shows, is not looked for.
    /// </summary>
    public bool FrameDrawn { get; set; } = true;

    /// <summary>Set when the game asked to quit; the app ends its loop.</summary>
    public bool QuitRequested { get; internal set; }

    internal DelayedCallScheduler DelayedCalls { get; }

    internal CoroutineScheduler Coroutines { get; }

    /// <summary>Binds the facades on this thread to this runtime.</summary>
    public void MakeCurrent() => current = this;

    public void SetScreenSize(int width, int height) => Screen.Resize(width, height);

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        try
        {
            Prefs.Save();
        }
        finally
        {
            Prefs.Dispose();
            if (current == this)
            {
                current = null;
            }
        }
    }
}

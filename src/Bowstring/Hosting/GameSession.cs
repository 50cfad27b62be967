using Bowstring.CommandLine;
using Bowstring.Engine.Core;
using Bowstring.Engine.Input;
using Bowstring.Game.Autoplay;
using Bowstring.Game.Scenes;

namespace Bowstring.Hosting;

/// <summary>What a frame loop runs: the runtime, what was asked for, and where complaints go.</summary>
internal sealed class GameSession(Runtime runtime, LaunchOptions options, TextWriter stderr, QuitSignals signals, ILogSink fileLog)
{
    /// <summary>The step of headless and screenshot runs, so that one seed always gives the same frames.</summary>
    public const float FixedStep = 1f / 60f;

    private readonly BotHands? bot = options.Autoplay ? new BotHands(new AppPilot(options.Seed ?? 1, StartsAtTheFrontDoor(options)), options.AutoplayInput) : null;

    public Runtime Runtime => runtime;

    /// <summary>
    /// What the runtime hears this frame: the platform's pointer, keys and pad, or the autoplay bot's hand.
    /// The player's own mouse button down still wins, so a person can answer a form or press a panel's
    /// button during a bot's game; the bot's keys and pad stand in for the platform's when it plays with them.
    /// </summary>
    public void Feed(PointerSample platform, IReadOnlyCollection<KeyCode> platformKeys, GamepadSample platformPad, float deltaSeconds)
    {
        if (bot is null)
        {
            runtime.Input.Feed(platform, platformKeys);
            runtime.Input.FeedGamepad(platformPad);
            return;
        }

        var played = bot.Next(deltaSeconds);
        var pointer = platform.Pressed || platform.Held || platform.Released ? platform : played.Pointer;
        runtime.Input.Feed(pointer, bot.Kind == InputKind.Keyboard ? played.Keys : platformKeys);
        runtime.Input.FeedGamepad(bot.Kind == InputKind.Gamepad ? played.Pad : platformPad);
    }

    public LaunchOptions Options => options;

    /// <summary>The run begins where a player begins, so the bot takes the whole app: menus, store and panels.</summary>
    private static bool StartsAtTheFrontDoor(LaunchOptions options) =>
        options.Scene is null || options.Scene == AppScenes.Default || options.Scene == Game.State.SceneNames.MainMenu;

    public TextWriter Stderr => stderr;

    /// <summary>
    /// Says why the run cannot go on: once on the console, as every start-up failure does, and once in
    /// the log file, which is what a bug report starts from.
    /// </summary>
    public void Fail(string reason)
    {
        stderr.WriteLine($"Bowstring: {reason}");
        fileLog.Write(LogLevel.Error, reason);
    }

    /// <summary>True when the loop should end: the game quit, or the process was asked to stop.</summary>
    public bool ShouldStop => runtime.QuitRequested || signals.Requested;

    /// <summary>Loads the first scene. An unknown name gets the engine's error line and then one of ours.</summary>
    public bool TryStartScene()
    {
        if (StartScene())
        {
            return true;
        }

        SayThereIsNoScene();
        return false;
    }

    /// <summary>Loads the first scene; false (after the engine's error line in the log) when there is none of that name.</summary>
    public bool StartScene() => GameScenes.Start(runtime, options.Scene ?? AppScenes.Default);

    /// <summary>Our line on standard error after <see cref="StartScene"/> found no scene of the name asked for.</summary>
    public void SayThereIsNoScene()
    {
        stderr.WriteLine($"Bowstring: cannot start, there is no scene named '{options.Scene ?? AppScenes.Default}'.");
        // The help lists the scenes.
        stderr.WriteLine(Usage.Hint(StartedAs.Command()));
    }
}

using Bowstring.Engine.Core;

namespace Bowstring.Engine.Audio;

/// <summary>
/// The ears of the game. Scenes may carry it on their camera; its switches are engine-wide and reach
/// the current runtime's <see cref="AudioSystem"/> whether or not any listener component exists.
/// </summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>
    /// Pauses every sound: those playing stop where they are, those started meanwhile wait, and all
    /// go on when it is lifted. Game time is not touched. Not saved across runs.
    /// </summary>
    public static bool pause
    {
        get => Runtime.Require().Audio.Paused;
        set => Runtime.Require().Audio.Paused = value;
    }

    /// <summary>The master volume in [0, 1].</summary>
    public static float volume
    {
        get => Runtime.Require().Audio.Volume;
        set => Runtime.Require().Audio.Volume = value;
    }
}

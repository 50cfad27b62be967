namespace Bowstring.Engine.Audio;

/// <summary>
/// Where the engine's sounds go: a sound device, a recorder for tests, or nowhere. The engine keeps
/// the clock that says when a voice has played out, so a sink only does as it is told. All calls come
/// from the game's thread, between or inside frames; none may throw for a device that went away.
/// </summary>
public interface IAudioSink
{
    /// <summary>Starts a voice. While the sink is paused the voice is held and starts when the pause ends.</summary>
    void Play(AudioVoice voice);

    /// <summary>Cuts a voice short (the source stopped, restarted, was disabled or destroyed).</summary>
    void Stop(int voiceId);

    /// <summary>The engine's clock says the voice has played out; no later call names it. Its last samples may still ring.</summary>
    void Ended(int voiceId);

    void SetVolume(int voiceId, float volume);

    /// <summary>A looping voice told to stop looping finishes the round it is in.</summary>
    void SetLoop(int voiceId, bool loop);

    /// <summary>Pauses or resumes every voice, those started during the pause included.</summary>
    void SetPaused(bool paused);

    /// <summary>The volume every voice is scaled by, in [0, 1].</summary>
    void SetMasterVolume(float volume);
}

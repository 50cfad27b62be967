namespace Bowstring.Engine.Audio;

/// <summary>Hears everything and plays nothing: the sink of a runtime with no sound device.</summary>
public sealed class SilentAudioSink : IAudioSink
{
    public static SilentAudioSink Instance { get; } = new();

    private SilentAudioSink()
    {
    }

    public void Play(AudioVoice voice)
    {
    }

    public void Stop(int voiceId)
    {
    }

    public void Ended(int voiceId)
    {
    }

    public void SetVolume(int voiceId, float volume)
    {
    }

    public void SetLoop(int voiceId, bool loop)
    {
    }

    public void SetPaused(bool paused)
    {
    }

    public void SetMasterVolume(float volume)
    {
    }
}

using Bowstring.Engine.Audio;

namespace Bowstring.Hosting;

/// <summary>
/// Stands in for the sound device while the first scene loads on a worker thread: the device is Raylib's
/// and opens on the main thread after the window, but a scene's sources may start playing as they wake.
/// What the engine tells it is kept, in order, and told to the device at the hand-over, so the device
/// ends up exactly as if it had been there from the first call.
/// </summary>
internal sealed class HeldAudioSink : IAudioSink
{
    private readonly List<Action<IAudioSink>> calls = [];

    public void Play(AudioVoice voice) => calls.Add(sink => sink.Play(voice));

    public void Stop(int voiceId) => calls.Add(sink => sink.Stop(voiceId));

    public void Ended(int voiceId) => calls.Add(sink => sink.Ended(voiceId));

    public void SetVolume(int voiceId, float volume) => calls.Add(sink => sink.SetVolume(voiceId, volume));

    public void SetLoop(int voiceId, bool loop) => calls.Add(sink => sink.SetLoop(voiceId, loop));

    public void SetPaused(bool paused) => calls.Add(sink => sink.SetPaused(paused));

    public void SetMasterVolume(float volume) => calls.Add(sink => sink.SetMasterVolume(volume));

    /// <summary>
    /// Tells <paramref name="device"/> everything held, and gives the runtime's audio the device (or
    /// silence, when the machine has none). Called on the main thread once the worker is done.
    /// </summary>
    public void HandOver(AudioSystem audio, IAudioSink? device)
    {
        if (device is not null)
        {
            foreach (var call in calls)
            {
                call(device);
            }
        }

        calls.Clear();
        audio.Sink = device ?? SilentAudioSink.Instance;
    }
}

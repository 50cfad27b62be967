using Bowstring.Engine.Audio;
using Bowstring.Engine.Core;
using Raylib_cs;

namespace Bowstring.Backend;

/// <summary>
/// The engine's sounds through Raylib's sound device. Raylib plays a sound once; a looping voice is
/// started again by <see cref="Update"/> in the frame after it ran out. A voice started during a pause
/// waits and starts when the pause ends, as the engine's clock expects.
/// </summary>
internal sealed class RaylibAudio : IAudioSink, IDisposable
{
    private readonly RaylibAudioClips clips;
    private readonly Dictionary<int, Channel> channels = [];
    private bool paused;
    private bool disposed;

    private RaylibAudio(ILogSink log) => clips = new RaylibAudioClips(log);

    /// <summary>
    /// Opens the default sound device, or returns null (after one line in the log) when the machine has
    /// none: the game then runs silent.
    /// </summary>
    public static RaylibAudio? TryOpen(ILogSink log)
    {
        // Raylib's own warnings about a missing device would only repeat our one line.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        RaylibAudioAlsa.Quietly(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Write(LogLevel.Message, "No sound device could be opened; the game runs silent.");
            return null;
        }

        return new RaylibAudio(log);
    }

    /// <summary>Voices the device holds now.</summary>
    public int ChannelCount => channels.Count;

    public void Play(AudioVoice voice)
    {
        if (disposed || clips.Acquire(voice.Clip, voice.Id) is not { } slot)
        {
            return;
        }

        var channel = new Channel(slot) { Loop = voice.Loop };
        channels[voice.Id] = channel;
        Raylib.StopSound(slot.Sound);
        Raylib.SetSoundVolume(slot.Sound, voice.Volume);
        if (!paused)
        {
            channel.Start();
        }
    }

    public void Stop(int voiceId)
    {
        if (channels.Remove(voiceId, out var channel))
        {
            Raylib.StopSound(channel.Slot.Sound);
            channel.Slot.Owner = 0;
        }
    }

    public void Ended(int voiceId)
    {
        // The device's own clock may run a little behind the engine's: let the last samples ring.
        if (channels.Remove(voiceId, out var channel))
        {
            channel.Slot.Owner = 0;
        }
    }

    public void SetVolume(int voiceId, float volume)
    {
        if (channels.TryGetValue(voiceId, out var channel))
        {
            Raylib.SetSoundVolume(channel.Slot.Sound, volume);
        }
    }

    public void SetLoop(int voiceId, bool loop)
    {
        if (channels.TryGetValue(voiceId, out var channel))
        {
            channel.Loop = loop;
        }
    }

    public void SetPaused(bool value)
    {
        if (disposed || paused == value)
        {
            return;
        }

        paused = value;
        foreach (var channel in channels.Values)
        {
            if (value)
            {
                Raylib.PauseSound(channel.Slot.Sound);
            }
            else if (channel.Started)
            {
                Raylib.ResumeSound(channel.Slot.Sound);
            }
            else
            {
                channel.Start();
            }
        }
    }

    public void SetMasterVolume(float volume)
    {
        if (!disposed)
        {
            Raylib.SetMasterVolume(volume);
        }
    }

    /// <summary>Once a frame: starts looping voices that ran out again.</summary>
    public void Update()
    {
        if (paused || disposed)
        {
            return;
        }

        foreach (var channel in channels.Values)
        {
            if (channel.Loop && channel.Started && !Raylib.IsSoundPlaying(channel.Slot.Sound))
            {
                Raylib.PlaySound(channel.Slot.Sound);
            }
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        channels.Clear();
        clips.Dispose();
        Raylib.CloseAudioDevice();
    }

    private sealed class Channel(RaylibAudioClips.Slot slot)
    {
        public RaylibAudioClips.Slot Slot { get; } = slot;

        public bool Loop { get; set; }

        public bool Started { get; private set; }

        public void Start()
        {
            Raylib.PlaySound(Slot.Sound);
            Started = true;
        }
    }
}

using Bowstring.Engine.Audio;
using Bowstring.Engine.Core;
using Raylib_cs;

namespace Bowstring.Backend;

/// <summary>
/// The engine's sounds through Raylib's sound device. One-shots and clips play as sounds (aliases when
/// a clip sounds several times at once); a looping voice plays as a music stream, which loops without a
/// gap, or, when its clip's stream is taken, as a sound that <see cref="Update"/> starts again. A voice
/// started during a pause waits and starts when the pause ends, as the engine's clock expects.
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
        if (RaylibAudioAlsa.DefaultIsNullDevice())
        {
            log.Write(LogLevel.Message, "The sound device is ALSA's null device, which plays nothing; the game runs silent.");
            return null;
        }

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

    public void Play(AudioVoice voice)
    {
        if (disposed)
        {
            return;
        }

        Channel channel;
        if (voice.Loop && clips.AcquireStream(voice.Clip, voice.Id) is { } stream)
        {
            stream.Looping = true;
            channel = new Channel(null, stream);
        }
        else if (clips.Acquire(voice.Clip, voice.Id) is { } slot)
        {
            channel = new Channel(slot, null) { Loop = voice.Loop };
        }
        else
        {
            return;
        }

        channels[voice.Id] = channel;
        channel.SetVolume(voice.Volume);
        if (!paused)
        {
            channel.Start();
        }
    }

    public void Stop(int voiceId)
    {
        if (channels.Remove(voiceId, out var channel))
        {
            channel.Release(stop: true);
        }
    }

    public void Ended(int voiceId)
    {
        // A sound may ring out its last samples, which the device plays a little behind the engine's clock;
        // a stream is stopped, since nothing feeds it from now on.
        if (channels.Remove(voiceId, out var channel))
        {
            channel.Release(stop: channel.Stream is not null);
        }
    }

    public void SetVolume(int voiceId, float volume)
    {
        if (channels.TryGetValue(voiceId, out var channel))
        {
            channel.SetVolume(volume);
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
                channel.Pause();
            }
            else
            {
                channel.Resume();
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

    /// <summary>Once a frame: feeds the streams and starts looping sounds that ran out again.</summary>
    public void Update()
    {
        if (paused || disposed)
        {
            return;
        }

        foreach (var channel in channels.Values)
        {
            channel.Update();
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

    /// <summary>One voice on the device: a copy of a sound, or a music stream.</summary>
    private sealed class Channel(RaylibAudioClips.Slot? slot, RaylibAudioStream? stream)
    {
        private bool loop;

        public RaylibAudioStream? Stream { get; } = stream;

        public bool Started { get; private set; }

        public bool Loop
        {
            get => Stream?.Looping ?? loop;
            set
            {
                loop = value;
                if (Stream is not null)
                {
                    Stream.Looping = value;
                }
            }
        }

        public void Start()
        {
            if (Stream is not null)
            {
                Stream.Play();
            }
            else
            {
                Raylib.StopSound(slot!.Sound);
                Raylib.PlaySound(slot.Sound);
            }

            Started = true;
        }

        public void Pause()
        {
            if (Stream is not null)
            {
                Stream.Pause();
            }
            else
            {
                Raylib.PauseSound(slot!.Sound);
            }
        }

        public void Resume()
        {
            if (!Started)
            {
                Start();
            }
            else if (Stream is not null)
            {
                Stream.Resume();
            }
            else
            {
                Raylib.ResumeSound(slot!.Sound);
            }
        }

        public void SetVolume(float volume)
        {
            if (Stream is not null)
            {
                Stream.SetVolume(volume);
            }
            else
            {
                Raylib.SetSoundVolume(slot!.Sound, volume);
            }
        }

        public void Update()
        {
            if (!Started)
            {
                return;
            }

            if (Stream is not null)
            {
                Stream.Update();
            }
            else if (loop && !Raylib.IsSoundPlaying(slot!.Sound))
            {
                Raylib.PlaySound(slot.Sound);
            }
        }

        public void Release(bool stop)
        {
            if (Stream is not null)
            {
                if (stop)
                {
                    Stream.Stop();
                }

                Stream.Owner = 0;
            }
            else
            {
                if (stop)
                {
                    Raylib.StopSound(slot!.Sound);
                }

                slot!.Owner = 0;
            }
        }
    }
}

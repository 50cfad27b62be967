namespace Bowstring.Engine.Audio;

/// <summary>
/// The audio of one runtime: the voices its sources started, the listener's pause and master volume,
/// and the sink they are played through. Its clock is real time (the frame deltas the platform
/// reported, not scaled game time), stands still while <see cref="Paused"/>, and is what says when a
/// voice has played out: a sink is told, and <see cref="AudioSource.isPlaying"/> turns false, in the
/// first frame whose clock reaches the end of the clip.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<Voice> voices = [];
    private IAudioSink sink = SilentAudioSink.Instance;
    private bool paused;
    private float volume = 1f;
    private int lastId;

    /// <summary>
    /// Where sounds go; silent until the platform sets a device. Set it before anything plays: voices
    /// already started stay with the old sink. The new sink hears the current pause and master volume.
    /// </summary>
    public IAudioSink Sink
    {
        get => sink;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            sink = value;
            sink.SetPaused(paused);
            sink.SetMasterVolume(volume);
        }
    }

    /// <summary>Pauses every voice, and holds those started while paused until it is lifted.</summary>
    public bool Paused
    {
        get => paused;
        set
        {
            if (paused != value)
            {
                paused = value;
                sink.SetPaused(value);
            }
        }
    }

    /// <summary>The master volume in [0, 1]; other values are clamped, a non-finite one leaves it as it was.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            if (!float.IsFinite(value))
            {
                return;
            }

            value = Math.Clamp(value, 0f, 1f);
            if (value != volume)
            {
                volume = value;
                sink.SetMasterVolume(value);
            }
        }
    }

    /// <summary>Seconds of unpaused real time since the runtime started.</summary>
    public double Clock { get; private set; }

    /// <summary>Voices started and not yet stopped or played out.</summary>
    public int VoiceCount => voices.Count;

    internal int Start(AudioSource source, AudioClip clip, float scale, bool loop, bool oneShot)
    {
        var voice = new Voice(++lastId, source, clip, scale, oneShot) { Loop = loop, Started = Clock };
        voices.Add(voice);
        sink.Play(new AudioVoice(voice.Id, clip, source, source.volume * scale, loop, oneShot));
        return voice.Id;
    }

    /// <summary>Cuts short the voices of <paramref name="source"/>: all of them, or only its own clip's when <paramref name="mainOnly"/>.</summary>
    internal void Stop(AudioSource source, bool mainOnly)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.Source == source && (!mainOnly || !v.OneShot))
            {
                voices.RemoveAt(i);
                sink.Stop(v.Id);
            }
        }
    }

    internal bool IsPlaying(AudioSource source) => voices.Exists(v => v.Source == source);

    internal void VolumeChanged(AudioSource source)
    {
        foreach (var v in voices)
        {
            if (v.Source == source)
            {
                sink.SetVolume(v.Id, source.volume * v.Scale);
            }
        }
    }

    internal void LoopChanged(AudioSource source, bool loop)
    {
        foreach (var v in voices)
        {
            if (v.Source != source || v.OneShot || v.Loop == loop)
            {
                continue;
            }

            if (!loop && v.Clip.length > 0f)
            {
                // The round in progress still plays to its end, so count the voice as started at its beginning.
                var played = Clock - v.Started;
                v.Started = Clock - (played % v.Clip.length);
            }

            v.Loop = loop;
            sink.SetLoop(v.Id, loop);
        }
    }

    /// <summary>Moves the clock by one frame of real time and ends the voices that have played out.</summary>
    internal void Advance(float unscaledDelta)
    {
        if (paused || !(unscaledDelta > 0f))
        {
            return;
        }

        Clock += unscaledDelta;
        for (var i = 0; i < voices.Count; i++)
        {
            var v = voices[i];
            if (!v.Loop && Clock - v.Started >= v.Clip.length)
            {
                voices.RemoveAt(i--);
                sink.Ended(v.Id);
            }
        }
    }

    private sealed class Voice(int id, AudioSource source, AudioClip clip, float scale, bool oneShot)
    {
        public int Id { get; } = id;

        public AudioSource Source { get; } = source;

        public AudioClip Clip { get; } = clip;

        /// <summary>The one-shot's volume scale, multiplied with the source's volume; 1 for the source's own clip.</summary>
        public float Scale { get; } = scale;

        public bool OneShot { get; } = oneShot;

        public bool Loop { get; set; }

        public double Started { get; set; }
    }
}

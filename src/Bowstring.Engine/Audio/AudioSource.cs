using Bowstring.Engine.Core;

namespace Bowstring.Engine.Audio;

/// <summary>
/// Plays clips from its object: its own <see cref="clip"/> (once or looping) and any number of one-shot
/// sounds over it. A source that is disabled, or on an inactive object, plays nothing: <see cref="Play"/>
/// and <see cref="PlayOneShot"/> are then ignored without a word, and disabling, deactivating or destroying
/// a source cuts off everything it is playing. Sounds run on real time, so a game paused by time scale
/// still hears them; <see cref="AudioListener.pause"/> is what pauses them.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private float sourceVolume = 1f;
    private bool looping;

    /// <summary>The clip <see cref="Play"/> plays. Changing it leaves a clip already playing alone.</summary>
    public AudioClip? clip { get; set; }

    /// <summary>
    /// Plays <see cref="clip"/> each time the source becomes enabled and active, its first wake included
    /// (so a source built with a clip in a scene plays when the scene starts). On by default.
    /// </summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>The source's volume in [0, 1] (other values are clamped); it scales its one-shots too, also those already playing.</summary>
    public float volume
    {
        get => sourceVolume;
        set
        {
            var clamped = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : sourceVolume;
            if (clamped != sourceVolume)
            {
                sourceVolume = clamped;
                if (awoken && !IsDestroyed)
                {
                    Runtime.Audio.VolumeChanged(this);
                }
            }
        }
    }

    /// <summary>Whether <see cref="clip"/> starts over when it ends. Turning it off lets the round in progress finish.</summary>
    public bool loop
    {
        get => looping;
        set
        {
            if (looping != value)
            {
                looping = value;
                if (awoken && !IsDestroyed)
                {
                    Runtime.Audio.LoopChanged(this, value);
                }
            }
        }
    }

    /// <summary>True while anything the source started is still sounding: its clip or a one-shot (held by a pause counts).</summary>
    public bool isPlaying => awoken && !IsDestroyed && Runtime.Audio.IsPlaying(this);

    /// <summary>Plays <see cref="clip"/> from its start, cutting off the clip if it was already playing (not the one-shots).</summary>
    public void Play()
    {
        if (clip is not { } c || !IsLive || !awoken)
        {
            return;
        }

        var audio = Runtime.Audio;
        audio.Stop(this, mainOnly: true);
        audio.Start(this, c, 1f, looping, oneShot: false);
    }

    /// <summary>Cuts off everything the source plays, its one-shots included.</summary>
    public void Stop()
    {
        if (awoken && !IsDestroyed)
        {
            Runtime.Audio.Stop(this, mainOnly: false);
        }
    }

    /// <summary>Plays <paramref name="audioClip"/> once over whatever the source plays, at <see cref="volume"/> × <paramref name="volumeScale"/> (clamped to [0, 1]).</summary>
    public void PlayOneShot(AudioClip? audioClip, float volumeScale = 1f)
    {
        if (audioClip is null || !IsLive || !awoken)
        {
            return;
        }

        var scale = float.IsFinite(volumeScale) ? Math.Clamp(volumeScale, 0f, 1f) : 1f;
        Runtime.Audio.Start(this, audioClip, scale, loop: false, oneShot: true);
    }

    internal override void OnEngineActiveChanged(bool active)
    {
        if (!active)
        {
            Runtime.Audio.Stop(this, mainOnly: false);
        }
        else if (playOnAwake)
        {
            Play();
        }
    }

    internal override void OnEngineDestroy() => Runtime.Audio.Stop(this, mainOnly: false);
}

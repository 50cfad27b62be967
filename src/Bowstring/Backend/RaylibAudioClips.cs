using Bowstring.Engine.Audio;
using Bowstring.Engine.Core;
using Raylib_cs;

namespace Bowstring.Backend;

/// <summary>
/// One Raylib sound per clip, loaded on first use, plus aliases of it so the same clip can sound several
/// times at once (arrows, hits); and, for looping voices, one music stream per clip. An alias shares the
/// clip's samples; Raylib only lets one be made from a valid sound, so a clip that failed to load is
/// remembered as unplayable and never aliased.
/// </summary>
internal sealed class RaylibAudioClips(ILogSink log) : IDisposable
{
    /// <summary>More copies of one clip at once than this add nothing a player could hear.</summary>
    public const int MaxCopies = 16;

    private readonly Dictionary<AudioClip, Copies?> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, RaylibAudioStream?> streams = new(ReferenceEqualityComparer.Instance);

    /// <summary>A copy of <paramref name="clip"/> that no voice holds and that is silent, or null when none can be had.</summary>
    public Slot? Acquire(AudioClip clip, int voiceId)
    {
        if (!clips.TryGetValue(clip, out var copies))
        {
            copies = Load(clip);
            clips[clip] = copies;
        }

        return copies?.Acquire(voiceId);
    }

    /// <summary>The clip's music stream when no other voice holds it, or null (the caller falls back to a sound).</summary>
    public RaylibAudioStream? AcquireStream(AudioClip clip, int voiceId)
    {
        if (!streams.TryGetValue(clip, out var stream))
        {
            stream = clip.samples == 0 ? null : RaylibAudioStream.TryLoad(clip);
            streams[clip] = stream;
        }

        if (stream is null || stream.Owner != 0)
        {
            return null;
        }

        stream.Owner = voiceId;
        return stream;
    }

    public void Dispose()
    {
        foreach (var copies in clips.Values)
        {
            copies?.Unload();
        }

        foreach (var stream in streams.Values)
        {
            stream?.Dispose();
        }

        clips.Clear();
        streams.Clear();
    }

    private Copies? Load(AudioClip clip)
    {
        if (clip.samples == 0)
        {
            return null;
        }

        var wave = Raylib.LoadWaveFromMemory(".wav", RaylibAudioWave.Encode(clip));
        if (!Raylib.IsWaveValid(wave))
        {
            log.Write(LogLevel.Warning, $"The sound {clip.name} could not be prepared for the sound device; it stays silent.");
            return null;
        }

        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        if (!Raylib.IsSoundValid(sound))
        {
            log.Write(LogLevel.Warning, $"The sound device refused the sound {clip.name}; it stays silent.");
            return null;
        }

        return new Copies(sound);
    }

    /// <summary>One playable copy and the voice holding it (0 when free).</summary>
    internal sealed class Slot(Sound sound, bool alias)
    {
        public Sound Sound { get; } = sound;

        public bool IsAlias { get; } = alias;

        public int Owner { get; set; }
    }

    private sealed class Copies(Sound main)
    {
        private readonly List<Slot> slots = [new(main, false)];

        public Slot? Acquire(int voiceId)
        {
            // A copy no voice holds may still ring out its tail; a silent one is taken first.
            var free = slots.Find(s => s.Owner == 0 && !Raylib.IsSoundPlaying(s.Sound));
            if (free is null && slots.Count < MaxCopies)
            {
                var alias = Raylib.LoadSoundAlias(main);
                if (Raylib.IsSoundValid(alias))
                {
                    free = new Slot(alias, true);
                    slots.Add(free);
                }
            }

            free ??= slots.Find(s => s.Owner == 0);
            if (free is not null)
            {
                free.Owner = voiceId;
            }

            return free;
        }

        public void Unload()
        {
            foreach (var slot in slots)
            {
                Raylib.StopSound(slot.Sound);
            }

            // Aliases borrow the main sound's samples, so they go first.
            foreach (var slot in slots.Where(s => s.IsAlias))
            {
                Raylib.UnloadSoundAlias(slot.Sound);
            }

            Raylib.UnloadSound(main);
        }
    }
}

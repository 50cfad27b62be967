using Bowstring.Engine.Core;

namespace Bowstring.Engine.Audio;

/// <summary>
/// A sink that plays nothing and remembers everything, for tests: every call in order, and which
/// voices would be sounding now.
/// </summary>
public sealed class RecordingAudioSink : IAudioSink
{
    private readonly List<AudioRecord> records = [];
    private readonly Dictionary<int, AudioVoice> live = [];

    /// <summary>Every call so far, oldest first.</summary>
    public IReadOnlyList<AudioRecord> Records => records;

    /// <summary>The voices started, oldest first.</summary>
    public IEnumerable<AudioRecord> Plays => records.Where(r => r.Kind == AudioRecordKind.Play);

    public bool Paused { get; private set; }

    public float MasterVolume { get; private set; } = 1f;

    /// <summary>Voices started and neither stopped nor played out, with their current volume and loop; paused ones too.</summary>
    public IReadOnlyCollection<AudioVoice> Live => live.Values;

    /// <summary>What a player would hear now: the live voices, none while paused.</summary>
    public IEnumerable<AudioVoice> Audible => Paused ? [] : live.Values;

    public void Play(AudioVoice voice)
    {
        live[voice.Id] = voice;
        Add(AudioRecordKind.Play, voice.Id, voice.Clip, voice.Source, voice.Volume, voice.Loop, Paused);
    }

    public void Stop(int voiceId) => Forget(AudioRecordKind.Stop, voiceId);

    public void Ended(int voiceId) => Forget(AudioRecordKind.Ended, voiceId);

    public void SetVolume(int voiceId, float volume)
    {
        if (live.TryGetValue(voiceId, out var voice))
        {
            live[voiceId] = voice with { Volume = volume };
            Add(AudioRecordKind.Volume, voiceId, voice.Clip, voice.Source, volume, voice.Loop, false);
        }
    }

    public void SetLoop(int voiceId, bool loop)
    {
        if (live.TryGetValue(voiceId, out var voice))
        {
            live[voiceId] = voice with { Loop = loop };
            Add(AudioRecordKind.Loop, voiceId, voice.Clip, voice.Source, voice.Volume, loop, false);
        }
    }

    public void SetPaused(bool paused)
    {
        if (Paused != paused)
        {
            Paused = paused;
            Add(paused ? AudioRecordKind.Pause : AudioRecordKind.Resume, 0, null, null, 0f, false, false);
        }
    }

    public void SetMasterVolume(float volume)
    {
        if (MasterVolume != volume)
        {
            MasterVolume = volume;
            Add(AudioRecordKind.MasterVolume, 0, null, null, volume, false, false);
        }
    }

    /// <summary>Forgets the calls heard so far; the live voices and the pause stay as they are.</summary>
    public void ClearRecords() => records.Clear();

    private void Forget(AudioRecordKind kind, int voiceId)
    {
        if (live.Remove(voiceId, out var voice))
        {
            Add(kind, voiceId, voice.Clip, voice.Source, voice.Volume, voice.Loop, false);
        }
    }

    private void Add(AudioRecordKind kind, int voiceId, AudioClip? clip, AudioSource? source, float volume, bool loop, bool held)
    {
        var time = Runtime.Current?.Time;
        records.Add(new AudioRecord(kind, time?.FrameCount ?? 0, time?.RealtimeSinceStartup ?? 0, voiceId, clip, source, volume, loop, held));
    }
}

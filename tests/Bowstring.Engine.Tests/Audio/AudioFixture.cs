using Bowstring.Engine.Audio;
using Bowstring.Engine.Core;
using Bowstring.Engine.Tests.Support;

namespace Bowstring.Engine.Tests.Audio;

/// <summary>A runtime whose sounds go to a recorder, with sources and silent clips made to order.</summary>
public class AudioFixture : EngineFixture
{
    public AudioFixture() => Runtime.Audio.Sink = Sink;

    public RecordingAudioSink Sink { get; } = new();

    /// <summary>A silent clip of <paramref name="seconds"/> at 1000 samples a second.</summary>
    public static AudioClip Clip(float seconds, string name = "clip") => AudioClip.Create(name, new float[(int)MathF.Round(seconds * 1000f)], 1000);

    /// <summary>A source built as a scene builder would (wired before it wakes), playing nothing by itself unless told.</summary>
    public AudioSource MakeSource(string name, AudioClip? clip = null, bool enabled = true, bool active = true, bool playOnAwake = false)
    {
        Runtime.BeginBatch();
        var go = new GameObject(name);
        go.SetActive(active);
        var source = go.AddComponent<AudioSource>();
        source.clip = clip;
        source.playOnAwake = playOnAwake;
        source.enabled = enabled;
        Runtime.EndBatch();
        return source;
    }

    public List<string> Kinds() => [.. Sink.Records.Select(r => r.VoiceId == 0 ? r.Kind.ToString() : $"{r.Kind} {r.VoiceId}")];
}

/*
 * Shows that HeldAudioSink can stand in until a real device is ready. Play runs one fixed script
 * of sounds against a given sink; the first test runs it once directly on a recorder and once
 * through a held sink that hands over at the end, then compares both recorders. The second test
 * hands over to no device and expects the silent sink.
 */
using Bowstring.Engine.Audio;
using Bowstring.Engine.Core;
using Bowstring.Hosting;

namespace Bowstring.Desktop.Tests.App;

public sealed class HeldAudioSinkTests
{
    [Fact]
    public void A_device_handed_the_held_sounds_ends_as_if_it_had_been_there_from_the_first_call()
    {
        var fromTheStart = new RecordingAudioSink();
        Play(fromTheStart, handOverTo: null);

        var handedOver = new RecordingAudioSink();
        var audio = Play(new HeldAudioSink(), handOverTo: handedOver);

        // Compares the calls in order, voice ids included, so the hand-over may neither reorder,
        // drop nor renumber any.
        Assert.Equal(Calls(fromTheStart), Calls(handedOver));
        Assert.Equal(fromTheStart.Live.Select(v => (v.Id, v.Volume, v.Loop)), handedOver.Live.Select(v => (v.Id, v.Volume, v.Loop)));
        Assert.Equal((fromTheStart.Paused, fromTheStart.MasterVolume), (handedOver.Paused, handedOver.MasterVolume));
        // After the hand-over the audio system must talk to the device directly, no longer through
        // the held sink.
        Assert.Same(handedOver, audio.Sink);
    }

    [Fact]
    public void With_no_device_the_held_sounds_are_let_go_and_the_runtime_runs_silent()
    {
        // Created before Source, which builds its game object without being passed a runtime.
        using var runtime = new Runtime();
        var held = new HeldAudioSink();
        runtime.Audio.Sink = held;
        Source(loop: true);

        held.HandOver(runtime.Audio, null);

        Assert.Same(SilentAudioSink.Instance, runtime.Audio.Sink);
    }

    /// <summary>A first scene's sounds: a loop that plays as it wakes, a one-shot, a pause, a volume change and a stop.</summary>
    private static AudioSystem Play(IAudioSink sink, RecordingAudioSink? handOverTo)
    {
        var runtime = new Runtime();
        runtime.Audio.Sink = sink;
        runtime.Audio.Volume = 0.4f;
        var music = Source(loop: true);
        var effects = Source(loop: false);
        effects.PlayOneShot(Clip("twang"), 0.5f);
        // The thud below is requested while paused, so the script covers a sound that begins
        // during a pause.
        runtime.Audio.Paused = true;
        music.volume = 0.7f;
        effects.PlayOneShot(Clip("thud"));
        runtime.Audio.Paused = false;
        effects.Stop();
        // Hands over only after the whole script, so each call must have been held until now. A
        // non-null target requires the sink to be a HeldAudioSink, or the cast throws.
        if (handOverTo is not null)
        {
            ((HeldAudioSink)sink).HandOver(runtime.Audio, handOverTo);
        }

        runtime.Dispose();
        return runtime.Audio;
    }

    private static AudioSource Source(bool loop)
    {
        // Wired while inactive, as a scene builder does, so the loop plays as its object wakes.
        var owner = new GameObject(loop ? "music" : "effects");
        owner.SetActive(false);
        var source = owner.AddComponent<AudioSource>();
        source.clip = Clip(loop ? "tune" : "click");
        source.loop = loop;
        source.playOnAwake = loop;
        owner.SetActive(true);
        return source;
    }

    private static AudioClip Clip(string name) => AudioClip.Create(name, new float[500], 1000);

    /// <summary>
    /// Reduces clips to their names, because each Play creates its own clip objects and comparing
    /// those by reference would fail.
    /// </summary>
    private static List<(AudioRecordKind, int, string?, float, bool, bool)> Calls(RecordingAudioSink sink) =>
        [.. sink.Records.Select(r => (r.Kind, r.VoiceId, r.Clip?.name, r.Volume, r.Loop, r.Held))];
}

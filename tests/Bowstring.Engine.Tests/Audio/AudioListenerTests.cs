/*
 * Checks the engine-wide pause and master volume through what a recording sink hears. Sounds are
 * started on ordinary sources, frames are stepped, and the sink's live, audible and recorded
 * voices are compared.
 */
using Bowstring.Engine.Audio;

namespace Bowstring.Engine.Tests.Audio;

public sealed class AudioListenerTests : AudioFixture
{
    [Fact]
    public void Pause_silences_what_plays_and_holds_what_starts_until_it_is_lifted()
    {
        var source = MakeSource("s", Clip(0.25f));
        source.Play();
        // Six frames at 60 a second use up 0.1 s of the clip before the pause.
        Step(6);

        AudioListener.pause = true;
        source.PlayOneShot(Clip(0.25f, "click"));
        Assert.True(Sink.Paused);
        Assert.Empty(Sink.Audible);
        // A sound started during the pause still gets its voice at once, but is marked as held, so
        // it begins from its start on resume.
        Assert.True(Assert.Single(Sink.Plays, p => p.Clip!.name == "click").Held);

        // A paused sound does not run out, however long the pause.
        Step(100);
        Assert.True(source.isPlaying);
        Assert.Equal(2, Sink.Live.Count);
        Assert.Empty(Sink.Audible);

        AudioListener.pause = false;
        Assert.Equal(2, Sink.Audible.Count());

        // The clip had 0.15 s left (9 frames), the click all its 0.25 s (15 frames).
        Step(9);
        Assert.Equal(["click"], Sink.Audible.Select(v => v.Clip.name));
        Step(6);
        Assert.Empty(Sink.Audible);
        Assert.Equal(["Play 1", "Pause", "Play 2", "Resume", "Ended 1", "Ended 2"], Kinds());
    }

    [Fact]
    public void Pause_and_master_volume_are_engine_wide_and_reach_a_sink_set_later()
    {
        AudioListener.pause = true;
        AudioListener.volume = 1.5f;
        // Volume is limited to 1 when it is set.
        Assert.Equal(1f, AudioListener.volume);
        AudioListener.volume = 0.25f;

        var later = new RecordingAudioSink();
        Runtime.Audio.Sink = later;

        Assert.True(later.Paused);
        Assert.Equal(0.25f, later.MasterVolume);
        // Kinds reads the first sink, which heard the changes made before the swap. Setting 1.5
        // left no record of its own, as only one MasterVolume appears.
        Assert.Equal(["Pause", "MasterVolume"], Kinds());
    }
}

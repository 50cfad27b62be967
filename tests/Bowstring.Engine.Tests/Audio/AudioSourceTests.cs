/*
 * Checks when a source may sound, how loud it is and when its voices end. Each test makes a source
 * through the fixture, drives it, steps frames of a sixtieth of a second and reads the recording
 * sink. Voices are numbered in the order they start, so the lists from Kinds show which sound was
 * cut, replaced or played out. A source can have several voices at once: one for its clip and one
 * for each one-shot.
 */
using Bowstring.Engine.Audio;
using Bowstring.Engine.Core;

namespace Bowstring.Engine.Tests.Audio;

public sealed class AudioSourceTests : AudioFixture
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void A_disabled_source_or_one_on_an_inactive_object_plays_nothing(bool enabled, bool active)
    {
        // Play on awake is set too, so the three ways of starting a sound are all tried and must
        // stay silent without logging an error.
        var source = MakeSource("s", Clip(1f), enabled, active, playOnAwake: true);
        source.Play();
        source.PlayOneShot(Clip(0.5f));
        Step();

        Assert.Empty(Sink.Plays);
        Assert.False(source.isPlaying);
        AssertNoErrors();
    }

    /// <summary>
    /// The result is the source volume times the scale, with the scale itself limited to 0 to 1
    /// first. In the third row 0.8 times 2 would be 1.6, and limiting only the product would give 1
    /// instead of the expected 0.8.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0.5f, 0.6f, 0.3f)]
    [InlineData(0.8f, 2f, 0.8f)]
    [InlineData(0.5f, -1f, 0f)]
    public void A_one_shot_is_recorded_with_its_clip_source_frame_and_volume(float sourceVolume, float scale, float expected)
    {
        var source = MakeSource("archer");
        source.volume = sourceVolume;
        var hit = Clip(0.3f, "hit");
        Step(3);

        source.PlayOneShot(hit, scale);

        var play = Assert.Single(Sink.Plays);
        Assert.Same(hit, play.Clip);
        Assert.Same(source, play.Source);
        Assert.Equal(3, play.Frame);
        Assert.Equal(expected, play.Volume, 5);
        Assert.False(play.Loop);
        // The source has no clip of its own, so a one-shot alone is enough to count as playing.
        Assert.True(source.isPlaying);
    }

    /// <summary>
    /// A clip of 0.25 s lasts 15 frames, so it is still playing after 14 and gone after one more,
    /// with time scale 0 making no difference.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_sound_plays_out_on_real_time_even_when_game_time_stands_still(float timeScale)
    {
        var source = MakeSource("s", Clip(0.25f));
        Runtime.Time.TimeScale = timeScale;
        source.Play();

        Step(14);
        Assert.True(source.isPlaying);
        Step();
        Assert.False(source.isPlaying);
        var ended = Assert.Single(Sink.Records, r => r.Kind == AudioRecordKind.Ended);
        Assert.Equal(15, ended.Frame);
        Assert.Empty(Sink.Live);
    }

    [Fact]
    public void Play_restarts_the_clip_but_leaves_one_shots_and_stop_cuts_everything()
    {
        var source = MakeSource("s", Clip(1f));
        source.Play();
        source.PlayOneShot(Clip(1f, "shot"));
        source.Play();
        // The second Play stops voice 1 before it starts voice 3. Voice 2, the one-shot, is left
        // alone and stays live beside it.
        Assert.Equal(["Play 1", "Play 2", "Stop 1", "Play 3"], Kinds());
        Assert.Equal(2, Sink.Live.Count);

        source.Stop();
        Assert.Empty(Sink.Live);
        Assert.False(source.isPlaying);
        Assert.Equal(0, Runtime.Audio.VoiceCount);
    }

    [Fact]
    public void A_looping_clip_goes_round_until_loop_is_cleared_and_then_finishes_its_round()
    {
        var source = MakeSource("music", Clip(0.25f));
        source.loop = true;
        source.Play();
        Step(20);
        Assert.True(source.isPlaying);

        // 20 frames is a third of a second, in the second round, which ends at half a second (frame 30).
        source.loop = false;
        // The round is 15 frames long, so these 9 reach frame 29, one short of the end of the
        // second round.
        Step(9);
        Assert.True(source.isPlaying);
        Step();
        Assert.False(source.isPlaying);
        // One voice runs through both rounds: there is a single Play and a single Ended.
        Assert.Equal(["Play 1", "Loop 1", "Ended 1"], Kinds());
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("destroy parent")]
    public void Switching_a_source_off_cuts_what_it_plays(string how)
    {
        var parent = new GameObject("parent");
        var source = MakeSource("s", Clip(5f));
        source.transform.SetParent(parent.transform);
        source.Play();
        source.PlayOneShot(Clip(5f));

        switch (how)
        {
            case "disable":
                source.enabled = false;
                break;
            case "deactivate":
                source.gameObject.SetActive(false);
                break;
            case "destroy":
                EngineObject.Destroy(source);
                break;
            // Takes the "destroy parent" row, where the source goes only because it is a child of
            // what is destroyed.
            default:
                EngineObject.Destroy(parent);
                break;
        }

        // Destroy takes effect at the end of a frame, so the destroy rows need this step before
        // anything can be checked.
        Step();
        Assert.Empty(Sink.Live);
        // One stop is for the clip and one for the one-shot.
        Assert.Equal(2, Sink.Records.Count(r => r.Kind == AudioRecordKind.Stop));
        Assert.False(source.isPlaying);
        AssertNoErrors();
    }

    [Fact]
    public void Play_on_awake_plays_the_clip_whenever_the_source_comes_on()
    {
        var music = MakeSource("BgSound", Clip(10f), playOnAwake: true);
        var quiet = MakeSource("quiet", Clip(10f));
        Assert.True(music.isPlaying);
        Assert.False(quiet.isPlaying);

        music.enabled = false;
        music.enabled = true;
        // Enabling the source again starts a new voice from its clip; it does not take up the old
        // one.
        Assert.Equal(["Play 1", "Stop 1", "Play 2"], Kinds());

        // Without a clip there is nothing to play, and no complaint.
        MakeSource("empty", clip: null, playOnAwake: true);
        Assert.Equal(2, Sink.Plays.Count());
        AssertNoErrors();
    }

    [Fact]
    public void The_source_volume_reaches_its_sounds_already_playing()
    {
        var source = MakeSource("s", Clip(2f));
        source.Play();
        source.PlayOneShot(Clip(2f), 0.5f);

        source.volume = 0.4f;

        // The one-shot keeps its own scale under the new source volume: 0.4 times 0.5 is 0.2.
        // Sorting by id keeps the check free of the order of Live.
        Assert.Equal([(1, 0.4f), (2, 0.2f)], Sink.Live.OrderBy(v => v.Id).Select(v => (v.Id, v.Volume)));
        source.volume = 7f;
        Assert.Equal(1f, source.volume);
    }
}

/*
 * Checks the sound synthesiser by measuring the samples it makes. Each test lays tones, noise or
 * melodies on a SoundSynth, builds a clip and looks at its length, peaks, silent stretches or
 * number of cycles. The envelope and the note-to-pitch conversion are also tested directly, with
 * no clip. The helpers at the end do the measuring, and the sample positions follow from the rate
 * the tests fix, where 0.1 s is 800 samples.
 */
using Bowstring.Engine.Audio;

namespace Bowstring.Engine.Tests.Audio;

public sealed class SoundSynthTests
{
    /// <summary>
    /// The sample ranges in these tests are worked out from this rate, so changing it means
    /// recalculating each slice and crossing count.
    /// </summary>
    private const int Rate = 8000;

    /// <summary>
    /// The tolerance is for samples that may miss the very top of a wave. A square wave is at full
    /// height in both halves of its cycle, so it gets none.
    /// </summary>
    [Theory]
    [InlineData(Waveform.Sine, 0.5f, 0.02f)]
    [InlineData(Waveform.Square, 0.8f, 0f)]
    [InlineData(Waveform.Triangle, 0.3f, 0.005f)]
    [InlineData(Waveform.Saw, 0.6f, 0.01f)]
    public void A_tone_lasts_its_duration_and_release_peaks_at_its_gain_and_is_silent_after(Waveform wave, float gain, float peakTolerance)
    {
        // 0.25 s at 200 Hz held from 0.05 s, then 0.1 s of release: sound from sample 400 to 3200, padded to 0.5 s.
        var clip = new SoundSynth(Rate)
            .Tone(wave, 200f, at: 0.05f, duration: 0.25f, gain, new Envelope(0f, 0f, 1f, 0.1f))
            .Silence(0.5f)
            .Build("tone");
        var s = clip.Samples;

        Assert.Equal(4000, s.Length);
        Assert.Equal(0.5f, clip.length, 5);
        Assert.All(s[..400].ToArray(), x => Assert.Equal(0f, x));
        Assert.All(s[3200..].ToArray(), x => Assert.Equal(0f, x));
        // Samples 400 to 2400 are the 0.25 s hold. With no attack or decay and a sustain of 1, the
        // tone is at full gain throughout.
        Assert.InRange(Peak(s[400..2400]), gain - peakTolerance, gain + 1e-5f);

        // The release falls off linearly: its second half is at most half as loud as the hold.
        Assert.InRange(Peak(s[2800..3200]), 0f, (gain / 2f) + 1e-5f);
    }

    [Theory]
    [InlineData(0.002f, 0.1f, 0.4f, 0.2f)]
    [InlineData(0.05f, 0.02f, 0f, 0f)]
    [InlineData(0f, 0f, 1f, 0.3f)]
    public void The_envelope_rises_decays_holds_and_releases_to_zero(float attack, float decay, float sustain, float release)
    {
        var e = new Envelope(attack, decay, sustain, release);
        // Longer than attack plus decay in each row, so the sustain level is reached before the
        // release begins.
        const float Gate = 0.5f;

        // Before the note starts the level is 0, not a value carried back from the attack slope.
        Assert.Equal(0f, e.LevelAt(-0.01f, Gate));
        Assert.Equal(sustain, e.LevelAt(attack + decay + 0.01f, Gate), 5);
        Assert.Equal(sustain, e.LevelAt(Gate - 0.001f, Gate), 5);
        Assert.Equal(0f, e.LevelAt(Gate + release + 0.001f, Gate));
        // With no attack there is no slope to measure, and the level halfway would not be 0.5.
        if (attack > 0f)
        {
            Assert.Equal(0.5f, e.LevelAt(attack / 2f, Gate), 4);
        }

        if (release > 0f)
        {
            // The release is a straight line from the sustain level to zero, so half of it leaves
            // half the sustain.
            Assert.Equal(sustain / 2f, e.LevelAt(Gate + (release / 2f), Gate), 4);
        }
    }

    [Fact]
    public void A_note_cut_during_its_attack_releases_from_the_level_it_reached()
    {
        // The gate closes at 0.05 s of a 0.2 s attack, when the level is 0.05 / 0.2 = 0.25.
        // Halfway through the 0.1 s release that has fallen to 0.125; a release that began from
        // the full sustain would give 0.5.
        var e = new Envelope(0.2f, 0f, 1f, 0.1f);
        Assert.Equal(0.25f, e.LevelAt(0.05f, 0.05f), 5);
        Assert.Equal(0.125f, e.LevelAt(0.1f, 0.05f), 5);
    }

    [Fact]
    public void A_sweep_glides_from_its_start_pitch_to_its_end_pitch()
    {
        var clip = new SoundSynth(Rate).Tone(Waveform.Sine, 100f, 0f, 1f, 1f, Envelope.Flat, sweepToHz: 400f).Build("sweep");
        var s = clip.Samples;

        // Rising zero crossings over a tenth of a second at each end: about 10 and 40 cycles.
        Assert.InRange(RisingCrossings(s[..800]), 9, 12);
        // The bounds fit a glide that is even in hertz, about 38.5 cycles in this last tenth, as
        // well as one even in pitch, about 37.3.
        Assert.InRange(RisingCrossings(s[7200..]), 36, 39);
    }

    [Fact]
    public void Noise_is_the_same_for_a_seed_differs_between_seeds_and_stays_within_its_gain()
    {
        // A low-pass of 0 leaves the noise unfiltered, as the peak check on it shows.
        float[] Make(int seed, float lowpass) =>
            new SoundSynth(Rate).Noise(0f, 0.2f, 0.7f, Envelope.Flat, lowpass, seed: seed).Build("n").Samples.ToArray();

        var a = Make(7, 0f);
        Assert.Equal(a, Make(7, 0f));
        Assert.NotEqual(a, Make(8, 0f));
        // Over 1600 samples, random values are expected to come close to the gain, and must not
        // pass it.
        Assert.InRange(Peak(a), 0.6f, 0.7f);

        // A low-pass at 200 Hz takes most of the energy away.
        Assert.True(Rms(Make(7, 200f)) < Rms(a) / 3f);
    }

    [Fact]
    public void A_melody_steps_through_its_notes_and_rests_on_zero()
    {
        // The 0 among the pitches is a rest: it takes up its step of 0.2 s but makes no sound.
        var clip = new SoundSynth(Rate)
            .Melody(Waveform.Square, 0f, noteSeconds: 0.1f, stepSeconds: 0.2f, gain: 0.4f, Envelope.Flat, 400f, 0f, 800f)
            .Build("tune");
        var s = clip.Samples;

        // Three steps of 0.2 s, the last note held 0.1 s: 0.5 s in all.
        Assert.Equal(4000, s.Length);
        // 400 Hz for 0.1 s is 40 cycles, but the first starts high with no negative sample before
        // it, so 39 rises are counted. At 800 Hz the same reasoning turns 80 into 79.
        Assert.Equal(39, RisingCrossings(s[..800]));
        // Covers the gap after the first note, from 0.1 to 0.2 s, and the whole rest up to 0.4 s.
        Assert.All(s[800..3200].ToArray(), x => Assert.Equal(0f, x));
        Assert.Equal(79, RisingCrossings(s[3200..]));
        Assert.Equal(0.4f, Peak(s), 5);
    }

    [Fact]
    public void Sounds_add_up_and_sums_beyond_full_scale_are_clipped()
    {
        var clip = new SoundSynth(Rate)
            .Tone(Waveform.Square, 100f, 0f, 0.1f, 0.7f, Envelope.Flat)
            .Tone(Waveform.Square, 100f, 0f, 0.1f, 0.7f, Envelope.Flat)
            .Build("loud");
        // The two squares are in phase and add up to 1.4, which is cut to 1.
        Assert.Equal(1f, clip.Samples[0]);
        // A cycle at 100 Hz is 80 samples, so sample 60 lies in its negative half, where the sum
        // of -1.4 is cut to -1.
        Assert.Equal(-1f, clip.Samples[60]);
    }

    /// <summary>
    /// In order: a negative start, a duration that is not a number, a negative gain, a pitch of
    /// zero, a pitch above half the sample rate (4000 Hz here) and a note that is too long.
    /// </summary>
    [Theory]
    [InlineData(-0.1f, 0.1f, 0.5f, 100f)]
    [InlineData(0f, float.NaN, 0.5f, 100f)]
    [InlineData(0f, 0.1f, -1f, 100f)]
    [InlineData(0f, 0.1f, 0.5f, 0f)]
    [InlineData(0f, 0.1f, 0.5f, 5000f)]
    [InlineData(0f, 61f, 0.5f, 100f)]
    public void Bad_notes_are_refused(float at, float duration, float gain, float hz)
    {
        var synth = new SoundSynth(Rate);
        Assert.Throws<ArgumentOutOfRangeException>(() => synth.Tone(Waveform.Sine, hz, at, duration, gain, Envelope.Flat));
        // A refused note must leave nothing behind, not even the length it would have added.
        Assert.Equal(0, synth.Build("empty").samples);
    }

    [Fact]
    public void The_game_sounds_can_be_made_from_its_parts()
    {
        // Rough versions of the game's sounds: each has to come out non-silent, within full scale, short.
        var sounds = new[]
        {
            new SoundSynth()
                .Tone(Waveform.Triangle, 196f, 0f, 0.3f, 0.6f, Envelope.Strike(0.3f), sweepToHz: 180f)
                .Tone(Waveform.Saw, 392f, 0f, 0.15f, 0.15f, Envelope.Strike(0.15f))
                .Build("twang"),
            new SoundSynth().Noise(0f, 0.25f, 0.8f, new Envelope(0.08f, 0.17f, 0f, 0f), lowpassHz: 400f, sweepToHz: 3000f).Build("whoosh"),
            new SoundSynth()
                .Tone(Waveform.Sine, 110f, 0f, 0.18f, 0.9f, Envelope.Strike(0.18f), sweepToHz: 45f)
                .Noise(0f, 0.05f, 0.4f, Envelope.Strike(0.05f), lowpassHz: 600f)
                .Build("thud"),
            new SoundSynth().Tone(Waveform.Square, 1800f, 0f, 0.012f, 0.35f, Envelope.Strike(0.012f)).Build("click"),
            new SoundSynth()
                .Melody(Waveform.Square, 0f, 0.11f, 0.12f, 0.25f, Envelope.Held(0.03f), SoundSynth.NoteHz(72), SoundSynth.NoteHz(76), SoundSynth.NoteHz(79))
                .Tone(Waveform.Square, SoundSynth.NoteHz(84), 0.36f, 0.4f, 0.25f, Envelope.Held(0.2f))
                .Build("victory"),
            new SoundSynth()
                .Melody(Waveform.Saw, 0f, 0.22f, 0.25f, 0.3f, Envelope.Held(0.05f), SoundSynth.NoteHz(67), SoundSynth.NoteHz(66), SoundSynth.NoteHz(65))
                .Tone(Waveform.Saw, SoundSynth.NoteHz(64), 0.75f, 0.6f, 0.3f, Envelope.Held(0.4f), sweepToHz: SoundSynth.NoteHz(62))
                .Build("defeat"),
        };

        Assert.All(sounds, clip =>
        {
            // The lower bound lets the 0.012 s click through but catches a clip that came out
            // empty.
            Assert.InRange(clip.length, 0.01f, 2f);
            Assert.InRange(Peak(clip.Samples), 0.1f, 1f);
        });
    }

    [Fact]
    public void Midi_notes_map_to_equal_tempered_pitches()
    {
        // Note 69 is the reference at 440 Hz, and each 12 notes double the pitch, so 81 gives 880.
        // Note 60 is nine semitones lower: 440 times 2 to the power -9/12.
        Assert.Equal(440f, SoundSynth.NoteHz(69), 3);
        Assert.Equal(261.626f, SoundSynth.NoteHz(60), 2);
        Assert.Equal(880f, SoundSynth.NoteHz(81), 3);
    }

    /// <summary>
    /// Largest distance from zero on either side; an empty range gives 0.
    /// </summary>
    private static float Peak(ReadOnlySpan<float> s)
    {
        var peak = 0f;
        foreach (var x in s)
        {
            peak = Math.Max(peak, Math.Abs(x));
        }

        return peak;
    }

    /// <summary>
    /// Squares in double so that small samples keep their precision. The array must not be empty,
    /// as Average throws then.
    /// </summary>
    private static double Rms(float[] s) => Math.Sqrt(s.Average(x => (double)x * x));

    /// <summary>
    /// Counts steps from below zero to zero or above, so landing exactly on zero counts once. A
    /// wave that starts at or above zero has no rise counted for its first cycle.
    /// </summary>
    private static int RisingCrossings(ReadOnlySpan<float> s)
    {
        var count = 0;
        for (var i = 1; i < s.Length; i++)
        {
            if (s[i - 1] < 0f && s[i] >= 0f)
            {
                count++;
            }
        }

        return count;
    }
}

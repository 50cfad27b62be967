/*
 * Builds the sound clips in code, with no audio files read here. Each clip is a private Lazy field
 * holding a recipe: a fresh SoundSynth gets layers of tones, noise or melodies, and Build turns
 * them into a named clip. The public properties only read Value, so the first read pays for the
 * synthesis and later reads return the same AudioClip instance. Lazy in its default mode lets one
 * thread build while others wait, and it keeps an exception thrown by a recipe and throws it again
 * on later reads. The fields don't depend on one another, so their order is free.
 */
using Bowstring.Engine.Audio;

namespace Bowstring.Game.Art;

/// <summary>Every sound of the game, synthesized once on first use: the bow, the hits, the interface and the fanfares.</summary>
public static class GameSounds
{
    /// <summary>
    /// Both layers climb together, the noise's low-pass from 900 to 2200 Hz and the saw from 140 to
    /// 190 Hz, so the sound tightens as it runs.
    /// </summary>
    private static readonly Lazy<AudioClip> DrawClip = new(() => new SoundSynth()
        .Noise(0f, 0.35f, 0.25f, new Envelope(0.05f, 0.1f, 0.6f, 0.08f), lowpassHz: 900f, sweepToHz: 2200f)
        .Tone(Waveform.Saw, 140f, 0f, 0.3f, 0.06f, new Envelope(0.04f, 0.1f, 0.5f, 0.06f), sweepToHz: 190f)
        .Build("draw"));

    private static readonly Lazy<AudioClip> LooseClip = new(() => new SoundSynth()
        .Tone(Waveform.Triangle, 190f, 0f, 0.02f, 0.6f, Envelope.Strike(0.22f), sweepToHz: 120f)
        .Tone(Waveform.Sine, 380f, 0f, 0.02f, 0.25f, Envelope.Strike(0.12f))
        .Noise(0.01f, 0.25f, 0.22f, new Envelope(0.01f, 0.2f, 0f, 0f), lowpassHz: 3000f, sweepToHz: 800f, seed: 3)
        .Build("loose"));

    private static readonly Lazy<AudioClip> HitClip = new(() => new SoundSynth()
        .Tone(Waveform.Sine, 110f, 0f, 0.01f, 0.8f, Envelope.Strike(0.16f), sweepToHz: 60f)
        .Noise(0f, 0.06f, 0.35f, Envelope.Strike(0.06f), lowpassHz: 1500f, seed: 5)
        .Build("hit"));

    private static readonly Lazy<AudioClip> ThunkClip = new(() => new SoundSynth()
        .Tone(Waveform.Triangle, 260f, 0f, 0.01f, 0.55f, Envelope.Strike(0.09f), sweepToHz: 180f)
        .Noise(0f, 0.04f, 0.3f, Envelope.Strike(0.04f), lowpassHz: 2500f, seed: 7)
        .Build("thunk"));

    /// <summary>
    /// Both tones fall by exactly an octave, 90 to 45 Hz and 220 to 110 Hz, which keeps them in the
    /// same relation all the way down.
    /// </summary>
    private static readonly Lazy<AudioClip> DeathClip = new(() => new SoundSynth()
        .Tone(Waveform.Sine, 90f, 0f, 0.02f, 0.9f, Envelope.Strike(0.35f), sweepToHz: 45f)
        .Tone(Waveform.Saw, 220f, 0.02f, 0.35f, 0.12f, new Envelope(0.03f, 0.1f, 0.6f, 0.2f), sweepToHz: 110f)
        .Build("death"));

    private static readonly Lazy<AudioClip> ClickClip = new(() => new SoundSynth()
        .Tone(Waveform.Square, 1200f, 0f, 0.01f, 0.25f, Envelope.Strike(0.04f))
        .Build("click"));

    /// <summary>
    /// Notes 88 and 95 lie seven semitones apart, a perfect fifth. The second starts 0.06 later, so
    /// the two ring over each other.
    /// </summary>
    private static readonly Lazy<AudioClip> HeadshotClip = new(() => new SoundSynth()
        .Tone(Waveform.Sine, SoundSynth.NoteHz(88), 0f, 0.05f, 0.4f, Envelope.Strike(0.5f))
        .Tone(Waveform.Sine, SoundSynth.NoteHz(95), 0.06f, 0.05f, 0.35f, Envelope.Strike(0.6f))
        .Build("headshot"));

    /// <summary>
    /// Four rising notes at a step of 0.15 fill 4 × 0.15 = 0.6, which is where both closing tones
    /// start. Change the step or the number of notes and the 0.6 must change too.
    /// </summary>
    private static readonly Lazy<AudioClip> VictoryClip = new(() => new SoundSynth()
        .Melody(Waveform.Square, 0f, 0.14f, 0.15f, 0.18f, Envelope.Held(0.06f), Notes(72, 76, 79, 84))
        .Tone(Waveform.Square, SoundSynth.NoteHz(84), 0.6f, 0.5f, 0.18f, Envelope.Held(0.3f))
        .Tone(Waveform.Triangle, SoundSynth.NoteHz(60), 0.6f, 0.5f, 0.3f, Envelope.Held(0.3f))
        .Build("victory"));

    /// <summary>
    /// Three falling notes at a step of 0.32 take 0.96, the start of the last, lower note; keep the
    /// two in step.
    /// </summary>
    private static readonly Lazy<AudioClip> DefeatClip = new(() => new SoundSynth()
        .Melody(Waveform.Triangle, 0f, 0.3f, 0.32f, 0.3f, Envelope.Held(0.1f), Notes(67, 63, 60))
        .Tone(Waveform.Triangle, SoundSynth.NoteHz(55), 0.96f, 0.7f, 0.3f, Envelope.Held(0.4f))
        .Build("defeat"));

    /// <summary>
    /// Two identical low beats at 0 and 0.25, then at 0.5 a held fifth (notes 62 and 69), so the
    /// three parts are evenly spaced.
    /// </summary>
    private static readonly Lazy<AudioClip> FightClip = new(() => new SoundSynth()
        .Tone(Waveform.Sine, 70f, 0f, 0.01f, 0.9f, Envelope.Strike(0.25f), sweepToHz: 40f)
        .Tone(Waveform.Sine, 70f, 0.25f, 0.01f, 0.9f, Envelope.Strike(0.25f), sweepToHz: 40f)
        .Tone(Waveform.Saw, SoundSynth.NoteHz(62), 0.5f, 0.5f, 0.15f, new Envelope(0.05f, 0.1f, 0.8f, 0.2f))
        .Tone(Waveform.Saw, SoundSynth.NoteHz(69), 0.5f, 0.5f, 0.12f, new Envelope(0.05f, 0.1f, 0.8f, 0.2f))
        .Build("fight"));

    private static readonly Lazy<AudioClip> SwitchClip = new(() => new SoundSynth()
        .Tone(Waveform.Triangle, 500f, 0f, 0.06f, 0.3f, Envelope.Strike(0.1f), sweepToHz: 900f)
        .Build("weapons switch"));

    private static readonly Lazy<AudioClip> UnlockClip = new(() => new SoundSynth()
        .Melody(Waveform.Sine, 0f, 0.08f, 0.08f, 0.3f, Envelope.Strike(0.25f), Notes(76, 79, 83, 88))
        .Build("unlock"));

    /// <summary>
    /// The two voices must last equally long or the loop drifts apart at the seam: 16 notes × 0.4 =
    /// 6.4 and 4 notes × 1.6 = 6.4. Each bass note therefore lies under four melody notes.
    /// </summary>
    private static readonly Lazy<AudioClip> MusicClip = new(() => new SoundSynth()
        .Melody(Waveform.Triangle, 0f, 0.36f, 0.4f, 0.08f, Envelope.Held(0.1f), Notes(57, 60, 64, 62, 60, 57, 55, 57, 60, 64, 67, 64, 62, 60, 59, 57))
        .Melody(Waveform.Sine, 0f, 1.5f, 1.6f, 0.07f, Envelope.Held(0.3f), Notes(45, 41, 43, 40))
        .Build("music"));

    public static AudioClip Draw => DrawClip.Value;

    public static AudioClip Loose => LooseClip.Value;

    public static AudioClip Hit => HitClip.Value;

    public static AudioClip Thunk => ThunkClip.Value;

    public static AudioClip Death => DeathClip.Value;

    public static AudioClip Click => ClickClip.Value;

    public static AudioClip Headshot => HeadshotClip.Value;

    public static AudioClip Victory => VictoryClip.Value;

    public static AudioClip Defeat => DefeatClip.Value;

    public static AudioClip Fight => FightClip.Value;

    public static AudioClip WeaponsSwitch => SwitchClip.Value;

    public static AudioClip OutfitUnlock => UnlockClip.Value;

    /// <summary>A short loop for the background.</summary>
    public static AudioClip Music => MusicClip.Value;

    /// <summary>
    /// Converts MIDI note numbers to frequencies in the order given, since Melody is handed hertz
    /// and not note numbers.
    /// </summary>
    private static float[] Notes(params int[] midi) => [.. midi.Select(SoundSynth.NoteHz)];
}

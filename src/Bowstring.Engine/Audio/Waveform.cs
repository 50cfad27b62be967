namespace Bowstring.Engine.Audio;

/// <summary>The shapes a synthesized tone can have, each swinging between -1 and 1.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
}

namespace Bowstring.Engine.Audio;

/// <summary>
/// One call a <see cref="RecordingAudioSink"/> heard, stamped with the frame and the real time of the
/// runtime current then. Voice fields are empty (0, null) for the listener-wide kinds.
/// </summary>
/// <param name="Volume">The voice's volume for Play and Volume, the master volume for MasterVolume.</param>
/// <param name="Held">For Play: the sink was paused, so the voice waits for the pause to end.</param>
public readonly record struct AudioRecord(
    AudioRecordKind Kind,
    int Frame,
    double Time,
    int VoiceId,
    AudioClip? Clip,
    AudioSource? Source,
    float Volume,
    bool Loop,
    bool Held);

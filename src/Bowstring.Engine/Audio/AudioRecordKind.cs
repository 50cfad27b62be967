namespace Bowstring.Engine.Audio;

/// <summary>What a <see cref="RecordingAudioSink"/> was told.</summary>
public enum AudioRecordKind
{
    Play,
    Stop,
    Ended,
    Volume,
    Loop,
    Pause,
    Resume,
    MasterVolume,
}

using System.Runtime.InteropServices;
using Bowstring.Engine.Audio;
using Raylib_cs;

namespace Bowstring.Backend;

/// <summary>
/// A clip as a Raylib music stream, which loops without the gap a restarted sound leaves. Raylib decodes
/// a stream from the WAV bytes as it plays and keeps no copy of them, so the bytes live in native
/// memory until the stream is unloaded. One voice at a time can hold it.
/// </summary>
internal sealed unsafe class RaylibAudioStream : IDisposable
{
    private readonly byte* data;
    private Music music;

    private RaylibAudioStream(Music music, byte* data)
    {
        this.music = music;
        this.data = data;
    }

    /// <summary>The voice holding the stream, 0 when free.</summary>
    public int Owner { get; set; }

    public bool Looping
    {
        get => music.Looping;
        set => music.Looping = value;
    }

    public bool IsPlaying => Raylib.IsMusicStreamPlaying(music);

    public static RaylibAudioStream? TryLoad(AudioClip clip)
    {
        var bytes = RaylibAudioWave.Encode(clip);
        var data = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>(data, bytes.Length));
        Music music;
        fixed (byte* type = ".wav\0"u8)
        {
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, data, bytes.Length);
        }

        if (!Raylib.IsMusicValid(music))
        {
            NativeMemory.Free(data);
            return null;
        }

        return new RaylibAudioStream(music, data);
    }

    public void Play() => Raylib.PlayMusicStream(music);

    public void Pause() => Raylib.PauseMusicStream(music);

    public void Resume() => Raylib.ResumeMusicStream(music);

    public void Stop() => Raylib.StopMusicStream(music);

    public void SetVolume(float volume) => Raylib.SetMusicVolume(music, volume);

    /// <summary>Feeds the device the next stretch of samples; a stream not fed once a frame or so runs dry.</summary>
    public void Update() => Raylib.UpdateMusicStream(music);

    public void Dispose()
    {
        Raylib.UnloadMusicStream(music);
        NativeMemory.Free(data);
    }
}

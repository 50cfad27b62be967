/*
 * Lays out a clip's samples behind a 44-byte header as a complete WAV file in memory, which the
 * sound and stream loaders hand to Raylib.
 */
using System.Buffers.Binary;
using Bowstring.Engine.Audio;

namespace Bowstring.Backend;

/// <summary>A clip as the bytes of a 16-bit mono WAV file, the form Raylib loads sounds from.</summary>
internal static class RaylibAudioWave
{
    private const int HeaderBytes = 44;

    public static byte[] Encode(AudioClip clip)
    {
        var pcm = clip.ToPcm16();
        var dataBytes = pcm.Length * 2;
        var bytes = new byte[HeaderBytes + dataBytes];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own tag and this field, 8 bytes: 100 samples give 36 + 200
        // = 236.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], HeaderBytes - 8 + dataBytes);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        // Format 1 is uncompressed PCM; the 1 after it is the channel count.
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], clip.frequency);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], clip.frequency * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (var i = 0; i < pcm.Length; i++)
        {
            // WAV samples are little-endian whatever the machine's order; sample 3 lands at byte
            // 50.
            BinaryPrimitives.WriteInt16LittleEndian(s[(HeaderBytes + (2 * i))..], pcm[i]);
        }

        return bytes;
    }
}

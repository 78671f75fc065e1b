/*
 * Turns float samples into a complete mono WAV held in memory: a fixed 44-byte header, then two
 * little-endian bytes per sample.
 */
using System.Buffers.Binary;

namespace MotorBrawl.SoundGen;

/// <summary>Writes 16-bit PCM mono RIFF/WAVE files.</summary>
public static class WavFile
{
    const int HeaderBytes = 44;

    public static byte[] Encode(float[] samples)
    {
        var bytes = new byte[HeaderBytes + samples.Length * 2];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], bytes.Length - 8);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], Audio.Rate);
        // Bytes per second: the rate times the two bytes of one mono sample. This, the block size
        // and the bit depth below must change together.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], Audio.Rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], samples.Length * 2);
        for (int i = 0; i < samples.Length; i++)
        {
            // Clamped before the cast so a sample beyond full scale flattens instead of wrapping:
            // 1.2 gives 32767.
            var v = (short)Math.Clamp(MathF.Round(samples[i] * 32767f), -32768f, 32767f);
            BinaryPrimitives.WriteInt16LittleEndian(s[(HeaderBytes + i * 2)..], v);
        }
        return bytes;
    }
}

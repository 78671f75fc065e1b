/*
 * Builds image and sound files as byte arrays in memory. Png fills raw pixel rows, compresses them
 * and hands each part to Chunk, which frames it with its length and a checksum from Crc32. Wav16
 * shares none of this and writes its header and samples directly.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace MotorBrawl.TestSupport;

/// <summary>Tiny valid PNG and WAV files made in code.</summary>
public static class Fixtures
{
    /// <summary>An RGBA picture of one colour (transparent black unless given).</summary>
    public static byte[] Png(int width, int height, byte r = 0, byte g = 0, byte b = 0, byte a = 0)
    {
        using var ms = new MemoryStream();
        ms.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        // Eight bits per channel, colour type 6 (RGBA); the three bytes left at zero mean deflate,
        // standard filtering and no interlacing.
        ihdr[8] = 8; ihdr[9] = 6;
        Chunk(ms, "IHDR", ihdr);
        // Each row starts with a filter byte, left at 0 for none, so a 2 by 3 picture takes (2 * 4
        // + 1) * 3 = 27 bytes.
        var raw = new byte[(width * 4 + 1) * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int at = y * (width * 4 + 1) + 1 + x * 4;
                raw[at] = r; raw[at + 1] = g; raw[at + 2] = b; raw[at + 3] = a;
            }
        using var z = new MemoryStream();
        // Disposing the compressor writes its last bytes and checksum, so it must close before z
        // is read.
        using (var d = new ZLibStream(z, CompressionLevel.Fastest, true)) d.Write(raw);
        Chunk(ms, "IDAT", z.ToArray());
        Chunk(ms, "IEND", []);
        return ms.ToArray();
    }

    static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> len = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
        s.Write(len);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        // The checksum covers the type and the data, but not the length.
        var crc = Crc32([.. typeBytes, .. data]);
        Span<byte> c = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(c, crc);
        s.Write(c);
    }

    static uint Crc32(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }

    /// <summary>
    /// Samples of several channels come interleaved, so samples.Length already counts them all.
    /// </summary>
    public static byte[] Wav16(int sampleRate, short[] samples, int channels = 1)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8.ToArray());
        // Counts what follows this field: three samples give 36 + 6 = 42.
        w.Write(36 + samples.Length * 2);
        w.Write("WAVE"u8.ToArray());
        w.Write("fmt "u8.ToArray());
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(sampleRate);
        w.Write(sampleRate * channels * 2);
        w.Write((short)(channels * 2));
        w.Write((short)16);
        w.Write("data"u8.ToArray());
        w.Write(samples.Length * 2);
        foreach (var s in samples) w.Write(s);
        w.Flush();
        return ms.ToArray();
    }
}

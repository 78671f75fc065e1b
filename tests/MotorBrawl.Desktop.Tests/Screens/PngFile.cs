/*
 * Encodes raw pixels as a PNG: the signature, then the IHDR, IDAT and IEND chunks in that order,
 * each body framed with its length and checksum by one shared helper.
 */
using System.IO.Compression;

namespace MotorBrawl.Desktop.Tests.Screens;

/// <summary>Writes an RGBA picture (rows from the top) as a PNG file.</summary>
public static class PngFile
{
    /// <summary>
    /// Needs at least width * height * 4 bytes in rgba: a shorter array makes a row's write throw,
    /// and extra bytes are ignored.
    /// </summary>
    public static void Write(string path, int width, int height, byte[] rgba)
    {
        using var file = File.Create(path);
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BigEndian(header, 0, (uint)width);
        BigEndian(header, 4, (uint)height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // RGBA
        Chunk(file, "IHDR", header);
        using var raw = new MemoryStream();
        // Disposing the compressor before raw is read flushes its last block and checksum; without
        // that the IDAT data would be cut short.
        using (var z = new ZLibStream(raw, CompressionLevel.Fastest, leaveOpen: true))
            for (int y = 0; y < height; y++)
            {
                // Each row starts with its filter type; 0 means the bytes follow unfiltered.
                z.WriteByte(0);
                z.Write(rgba, y * width * 4, width * 4);
            }
        Chunk(file, "IDAT", raw.ToArray());
        Chunk(file, "IEND", []);
    }

    static void Chunk(Stream s, string type, byte[] data)
    {
        var head = new byte[8];
        BigEndian(head, 0, (uint)data.Length);
        for (int i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
        s.Write(head);
        s.Write(data);
        var crc = new byte[4];
        // The checksum covers type and data but not the length, hence the slice from 4.
        BigEndian(crc, 0, Crc(head.AsSpan(4), data));
        s.Write(crc);
    }

    static uint Crc(ReadOnlySpan<byte> type, byte[] data)
    {
        uint c = 0xFFFFFFFF;
        foreach (var b in type) c = Step(c, b);
        foreach (var b in data) c = Step(c, b);
        return c ^ 0xFFFFFFFF;
    }

    static uint Step(uint c, byte b)
    {
        c ^= b;
        // CRC-32 taken lowest bit first, so the polynomial is in its bit-reversed form.
        for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        return c;
    }

    /// <summary>
    /// Highest byte first, as PNG requires: 600 becomes 0, 0, 2, 88.
    /// </summary>
    static void BigEndian(byte[] buffer, int at, uint value)
    {
        buffer[at] = (byte)(value >> 24);
        buffer[at + 1] = (byte)(value >> 16);
        buffer[at + 2] = (byte)(value >> 8);
        buffer[at + 3] = (byte)value;
    }
}

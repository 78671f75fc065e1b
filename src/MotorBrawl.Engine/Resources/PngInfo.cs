/*
 * Reads the first 24 bytes of a PNG, checks the signature and the first chunk's type, and takes
 * width and height from fixed offsets. Failures to open or read the file, and bad contents, come
 * back as false with an error text.
 */
using System.Buffers.Binary;

namespace MotorBrawl.Engine;

/// <summary>Reads a PNG's pixel size from its header without decoding it.</summary>
internal static class PngInfo
{
    static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static bool TryReadSize(string path, out int width, out int height, out string? error)
    {
        width = height = 0;
        error = null;
        // 8 signature bytes, 4 of chunk length, 4 of chunk type, then 4 each for width and height.
        Span<byte> header = stackalloc byte[24];
        try
        {
            using var f = File.OpenRead(path);
            if (f.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length) { error = "file too short"; return false; }
        }
        catch (IOException e) { error = e.Message; return false; }
        catch (UnauthorizedAccessException e) { error = e.Message; return false; }
        if (!header[..8].SequenceEqual(Signature)) { error = "not a PNG"; return false; }
        if (header[12] != (byte)'I' || header[13] != (byte)'H' || header[14] != (byte)'D' || header[15] != (byte)'R') { error = "no IHDR chunk"; return false; }
        width = BinaryPrimitives.ReadInt32BigEndian(header[16..]);
        height = BinaryPrimitives.ReadInt32BigEndian(header[20..]);
        // A stored size of 2^31 or more reads as negative and is refused here too.
        if (width <= 0 || height <= 0 || width > 16384 || height > 16384) { error = $"bad size {width}x{height}"; return false; }
        return true;
    }
}

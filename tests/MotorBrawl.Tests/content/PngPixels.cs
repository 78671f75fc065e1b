/*
 * Walks the chunks of a PNG, joins their compressed image data, inflates it and undoes the row
 * filters. Decode drives it all and hands each row to Unfilter, which turns to Paeth for filter 4.
 * Rows must be taken from top to bottom, since a row may be stored as differences from the decoded
 * row above it.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace MotorBrawl.Tests;

/// <summary>
/// Decodes the pixels of an 8-bit, non-interlaced RGBA or RGB PNG (what the sprite generator
/// writes), so a test can tell a real picture from a header over nothing.
/// </summary>
static class PngPixels
{
    static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Width, height and RGBA rows of the image; throws InvalidDataException when it cannot be decoded.</summary>
    public static (int Width, int Height, byte[] Rgba) Decode(byte[] file)
    {
        var data = file.AsSpan();
        if (data.Length < 8 || !data[..8].SequenceEqual(Signature)) throw new InvalidDataException("not a PNG");
        int pos = 8, width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        // A chunk takes 12 bytes beyond its body: 4 for the length, 4 for the type and 4 for the
        // checksum that follows the body.
        while (pos + 12 <= data.Length)
        {
            int len = BinaryPrimitives.ReadInt32BigEndian(data[pos..]);
            // 12L makes the sum a long, so a length near int.MaxValue cannot wrap round and pass.
            if (len < 0 || pos + 12L + len > data.Length) throw new InvalidDataException("a chunk runs past the end of the file");
            var type = System.Text.Encoding.ASCII.GetString(data.Slice(pos + 4, 4));
            var body = data.Slice(pos + 8, len);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                if (body[8] != 8 || body[12] != 0) throw new InvalidDataException($"unsupported depth {body[8]} or interlace {body[12]}");
                channels = body[9] switch { 6 => 4, 2 => 3, _ => throw new InvalidDataException($"unsupported colour type {body[9]}") };
            }
            else if (type == "IDAT") idat.Write(body);
            else if (type == "IEND") break;
            pos += 12 + len;
        }
        if (width <= 0 || height <= 0) throw new InvalidDataException("no image header");
        // The IDAT bodies form one zlib stream, so they are inflated only once joined.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        int stride = width * channels;
        // A filter byte stands before each row: a 2 by 2 RGB image has a stride of 6 and needs 14
        // bytes.
        var raw = new byte[(stride + 1) * height];
        try { z.ReadExactly(raw); }
        catch (EndOfStreamException) { throw new InvalidDataException("the image data is shorter than the image"); }
        var rgba = new byte[width * height * 4];
        var prev = new byte[stride];
        var row = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            int filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, row, 0, stride);
            Unfilter(filter, row, prev, channels);
            for (int x = 0; x < width; x++)
            {
                int o = (y * width + x) * 4;
                rgba[o] = row[x * channels];
                rgba[o + 1] = row[x * channels + 1];
                rgba[o + 2] = row[x * channels + 2];
                rgba[o + 3] = channels == 4 ? row[x * channels + 3] : (byte)255;
            }
            (prev, row) = (row, prev);
        }
        return (width, height, rgba);
    }

    static void Unfilter(int filter, byte[] row, byte[] prev, int bpp)
    {
        for (int i = 0; i < row.Length; i++)
        {
            // row is decoded in place, so left is already a finished byte. The cast below keeps
            // the low 8 bits: 250 + 10 gives 4.
            int left = i >= bpp ? row[i - bpp] : 0, up = prev[i], upLeft = i >= bpp ? prev[i - bpp] : 0;
            row[i] = (byte)(row[i] + filter switch
            {
                0 => 0,
                1 => left,
                2 => up,
                3 => (left + up) / 2,
                4 => Paeth(left, up, upLeft),
                _ => throw new InvalidDataException($"bad filter {filter}"),
            });
        }
    }

    static int Paeth(int a, int b, int c)
    {
        // With a 50, b 60 and c 50, p is 60 and the distances are 10, 0 and 10, so b is chosen.
        // Ties go to a first, then to b.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}

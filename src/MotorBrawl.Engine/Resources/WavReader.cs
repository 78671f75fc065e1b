/*
 * Turns the bytes of a WAVE file into an AudioClip of 16-bit samples. Read first walks the chunks,
 * noting the format fields and the span of sample data, and converts only after the walk, so the
 * two chunks may come in either order. Input it cannot use raises InvalidDataException, which
 * ResourceStore logs and turns into a missing clip.
 */
using System.Buffers.Binary;

namespace MotorBrawl.Engine;

/// <summary>Decodes RIFF/WAVE files with 8- or 16-bit PCM or 32-bit float samples.</summary>
internal static class WavReader
{
    public static AudioClip Read(string name, byte[] bytes)
    {
        var data = bytes.AsSpan();
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a RIFF/WAVE file");
        // Chunks start after the 12-byte RIFF header: 4 bytes of id, 4 of size, then the body.
        int pos = 12;
        int format = 0, channels = 0, rate = 0, bits = 0;
        ReadOnlySpan<byte> pcm = default;
        bool haveFormat = false, haveData = false;
        while (pos + 8 <= data.Length)
        {
            var id = data.Slice(pos, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(pos + 4, 4));
            // The sum is done in long because a size near the int limit would overflow and pass
            // the check. A size of 0xFFFFFFFF reads as -1 and also lands here.
            if (size < 0 || pos + 8 + (long)size > data.Length)
            {
                // Some writers leave the data size open; take what is there.
                if (id.SequenceEqual("data"u8)) size = data.Length - pos - 8;
                else throw new InvalidDataException("chunk runs past the end of the file");
            }
            var body = data.Slice(pos + 8, size);
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16) throw new InvalidDataException("short fmt chunk");
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                // 0xFFFE marks the extensible form, whose real format code is the first two bytes
                // of the sub-format at offset 24, hence the need for 26 bytes.
                if (format == 0xFFFE && size >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                pcm = body;
                haveData = true;
            }
            // Chunks are padded to even length: a size of 5 advances by 8 + 5 + 1 = 14.
            pos += 8 + size + (size & 1);
        }
        if (!haveFormat || !haveData) throw new InvalidDataException("missing fmt or data chunk");
        if (channels < 1 || channels > 8 || rate < 1000 || rate > 384000) throw new InvalidDataException($"unsupported layout: {channels} channels at {rate} Hz");

        short[] samples;
        if (format == 1 && bits == 16)
        {
            samples = new short[pcm.Length / 2];
            for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(pcm[(i * 2)..]);
        }
        else if (format == 1 && bits == 8)
        {
            samples = new short[pcm.Length];
            // 8-bit samples are unsigned around 128: 0 becomes -32768, 128 becomes 0 and 255
            // becomes 32512.
            for (int i = 0; i < samples.Length; i++) samples[i] = (short)((pcm[i] - 128) << 8);
        }
        else if (format == 3 && bits == 32)
        {
            samples = new short[pcm.Length / 4];
            for (int i = 0; i < samples.Length; i++)
            {
                var v = BinaryPrimitives.ReadSingleLittleEndian(pcm[(i * 4)..]);
                // Float samples beyond full scale are clamped before the cast: 1.5 gives 32767.
                samples[i] = (short)Math.Clamp(v * 32767f, -32768f, 32767f);
            }
        }
        else throw new InvalidDataException($"unsupported sample format {format} with {bits} bits");
        // Drops a partial last frame, so 7 samples in 2 channels become 6 and each frame is whole.
        samples = samples.Length % channels == 0 ? samples : samples[..(samples.Length - samples.Length % channels)];
        return new AudioClip(name, channels, rate, samples);
    }
}

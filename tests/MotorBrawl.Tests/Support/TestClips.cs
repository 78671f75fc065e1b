/*
 * Fills a harness's clip folder with silent WAV files, one for each AudioPanel value not listed as
 * missing. The same bytes, built once in memory, are written under every clip name.
 */
using System.Buffers.Binary;

namespace MotorBrawl.Tests;

/// <summary>Silent clips in the harness's content, so the audio runs without the generated sounds.</summary>
public static class TestClips
{
    const int SampleRate = 8000;

    /// <summary>Writes every clip the game names, each <paramref name="seconds"/> long, except <paramref name="missing"/>.</summary>
    public static void WriteAll(GameHarness run, float seconds = 10f, params AudioPanel[] missing)
    {
        var dir = Path.Combine(run.ContentRoot, AudioManager.ClipFolder);
        Directory.CreateDirectory(dir);
        var bytes = Wav((int)(SampleRate * seconds));
        foreach (var clip in Enum.GetValues<AudioPanel>())
            if (!missing.Contains(clip)) File.WriteAllBytes(Path.Combine(dir, clip + ".wav"), bytes);
    }

    /// <summary>
    /// Lays a 44-byte header before 16-bit mono PCM samples, which stay silent because a new array
    /// is zeroed. At 10 seconds, 80000 frames give 160000 data bytes, a RIFF size of 160036 (the
    /// file less its first 8 bytes) and a file of 160044 bytes.
    /// </summary>
    static byte[] Wav(int frames)
    {
        var data = frames * 2;
        var b = new byte[44 + data];
        "RIFF"u8.CopyTo(b);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(4), 36 + data);
        "WAVEfmt "u8.CopyTo(b.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(24), SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(28), SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(34), 16);
        "data"u8.CopyTo(b.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(40), data);
        return b;
    }
}

namespace MotorBrawl.SoundGen;

/// <summary>Writes the clips into a content folder's Audio folder as 16-bit mono WAV; a full run first removes the WAV files already there.</summary>
public static class ClipWriter
{
    public const string Folder = "Audio";

    /// <summary>Renders every clip (or only the one named) under <paramref name="content"/>, a line for each to <paramref name="log"/>; the bytes written.</summary>
    public static long WriteAll(string content, string? only, TextWriter log)
    {
        var folder = Path.Combine(content, Folder);
        Directory.CreateDirectory(folder);
        if (only == null)
            foreach (var old in Directory.EnumerateFiles(folder, "*.wav")) File.Delete(old);

        long total = 0;
        foreach (var (name, make, use) in Clips.All)
        {
            if (only != null && !string.Equals(only, name, StringComparison.OrdinalIgnoreCase)) continue;
            var clip = make(new Rng(name));
            var bytes = WavFile.Encode(clip.Data);
            File.WriteAllBytes(Path.Combine(folder, name + ".wav"), bytes);
            total += bytes.Length;
            log.WriteLine($"{name,-18} {clip.Seconds,6:0.00} s{(clip.Loop ? " loop" : "     ")}  {use}");
        }
        return total;
    }
}

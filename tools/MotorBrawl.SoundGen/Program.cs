using MotorBrawl.SoundGen;
using MotorBrawl.Tools;

// Synthesises every clip into content/Audio as 16-bit mono WAV.
// Usage: dotnet run --project tools/MotorBrawl.SoundGen [-- --content <folder>] [--only name]
var content = ContentFolder.Resolve(args);
int onlyAt = Array.IndexOf(args, "--only");
string? only = onlyAt >= 0 && onlyAt + 1 < args.Length ? args[onlyAt + 1] : null;
var folder = Path.Combine(content, "Audio");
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
    Console.WriteLine($"{name,-18} {clip.Seconds,6:0.00} s{(clip.Loop ? " loop" : "     ")}  {use}");
}
Console.WriteLine($"{total / 1024} KiB written to {folder}");

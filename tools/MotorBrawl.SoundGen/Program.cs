using MotorBrawl.SoundGen;
using MotorBrawl.Tools;

// Synthesises every clip into content/Audio as 16-bit mono WAV.
// Usage: dotnet run --project tools/MotorBrawl.SoundGen [-- --content <folder>] [--only name]
var content = ContentFolder.Resolve(args);
int onlyAt = Array.IndexOf(args, "--only");
string? only = onlyAt >= 0 && onlyAt + 1 < args.Length ? args[onlyAt + 1] : null;
long total = ClipWriter.WriteAll(content, only, Console.Out);
Console.WriteLine($"{total / 1024} KiB written to {Path.Combine(content, ClipWriter.Folder)}");

using MotorBrawl.SpriteGen;
using MotorBrawl.Tools;

// Draws every sprite into content/ and the manifest into content/UI/manifest.md.
// Usage: dotnet run --project tools/MotorBrawl.SpriteGen [-- --content <folder>] [--preview sheet.png [filter]]
var content = ContentFolder.Resolve(args);
int previewAt = Array.IndexOf(args, "--preview");
using var sprites = new SpriteGenerator(content);
if (previewAt >= 0 && previewAt + 1 < args.Length)
{
    // Review mode: draw the sheet only, leave content/ untouched.
    PreviewSheet.Write(sprites.Jobs, args[previewAt + 1], previewAt + 2 < args.Length ? args[previewAt + 2] : null);
    return;
}
var manifest = sprites.WriteAll(content);
foreach (var line in sprites.Ids.Sources) Console.WriteLine(line);
Console.WriteLine($"{sprites.Jobs.Count} sprites written under {content}; manifest {manifest}");

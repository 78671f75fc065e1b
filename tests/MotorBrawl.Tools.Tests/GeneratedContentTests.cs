using MotorBrawl.ContentGen.Design;
using MotorBrawl.ContentGen.Tables;
using MotorBrawl.SoundGen;
using MotorBrawl.SpriteGen;
using MotorBrawl.TestSupport;
using Xunit;

namespace MotorBrawl.Tools.Tests;

/// <summary>
/// content/ holds what the generators write today: each one writes into a scratch folder, and every
/// folder it writes is compared with the shipped one, file by file and byte for byte. After changing a
/// generator or the balance design, run the generator and commit what it writes.
/// </summary>
public sealed class GeneratedContentTests
{
    [Fact]
    public void TheTablesAreWhatTheTableGeneratorWrites()
    {
        using var written = new TempDir();
        TableWriter.WriteAll(written.Path, TableBuilder.Build(Line.Config), TableBuilder.Build(Line.Modified));
        AssertShipped(written.Path, "tools/MotorBrawl.ContentGen");
    }

    [Fact]
    public void TheSpritesAreWhatTheSpriteGeneratorDraws()
    {
        using var written = new TempDir();
        using (var sprites = new SpriteGenerator(RepositoryContent.Root)) sprites.WriteAll(written.Path);
        AssertShipped(written.Path, "tools/MotorBrawl.SpriteGen");
    }

    [Fact]
    public void TheSoundsAreWhatTheSoundGeneratorSynthesises()
    {
        using var written = new TempDir();
        ClipWriter.WriteAll(written.Path, only: null, TextWriter.Null);
        AssertShipped(written.Path, "tools/MotorBrawl.SoundGen");
    }

    static void AssertShipped(string written, string generator)
    {
        var differences = Differences(written, RepositoryContent.Root);
        Assert.True(differences.Count == 0,
            $"content/ is not what {generator} writes today; run it and commit what it writes:\n  " + string.Join("\n  ", differences));
    }

    /// <summary>In each folder the generator wrote: the files that differ, that content/ lacks, and that content/ holds but the generator no longer writes.</summary>
    static List<string> Differences(string written, string shipped)
    {
        var found = new List<string>();
        foreach (var dir in Directory.EnumerateDirectories(written, "*", SearchOption.AllDirectories).Prepend(written).Order(StringComparer.Ordinal))
        {
            var files = Directory.GetFiles(dir).Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal).ToList();
            if (files.Count == 0) continue;
            var folder = Path.GetRelativePath(written, dir);
            var shippedDir = Path.Combine(shipped, folder);
            var left = Directory.Exists(shippedDir) ? Directory.GetFiles(shippedDir).Select(f => Path.GetFileName(f)).ToHashSet() : [];
            foreach (var name in files)
            {
                var path = Path.Combine(folder, name);
                if (!left.Remove(name)) found.Add($"{path}: not in content/");
                else if (!File.ReadAllBytes(Path.Combine(dir, name)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(shippedDir, name)))) found.Add($"{path}: differs");
            }
            found.AddRange(left.Order(StringComparer.Ordinal).Select(name => $"{Path.Combine(folder, name)}: in content/ but no longer written"));
        }
        return found;
    }
}

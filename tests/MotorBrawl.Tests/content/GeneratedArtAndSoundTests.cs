/*
 * Loads sounds and sprites through a headless host rooted at the content folder beside the test
 * binaries. xUnit builds a new instance for each test, so every test starts with its own host and
 * an empty log, and Dispose releases the host afterwards. One test takes its clip names from the
 * AudioPanel enum; the other two take theirs from Files, which lists what is on disk. Problems go
 * into a Faults list that is asserted after the loop, followed by the log the host was given.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

/// <summary>
/// The generated art and sound as the game will load them: every sprite and clip decodes through
/// the resource store and holds something, and every clip the audio manager asks for is there.
/// </summary>
public sealed class GeneratedArtAndSoundTests : IDisposable
{
    static readonly string ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>A clip whose loudest sample is below this (about −40 dBFS) counts as silent.</summary>
    const short SilentPeak = 328;

    readonly MemoryLog log = new();
    readonly Host host;

    public GeneratedArtAndSoundTests()
    {
        host = Host.CreateHeadless(new HostOptions { ContentRoot = ContentRoot, Log = log });
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_clip_the_audio_manager_names_loads_and_is_audible()
    {
        var names = Enum.GetNames<AudioPanel>();
        // Adding or removing an AudioPanel member fails here until the count is changed with it.
        Assert.Equal(45, names.Distinct().Count());
        var faults = new Faults();
        foreach (var name in names)
        {
            var clip = host.Resources.Load<AudioClip>(AudioManager.ClipFolder, name);
            faults.Check(clip != null, $"{name}: missing or undecodable");
            if (clip != null) faults.Check(Audible(clip), $"{name}: silent");
        }
        faults.AssertNone();
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Every_packaged_clip_decodes_and_is_audible()
    {
        var files = Files("*.wav");
        // With no files the loop below would check nothing and the test would pass, so an empty
        // listing has to fail.
        Assert.NotEmpty(files);
        var faults = new Faults();
        foreach (var (folder, name) in files)
        {
            var clip = host.Resources.Load<AudioClip>(folder, name);
            faults.Check(clip != null && Audible(clip), $"{folder}/{name}: undecodable or silent");
        }
        faults.AssertNone();
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Every_packaged_sprite_decodes_with_visible_pixels_and_a_border_that_fits()
    {
        var files = Files("*.png");
        Assert.NotEmpty(files);
        var faults = new Faults();
        foreach (var (folder, name) in files)
        {
            var sprite = host.Resources.Load<Sprite>(folder, name);
            faults.Check(sprite != null, $"{folder}/{name}: not loaded");
            if (sprite == null) continue;
            try
            {
                // Decoding the source file again tests the pixel data itself against the size the
                // loaded sprite reports.
                var (w, h, rgba) = PngPixels.Decode(File.ReadAllBytes(sprite.SourcePath!));
                faults.Check(w == sprite.Width && h == sprite.Height, $"{folder}/{name}: header {sprite.Width}x{sprite.Height}, pixels {w}x{h}");
                // Pixels are four bytes with alpha last, so pixel 2 is judged by byte 11; one
                // non-zero alpha is enough.
                faults.Check(Enumerable.Range(0, w * h).Any(i => rgba[i * 4 + 3] > 0), $"{folder}/{name}: fully transparent");
            }
            catch (InvalidDataException e) { faults.Check(false, $"{folder}/{name}: {e.Message}"); }
            // X and Z share the width, Y and W the height; borders may meet but not overlap, so 32
            // + 32 fits a width of 64.
            var b = sprite.Border;
            faults.Check(b.X >= 0 && b.Y >= 0 && b.Z >= 0 && b.W >= 0 && b.X + b.Z <= sprite.Width && b.Y + b.W <= sprite.Height,
                $"{folder}/{name}: border {b} does not fit {sprite.Width}x{sprite.Height}");
        }
        faults.AssertNone();
        Assert.Empty(log.Warnings);
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// The frame count is tested first because Max throws on an empty sequence, and the cast to int
    /// matters because Math.Abs throws on short.MinValue.
    /// </summary>
    static bool Audible(AudioClip clip) => clip.FrameCount > 0 && clip.Samples.Max(s => Math.Abs((int)s)) >= SilentPeak;

    /// <summary>(folder, name) of every packaged file with that pattern, folders relative to the content root.</summary>
    static List<(string Folder, string Name)> Files(string pattern) =>
        Directory.EnumerateFiles(ContentRoot, pattern, SearchOption.AllDirectories)
            .Select(f => (Path.GetRelativePath(ContentRoot, Path.GetDirectoryName(f)!).Replace('\\', '/'), Path.GetFileNameWithoutExtension(f)))
            .OrderBy(x => x.Item1, StringComparer.Ordinal).ThenBy(x => x.Item2, StringComparer.Ordinal)
            .ToList();
}

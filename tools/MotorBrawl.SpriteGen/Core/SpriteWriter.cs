/*
 * Turns each job into a PNG and, where needed, a settings file beside it. WriteAll first empties
 * the target folders and then writes job by job: Write calls Render for the picture and Meta for
 * the settings. Render touches neither disk nor content root, which lets PreviewSheet use it too.
 */
using System.Globalization;
using SkiaSharp;

namespace MotorBrawl.SpriteGen;

/// <summary>
/// Renders jobs to PNG files under the content folder, with "name.sprite.json" beside a sprite that
/// has a border or pivot. The folders it writes are the generator's own: their old PNGs and sprite
/// settings are removed first, so a renamed sprite leaves nothing stale behind.
/// </summary>
public sealed class SpriteWriter(string contentRoot)
{
    const string MetaSuffix = ".sprite.json";

    public void WriteAll(IReadOnlyList<SpriteJob> jobs)
    {
        // Cleaning ends before any writing starts, as a later clean would delete sprites just
        // written to that folder.
        foreach (var folder in jobs.Select(j => j.Folder).Distinct(StringComparer.OrdinalIgnoreCase)) Clean(Dir(folder));
        foreach (var job in jobs) Write(job);
    }

    string Dir(string folder) => Path.Combine(contentRoot, folder.Replace('/', Path.DirectorySeparatorChar));

    static void Clean(string dir)
    {
        if (!Directory.Exists(dir)) return;
        // Looks only at files directly in the folder; subfolders and other file types stay.
        foreach (var f in Directory.EnumerateFiles(dir))
            if (f.EndsWith(".png", StringComparison.OrdinalIgnoreCase) || f.EndsWith(MetaSuffix, StringComparison.OrdinalIgnoreCase)) File.Delete(f);
    }

    void Write(SpriteJob job)
    {
        var dir = Dir(job.Folder);
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(Path.Combine(dir, job.Name + ".png"), Render(job));
        var meta = Meta(job);
        if (meta != null) File.WriteAllText(Path.Combine(dir, job.Name + MetaSuffix), meta);
    }

    public static byte[] Render(SpriteJob job)
    {
        var info = new SKImageInfo(job.Width, job.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        // The inner block disposes the canvas before the bitmap is read for encoding.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var (bw, bh) = job.Box ?? (job.Width, job.Height);
            // The smaller ratio keeps the whole box visible and undistorted: a 100 × 100 box in a
            // 200 × 100 sprite gets scale 1 and is moved 50 right to centre it.
            float scale = MathF.Min(job.Width / bw, job.Height / bh);
            canvas.Translate((job.Width - bw * scale) / 2, (job.Height - bh * scale) / 2);
            canvas.Scale(scale);
            job.Draw(new Art(canvas, bw, bh));
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    static string? Meta(SpriteJob job)
    {
        // A changed pixels-per-unit value alone is also enough to need a settings file.
        if (job.Border == null && job.Pivot == null && job.PixelsPerUnit == SpriteJob.DefaultPixelsPerUnit) return null;
        var (px, py) = job.Pivot ?? (0.5f, 0.5f);
        var b = job.Border ?? default;
        var border = job.Border == null ? "[]" : $"[{b.Left},{b.Bottom},{b.Right},{b.Top}]";
        // The invariant culture keeps the decimal point, so a pivot of 0.5 stays valid JSON on any
        // system.
        return string.Create(CultureInfo.InvariantCulture,
            $"{{\"pivotX\":{px:0.###},\"pivotY\":{py:0.###},\"pixelsPerUnit\":{job.PixelsPerUnit:0.###},\"border\":{border}}}\n");
    }
}

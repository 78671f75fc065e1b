using SkiaSharp;

namespace MotorBrawl.SpriteGen;

/// <summary>All sprites on one checkered sheet with their names, for reviewing the art at a glance ("--preview file.png").</summary>
public static class PreviewSheet
{
    const int Cell = 200;
    const int Label = 22;
    const int Columns = 8;

    public static void Write(IReadOnlyList<SpriteJob> jobs, string path, string? filter)
    {
        var chosen = jobs.Where(j => filter == null || (j.Folder + "/" + j.Name).Contains(filter, StringComparison.OrdinalIgnoreCase)).ToList();
        int rows = (chosen.Count + Columns - 1) / Columns;
        using var bitmap = new SKBitmap(Columns * Cell, Math.Max(1, rows) * (Cell + Label));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0xFF8A93A8));
        using var light = new SKPaint { Color = new SKColor(0xFF9AA3B8) };
        for (int y = 0; y < bitmap.Height; y += 16)
            for (int x = (y / 16 % 2) * 16; x < bitmap.Width; x += 32) canvas.DrawRect(x, y, 16, 16, light);
        using var font = new SKFont(SKTypeface.Default, 12);
        using var ink = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        for (int i = 0; i < chosen.Count; i++)
        {
            var job = chosen[i];
            float x = i % Columns * Cell, y = i / Columns * (Cell + Label);
            using var image = SKImage.FromEncodedData(SpriteWriter.Render(job));
            float scale = MathF.Min(1f, (Cell - 8f) / MathF.Max(job.Width, job.Height));
            float w = job.Width * scale, h = job.Height * scale;
            canvas.DrawImage(image, new SKRect(x + (Cell - w) / 2, y + (Cell - h) / 2, x + (Cell + w) / 2, y + (Cell + h) / 2));
            canvas.DrawText(job.Name, x + 4, y + Cell + 15, font, ink);
        }
        using var data = SKImage.FromBitmap(bitmap).Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }
}

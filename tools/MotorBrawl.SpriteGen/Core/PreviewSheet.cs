/*
 * Draws the chosen jobs into a grid of fixed cells, eight to a row, and saves the grid as one PNG.
 * Each job is rendered afresh through SpriteWriter.Render, so the sheet shows the same pixels as
 * the written sprite and needs no sprite files on disk. Sprites with a border go through NineSlice
 * at an enlarged size; the others are only shrunk to fit.
 */
using SkiaSharp;

namespace MotorBrawl.SpriteGen;

/// <summary>
/// All sprites on one checkered sheet with their names, for reviewing the art at a glance
/// ("--preview file.png"). 9-slice sprites are shown stretched through their border, so a seam shows.
/// </summary>
public static class PreviewSheet
{
    const int Cell = 200;
    const int Label = 22;
    const int Columns = 8;

    public static void Write(IReadOnlyList<SpriteJob> jobs, string path, string? filter)
    {
        // The filter is matched against "folder/name" as a plain substring, so a folder name alone
        // picks its whole folder.
        var chosen = jobs.Where(j => filter == null || (j.Folder + "/" + j.Name).Contains(filter, StringComparison.OrdinalIgnoreCase)).ToList();
        // Rounds up to whole rows: 17 sprites give (17 + 7) / 8 = 3.
        int rows = (chosen.Count + Columns - 1) / Columns;
        // At least one row is kept, so a filter that matches nothing still gives a bitmap with a
        // height.
        using var bitmap = new SKBitmap(Columns * Cell, Math.Max(1, rows) * (Cell + Label));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0xFF8A93A8));
        using var light = new SKPaint { Color = new SKColor(0xFF9AA3B8) };
        // Every second row starts 16 pixels further right, which turns the stripes into a
        // checkerboard.
        for (int y = 0; y < bitmap.Height; y += 16)
            for (int x = (y / 16 % 2) * 16; x < bitmap.Width; x += 32) canvas.DrawRect(x, y, 16, 16, light);
        using var font = new SKFont(SKTypeface.Default, 12);
        using var ink = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        for (int i = 0; i < chosen.Count; i++)
        {
            var job = chosen[i];
            // Integer division gives the row: sprite 10 lands in column 2, row 1, at x = 400, y =
            // 222.
            float x = i % Columns * Cell, y = i / Columns * (Cell + Label);
            using var image = SKImage.FromEncodedData(SpriteWriter.Render(job));
            if (job.Border is Border b)
            {
                // The target is never smaller than the sprite itself. A 64 × 64 sprite with
                // borders of 20 is drawn 192 wide and 64 high, so mainly its horizontal stretch is
                // tested.
                float sw = MathF.Max(Cell - 8f, job.Width), sh = MathF.Max(b.Top + b.Bottom + 24f, job.Height);
                // Shrinks targets over 192 pixels as a whole, corners included, and never
                // enlarges.
                float k = MathF.Min(1f, (Cell - 8f) / MathF.Max(sw, sh));
                canvas.Save();
                canvas.Translate(x + (Cell - sw * k) / 2, y + (Cell - sh * k) / 2);
                canvas.Scale(k);
                NineSlice(canvas, image, b, sw, sh);
                canvas.Restore();
            }
            else
            {
                float scale = MathF.Min(1f, (Cell - 8f) / MathF.Max(job.Width, job.Height));
                float w = job.Width * scale, h = job.Height * scale;
                canvas.DrawImage(image, new SKRect(x + (Cell - w) / 2, y + (Cell - h) / 2, x + (Cell + w) / 2, y + (Cell + h) / 2));
            }
            canvas.DrawText(job.Name, x + 4, y + Cell + 15, font, ink);
        }
        using var data = SKImage.FromBitmap(bitmap).Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>Draws the image stretched to w × h the way the game's 9-slice does: corners kept, edges and middle stretched.</summary>
    static void NineSlice(SKCanvas canvas, SKImage image, Border b, float w, float h)
    {
        // Four cut positions per axis bound three columns and three rows; the outer bands have
        // equal size in source and target, so only the middle ones stretch.
        float[] sx = [0, b.Left, image.Width - b.Right, image.Width];
        float[] sy = [0, b.Top, image.Height - b.Bottom, image.Height];
        float[] dx = [0, b.Left, w - b.Right, w];
        float[] dy = [0, b.Top, h - b.Bottom, h];
        using var paint = new SKPaint { IsAntialias = false };
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 3; c++)
            {
                var src = new SKRect(sx[c], sy[r], sx[c + 1], sy[r + 1]);
                // A border of 0 makes an empty band, and borders that use up the whole image leave
                // no middle; neither has pixels to draw.
                if (src.Width <= 0 || src.Height <= 0) continue;
                canvas.DrawImage(image, src, new SKRect(dx[c], dy[r], dx[c + 1], dy[r + 1]), new SKSamplingOptions(SKFilterMode.Linear), paint);
            }
    }
}

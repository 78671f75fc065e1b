using SkiaSharp;

namespace MotorBrawl.SpriteGen;

/// <summary>
/// Captions baked into sprites, in the game's bundled fonts (content/fonts): DejaVu Sans Bold for
/// Latin text and Droid Sans Fallback, emboldened, for Chinese. Text is turned into a path so it gets
/// the same outline and gradient finish as every other shape.
/// </summary>
public sealed class Lettering : IDisposable
{
    const string LatinFile = "DejaVuSans-Bold.ttf";
    const string CjkFile = "DroidSansFallbackFull.ttf";
    /// <summary>First code point that the Latin font lacks and the CJK font has.</summary>
    const int CjkStart = 0x2E80;

    readonly SKTypeface latin;
    readonly SKTypeface cjk;

    public Lettering(string fontFolder)
    {
        latin = Load(System.IO.Path.Combine(fontFolder, LatinFile));
        cjk = Load(System.IO.Path.Combine(fontFolder, CjkFile));
    }

    static SKTypeface Load(string path) =>
        SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"font {path} is missing; the generator draws captions with the bundled fonts", path);

    /// <summary>The outline of the text centred on (cx, cy), shrunk to fit maxWidth. Each run of characters uses the font that has them.</summary>
    public SKPath Path(string text, float cx, float cy, float size, float maxWidth = float.MaxValue)
    {
        var runs = Runs(text);
        float width = Measure(runs, size);
        if (width > maxWidth)
        {
            size *= maxWidth / width;
            width = maxWidth;
        }
        using var latinFont = Font(latin, size);
        latinFont.GetFontMetrics(out var m);
        var capHeight = m.CapHeight > 0 ? m.CapHeight : -m.Ascent * 0.7f;
        var baseline = cy + capHeight / 2;
        var path = new SKPath();
        float x = cx - width / 2;
        foreach (var (run, wide) in runs)
        {
            using var font = Font(wide ? cjk : latin, size, wide);
            using var part = font.GetTextPath(run, new SKPoint(x, baseline));
            path.AddPath(part);
            x += font.MeasureText(run);
        }
        return path;
    }

    float Measure(List<(string Text, bool Wide)> runs, float size)
    {
        float w = 0;
        foreach (var (run, wide) in runs)
        {
            using var font = Font(wide ? cjk : latin, size, wide);
            w += font.MeasureText(run);
        }
        return w;
    }

    static List<(string Text, bool Wide)> Runs(string text)
    {
        var runs = new List<(string, bool)>();
        int start = 0;
        for (int i = 1; i <= text.Length; i++)
            if (i == text.Length || (text[i] >= CjkStart) != (text[start] >= CjkStart))
            {
                runs.Add((text[start..i], text[start] >= CjkStart));
                start = i;
            }
        return runs;
    }

    static SKFont Font(SKTypeface face, float size, bool embolden = false) =>
        new(face, size) { Embolden = embolden, Subpixel = true, Edging = SKFontEdging.Antialias };

    /// <summary>A caption in the house style: gradient fill, thick ink outline and sticker shadow.</summary>
    public void Draw(Art art, string text, float cx, float cy, float size, Ramp fill, float maxWidth = float.MaxValue, float outline = -1)
    {
        using var path = Path(text, cx, cy, size, maxWidth);
        var o = outline >= 0 ? outline : MathF.Max(1.5f, size * 0.09f);
        art.Shape(path, fill, new ShapeStyle(o, o > 0, false, false));
    }

    public void Dispose()
    {
        latin.Dispose();
        cjk.Dispose();
    }
}

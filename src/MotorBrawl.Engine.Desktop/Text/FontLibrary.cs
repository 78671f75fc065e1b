using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace MotorBrawl.Engine.Desktop;

/// <summary>
/// The two bundled fonts as one font system: the Latin font first, the CJK font behind it for every
/// glyph the first lacks. A missing or unreadable font is logged and the other one serves alone; a
/// missing Latin font is replaced by the copy built into the backend, so text is always drawn.
/// </summary>
internal sealed class FontLibrary : ITextMeasure, IDisposable
{
    public const string LatinFontFile = "DejaVuSans.ttf";
    public const string CjkFontFile = "DroidSansFallbackFull.ttf";

    // Big enough that one atlas holds the UI's Latin and Chinese glyphs at their usual sizes.
    const int AtlasSize = 2048;
    const int MaxPixelSize = 512;

    readonly FontSystem? system;
    readonly Dictionary<int, DynamicSpriteFont> bySize = new();
    readonly System.Text.StringBuilder stretch = new();

    /// <param name="sharedPage">A texture whose free part takes the first glyphs (<paramref name="usedSpace"/> is taken), so text and sprites can share a draw call.</param>
    public FontLibrary(string? fontFolder, ILog log, Texture2D? sharedPage = null, Rectangle usedSpace = default)
    {
        var settings = new FontSystemSettings { TextureWidth = AtlasSize, TextureHeight = AtlasSize, PremultiplyAlpha = true };
        if (sharedPage != null)
        {
            settings.ExistingTexture = sharedPage;
            settings.ExistingTextureUsedSpace = usedSpace;
        }
        var candidate = new FontSystem(settings);
        int added = 0;
        foreach (var file in new[] { LatinFontFile, CjkFontFile })
        {
            var bytes = Read(fontFolder, file, log) ?? (file == LatinFontFile ? BuiltIn(log) : null);
            if (bytes == null) continue;
            try
            {
                candidate.AddFont(bytes);
                added++;
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // The font parser reports a broken file with a plain exception.
                log.Write(LogLevel.Warning, $"font {Path.Combine(fontFolder!, file)} cannot be decoded ({e.Message}); the other font stands in");
            }
        }
        if (added == 0)
        {
            candidate.Dispose();
            log.Write(LogLevel.Error, $"no font could be loaded from {fontFolder ?? "(no content folder)"}; text is not drawn");
            return;
        }
        system = candidate;
    }

    public bool HasFonts => system != null;

    /// <summary>The font at a whole pixel size, or null when no font loaded.</summary>
    public DynamicSpriteFont? Get(int pixelSize)
    {
        if (system == null) return null;
        pixelSize = Math.Clamp(pixelSize, 1, MaxPixelSize);
        if (!bySize.TryGetValue(pixelSize, out var font))
        {
            font = system.GetFont(pixelSize);
            bySize[pixelSize] = font;
            WarmDigits(font);
        }
        return font;
    }

    /// <summary>
    /// Measures every pair of digits once: the font learns a pair the first time it meets it, so a
    /// clock or a counter would otherwise make garbage each time its digits fall in a new order.
    /// </summary>
    void WarmDigits(DynamicSpriteFont font)
    {
        for (char a = '0'; a <= '9'; a++)
            for (char b = '0'; b <= '9'; b++)
                font.MeasureString(stretch.Clear().Append(a).Append(b));
        stretch.Clear();
    }

    public float Width(ReadOnlySpan<char> text, int pixelSize)
    {
        var font = Get(pixelSize);
        if (font == null) return 0f;
        return font.MeasureString(Stretch(text)).X;
    }

    /// <summary>The text in one kept builder, which the fonts measure and draw: no string is made for a stretch.</summary>
    public System.Text.StringBuilder Stretch(ReadOnlySpan<char> text) => stretch.Clear().Append(text);

    public float LineHeight(int pixelSize) => Get(pixelSize)?.LineHeight ?? pixelSize;

    static byte[]? Read(string? folder, string file, ILog log)
    {
        if (folder == null) return null;
        var path = Path.Combine(folder, file);
        try
        {
            var bytes = File.ReadAllBytes(path);
            if (bytes.Length > 0) return bytes;
            log.Write(LogLevel.Warning, $"font {path} is empty; the other font stands in");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Warning, $"font {path} cannot be read ({e.Message}); the other font stands in");
        }
        return null;
    }

    /// <summary>The Latin font the backend carries inside itself, for a content folder that lost its own.</summary>
    static byte[]? BuiltIn(ILog log)
    {
        using var stream = typeof(FontLibrary).Assembly.GetManifestResourceStream(BuiltInFontResource);
        if (stream == null) return null;
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        log.Write(LogLevel.Warning, $"the built-in {LatinFontFile} stands in for the content's");
        return bytes.ToArray();
    }

    const string BuiltInFontResource = "MotorBrawl.Engine.Desktop." + LatinFontFile;

    public void Dispose() => system?.Dispose();
}

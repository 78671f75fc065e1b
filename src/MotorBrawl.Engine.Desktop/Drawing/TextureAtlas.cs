using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace MotorBrawl.Engine.Desktop;

/// <summary>
/// Packs small pictures onto shared pages, shelf by shelf, so a frame of many different sprites
/// needs few texture switches (each switch costs a draw call). Each picture gets a border of its
/// own edge pixels so filtering never bleeds in a neighbour. The lower part of the first page is
/// left to the font system's glyphs, so a frame of sprites and text can be a single draw call.
/// </summary>
internal sealed class TextureAtlas : IDisposable
{
    public const int PageSize = 2048;

    /// <summary>Pictures larger than this on either side keep a texture of their own.</summary>
    public const int MaxPackedSize = 512;

    /// <summary>Rows of the first page that hold sprites; the rows below are the glyphs'.</summary>
    public const int FirstPageSpriteRows = 1024;

    const int Padding = 2;

    readonly GraphicsDevice device;
    readonly List<Texture2D> pages = new();
    int shelfX, shelfY, shelfHeight;

    public TextureAtlas(GraphicsDevice device)
    {
        this.device = device;
        NewPage();
    }

    /// <summary>The page whose lower rows the glyphs share.</summary>
    public Texture2D FirstPage => pages[0];

    /// <summary>The part of the first page the sprites keep.</summary>
    public static Rectangle SpriteSpace => new(0, 0, PageSize, FirstPageSpriteRows);

    /// <summary>Puts premultiplied pixels (rows from the top) on a page; null when the picture is too large to pack.</summary>
    public TextureRegion? Add(XnaColor[] pixels, int width, int height)
    {
        if (width > MaxPackedSize || height > MaxPackedSize || width <= 0 || height <= 0) return null;
        int w = width + 2 * Padding, h = height + 2 * Padding;
        if (!Fits(w, h)) NewPage();
        var page = pages[^1];
        var padded = new XnaColor[w * h];
        for (int y = 0; y < h; y++)
        {
            int sy = Math.Clamp(y - Padding, 0, height - 1);
            for (int x = 0; x < w; x++) padded[y * w + x] = pixels[sy * width + Math.Clamp(x - Padding, 0, width - 1)];
        }
        page.SetData(0, new Rectangle(shelfX, shelfY, w, h), padded, 0, padded.Length);
        var region = new TextureRegion(page,
            new System.Numerics.Vector2((shelfX + Padding) / (float)PageSize, (shelfY + Padding) / (float)PageSize),
            new System.Numerics.Vector2(width / (float)PageSize, height / (float)PageSize));
        shelfX += w;
        shelfHeight = Math.Max(shelfHeight, h);
        return region;
    }

    bool Fits(int w, int h)
    {
        int rows = pages.Count == 1 ? FirstPageSpriteRows : PageSize;
        if (shelfX + w <= PageSize && shelfY + h <= rows) return true;
        // Next shelf down.
        if (shelfY + shelfHeight + h <= rows)
        {
            shelfY += shelfHeight;
            shelfX = 0;
            shelfHeight = 0;
            return true;
        }
        return false;
    }

    void NewPage()
    {
        pages.Add(new Texture2D(device, PageSize, PageSize, false, SurfaceFormat.Color));
        shelfX = shelfY = shelfHeight = 0;
    }

    public void Dispose()
    {
        foreach (var p in pages) p.Dispose();
        pages.Clear();
    }
}

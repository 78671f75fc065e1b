using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace MotorBrawl.Engine.Desktop;

/// <summary>
/// The GPU picture of each sprite file, decoded once with its alpha premultiplied; small ones share
/// atlas pages. A file that cannot be read or decoded is logged once with its path and then treated
/// as missing. Plain colours draw with <see cref="White"/>, which sits on the first page.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    const int WhiteSize = 4;

    readonly GraphicsDevice device;
    readonly ILog log;
    readonly TextureAtlas atlas;
    readonly Dictionary<string, TextureRegion?> byPath = new(StringComparer.Ordinal);
    readonly List<Texture2D> own = new();

    public TextureCache(GraphicsDevice device, ILog log)
    {
        this.device = device;
        this.log = log;
        atlas = new TextureAtlas(device);
        var white = new XnaColor[WhiteSize * WhiteSize];
        Array.Fill(white, XnaColor.White);
        var region = atlas.Add(white, WhiteSize, WhiteSize)!.Value;
        // Every coordinate lands on the middle of the white block.
        White = new TextureRegion(region.Texture, region.Uv(0.5f, 0.5f), System.Numerics.Vector2.Zero);
    }

    public TextureRegion White { get; }

    public TextureAtlas Atlas => atlas;

    /// <summary>The sprite's picture, or null when it has no file or the file is bad.</summary>
    public TextureRegion? Get(Sprite sprite)
    {
        var path = sprite.SourcePath;
        if (path == null) return null;
        if (byPath.TryGetValue(path, out var known)) return known;
        var loaded = Load(path);
        byPath[path] = loaded;
        return loaded;
    }

    TextureRegion? Load(string path)
    {
        var loaded = Decode(path);
        // Uploading binds the new picture behind MonoGame's back (and disposing it leaves the unit empty)
        // while MonoGame still believes the last drawn page is bound: forget that, so the next draw binds again.
        device.Textures[0] = null;
        return loaded;
    }

    TextureRegion? Decode(string path)
    {
        Texture2D texture;
        try
        {
            using var stream = File.OpenRead(path);
            texture = Texture2D.FromStream(device, stream, DefaultColorProcessors.PremultiplyAlpha);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The image decoder reports a bad file with plain exceptions of several kinds.
            log.Write(LogLevel.Error, $"sprite {path} cannot be decoded: {e.Message}");
            return null;
        }
        if (texture.Width <= TextureAtlas.MaxPackedSize && texture.Height <= TextureAtlas.MaxPackedSize)
        {
            var pixels = new XnaColor[texture.Width * texture.Height];
            texture.GetData(pixels);
            var packed = atlas.Add(pixels, texture.Width, texture.Height);
            if (packed != null)
            {
                texture.Dispose();
                return packed;
            }
        }
        own.Add(texture);
        return new TextureRegion(texture, System.Numerics.Vector2.Zero, System.Numerics.Vector2.One);
    }

    public void Dispose()
    {
        atlas.Dispose();
        foreach (var t in own) t.Dispose();
        own.Clear();
        byPath.Clear();
    }
}

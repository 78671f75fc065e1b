using Microsoft.Xna.Framework.Graphics;

namespace MotorBrawl.Engine.Desktop;

/// <summary>
/// The GPU texture of each sprite file, decoded once with its alpha premultiplied. A file that cannot
/// be read or decoded is logged once with its path and then treated as missing.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    readonly GraphicsDevice device;
    readonly ILog log;
    readonly Dictionary<string, Texture2D?> byPath = new(StringComparer.Ordinal);

    public TextureCache(GraphicsDevice device, ILog log)
    {
        this.device = device;
        this.log = log;
    }

    /// <summary>The sprite's texture, or null when it has no file or the file is bad.</summary>
    public Texture2D? Get(Sprite sprite)
    {
        var path = sprite.SourcePath;
        if (path == null) return null;
        if (byPath.TryGetValue(path, out var known)) return known;
        var loaded = Load(path);
        byPath[path] = loaded;
        return loaded;
    }

    Texture2D? Load(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            return Texture2D.FromStream(device, stream, DefaultColorProcessors.PremultiplyAlpha);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException or NotSupportedException)
        {
            log.Write(LogLevel.Error, $"sprite {path} cannot be decoded: {e.Message}");
            return null;
        }
    }

    public void Dispose()
    {
        foreach (var t in byPath.Values) t?.Dispose();
        byPath.Clear();
    }
}

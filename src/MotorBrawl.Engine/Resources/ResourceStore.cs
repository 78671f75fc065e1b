using System.Numerics;

namespace MotorBrawl.Engine;

/// <summary>
/// Packaged resources by folder and name, letter case ignored: object templates from the registry,
/// and files under the content folder (.json/.txt text, .png sprites, .wav clips). A missing or
/// undecodable resource is absent, never an exception; a miss is not remembered, so a later
/// request looks again.
/// </summary>
public sealed class ResourceStore
{
    static readonly string[] TextExtensions = [".json", ".txt"];
    static readonly string[] SpriteExtensions = [".png"];
    static readonly string[] AudioExtensions = [".wav"];

    readonly string? root;
    readonly ILog log;
    readonly Dictionary<string, object> loaded = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, DirectoryListing> listings = new(StringComparer.OrdinalIgnoreCase);

    public ResourceStore(string? contentRoot, ILog log)
    {
        root = contentRoot == null ? null : Path.GetFullPath(contentRoot);
        this.log = log;
    }

    public TemplateRegistry Templates { get; } = new();
    public string? ContentRoot => root;

    internal static string Key(string folder, string name) => folder.Trim('/') + "/" + name;

    /// <summary>The resource of type T, or null. T is <see cref="SceneObject"/> (a template), <see cref="Sprite"/>, <see cref="TextAsset"/> or <see cref="AudioClip"/>.</summary>
    public T? Load<T>(string folder, string name) where T : class => Load(typeof(T), folder, name) as T;

    /// <summary>Any resource under that folder and name: a template first, then text, sprite, clip.</summary>
    public object? Load(string folder, string name) =>
        Load(typeof(SceneObject), folder, name) ?? Load(typeof(TextAsset), folder, name)
        ?? Load(typeof(Sprite), folder, name) ?? Load(typeof(AudioClip), folder, name);

    public object? Load(Type type, string folder, string name)
    {
        if (string.IsNullOrEmpty(name) || folder == null) return null;
        var cacheKey = type.Name + ":" + Key(folder, name);
        if (loaded.TryGetValue(cacheKey, out var hit)) return hit;
        object? result = type == typeof(SceneObject) ? Templates.Find(folder, name)?.BuildPrototype()
            : type == typeof(TextAsset) ? LoadFile(folder, name, TextExtensions, ReadText)
            : type == typeof(Sprite) ? LoadFile(folder, name, SpriteExtensions, ReadSprite)
            : type == typeof(AudioClip) ? LoadFile(folder, name, AudioExtensions, ReadClip)
            : null;
        if (result != null) loaded[cacheKey] = result;
        return result;
    }

    object? LoadFile(string folder, string name, string[] extensions, Func<string, string, object?> read)
    {
        if (root == null) return null;
        var path = FindFile(folder, name, extensions, refresh: false) ?? FindFile(folder, name, extensions, refresh: true);
        return path == null ? null : read(path, name);
    }

    string? FindFile(string folder, string name, string[] extensions, bool refresh)
    {
        var listing = Listing(folder, refresh);
        if (listing == null) return null;
        foreach (var ext in extensions)
            if (listing.Files.TryGetValue(name + ext, out var path)) return path;
        return null;
    }

    /// <summary>The folder's files, the folder found by walking the content tree without regard to case.</summary>
    DirectoryListing? Listing(string folder, bool refresh)
    {
        var key = folder.Trim('/');
        if (!refresh && listings.TryGetValue(key, out var cached)) return cached;
        try
        {
            return ReadListing(key);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Warning, $"content folder {key} cannot be listed: {e.Message}");
            return null;
        }
    }

    DirectoryListing? ReadListing(string key)
    {
        var dir = root!;
        foreach (var part in key.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (part is "." or "..") return null;
            string? next = null;
            if (!Directory.Exists(dir)) return null;
            foreach (var d in Directory.EnumerateDirectories(dir))
                if (string.Equals(Path.GetFileName(d), part, StringComparison.OrdinalIgnoreCase)) { next = d; break; }
            if (next == null) { listings.Remove(key); return null; }
            dir = next;
        }
        if (!Directory.Exists(dir)) return null;
        var files = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var f in Directory.EnumerateFiles(dir)) files.TryAdd(Path.GetFileName(f), f);
        var listing = new DirectoryListing(files);
        listings[key] = listing;
        return listing;
    }

    sealed record DirectoryListing(Dictionary<string, string> Files);

    /// <summary>A text asset larger than this is not read: the largest table the tools write is a small part of it.</summary>
    public const long MaxTextBytes = FileSettingsStore.MaxFileBytes;

    object? ReadText(string path, string name)
    {
        if (!RegularFile.TryRead(path, MaxTextBytes, out var bytes, out var error))
        {
            log.Write(LogLevel.Error, $"text asset {path} cannot be read: {error ?? "it is gone"}");
            return null;
        }
        using var reader = new StreamReader(new MemoryStream(bytes), System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return new TextAsset(name, reader.ReadToEnd());
    }

    object? ReadSprite(string path, string name)
    {
        if (!PngInfo.TryReadSize(path, out var w, out var h, out var error))
        {
            log.Write(LogLevel.Error, $"sprite {path} cannot be decoded: {error}");
            return null;
        }
        var meta = SpriteMeta.Read(Path.ChangeExtension(path, ".sprite.json"), log);
        return new Sprite(name, w, h, path)
        {
            Pivot = meta?.Pivot ?? new Vector2(0.5f, 0.5f),
            PixelsPerUnit = meta?.PixelsPerUnit ?? Sprite.DefaultPixelsPerUnit,
            Border = meta?.Border ?? Vector4.Zero,
        };
    }

    object? ReadClip(string path, string name)
    {
        try { return WavReader.Read(name, File.ReadAllBytes(path)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException)
        {
            log.Write(LogLevel.Error, $"audio clip {path} cannot be decoded: {e.Message}");
            return null;
        }
    }
}

using System.Numerics;

namespace MotorBrawl.Engine;

/// <summary>
/// Optional settings beside a sprite, in "name.sprite.json": pivot (fractions), pixels per unit and
/// 9-slice border (left, bottom, right, top in pixels).
/// </summary>
public sealed class SpriteMeta
{
    public float pivotX = 0.5f;
    public float pivotY = 0.5f;
    public float pixelsPerUnit = Sprite.DefaultPixelsPerUnit;
    public int[] border = [];

    public Vector2 Pivot => new(pivotX, pivotY);
    public float PixelsPerUnit => pixelsPerUnit > 0 ? pixelsPerUnit : Sprite.DefaultPixelsPerUnit;
    public Vector4 Border => border.Length == 4 ? new Vector4(border[0], border[1], border[2], border[3]) : Vector4.Zero;

    internal static SpriteMeta? Read(string path, ILog log)
    {
        if (!File.Exists(path)) return null;
        try { return JsonMapper.FromJson<SpriteMeta>(File.ReadAllText(path)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonMapperException)
        {
            log.Write(LogLevel.Warning, $"sprite settings {path} ignored: {e.Message}");
            return null;
        }
    }
}

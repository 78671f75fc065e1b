using MotorBrawl.Engine;

namespace MotorBrawl;

/// <summary>The sprites of the buff-bar icons, by the names the buff records give.</summary>
public static class BarIcon
{
    /// <summary>The icon "UI/Buff"/name; a missing one logs its name and shows nothing.</summary>
    public static Sprite? Sprite(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        var sprite = ResourcesManager.Initial().LoadRes<Sprite>(BuffItem.IconFolder, name);
        if (sprite == null) Log.Warning($"no buff icon {BuffItem.IconFolder}/{name}");
        return sprite;
    }
}

using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Battle;

/// <summary>The sprites of the buff-bar icons, by the names the buff records give.</summary>
public static class BarIcon
{
    /// <summary>Puts the icon "UI/Buff"/name on the image; a missing one is logged and leaves an empty slot rather than a blank square.</summary>
    public static void Show(Image? image, string? name)
    {
        if (image == null) return;
        var sprite = string.IsNullOrEmpty(name) ? null : ResourcesManager.Initial().LoadRes<Sprite>(BuffItem.IconFolder, name);
        if (sprite == null) Log.Warning($"no buff icon {BuffItem.IconFolder}/{name ?? "(none)"}");
        image.Sprite = sprite;
        image.Enabled = sprite != null;
    }
}

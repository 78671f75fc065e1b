using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>How the shops show a weapon: its icon, its mount and value icons, its value at level 0 and its description.</summary>
public static class WeaponFace
{
    public const string IconFolder = "UI/icon/Weapon";
    public const string MountFolder = ScreenKit.ChnFolder;
    public const string ValueFolder = "UI/Balance";

    /// <summary>The mount and value icon names of a weapon type (0 front, 1 roof, 2 rear, 3 special rear); null for any other.</summary>
    public static (string Mount, string Value)? Icons(int weaponType) => weaponType switch
    {
        MountType.Front => ("icon_shopFront", "icon_Attack_mini"),
        MountType.Roof => ("icon_shopRoof", "icon_Attack_mini"),
        MountType.Rear => ("icon_shopRear", "icon_buff_mini"),
        MountType.RearSpecial => ("icon_shopRear", "icon_Attack_mini"),
        _ => null,
    };

    /// <summary>The level-0 value as shown ("%" after a rear support weapon's) and the description; absent rows give empty texts.</summary>
    public static (string Value, string Introduce) Describe(int weaponId, int weaponType)
    {
        var items = ItemManager.Initial();
        if (weaponType is MountType.Front or MountType.Roof)
        {
            var row = items.GetWeaponUpgrade(weaponId, 0);
            if (row == null) Log.Error($"no level-0 upgrade row of weapon {weaponId}");
            return (row == null ? "" : Formats.Int(row.upgradeAttack), items.GetWeapon(weaponId)?.introduce ?? "");
        }
        var buff = items.GetBuffWeaponUpgrade(weaponId, 0);
        if (buff == null) Log.Error($"no level-0 upgrade row of rear weapon {weaponId}");
        string value = buff == null ? "" : Formats.Float(buff.buffUpgradeAttack) + (weaponType == MountType.Rear ? "%" : "");
        return (value, items.GetBuffWeapon(weaponId)?.introduce ?? "");
    }

    public static Sprite? Icon(int weaponId) => Load(IconFolder, Formats.Int(weaponId));

    public static void Paint(Image? image, string folder, string name)
    {
        var sprite = Load(folder, name);
        if (image != null && sprite != null) image.Sprite = sprite;
    }

    static Sprite? Load(string folder, string name) => ResourcesManager.Initial().LoadRes<Sprite>(folder, name);
}

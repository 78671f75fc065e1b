using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Weapons;

/// <summary>The weakening ram: each shove may lower the victim's attack, even when the victim is gone.</summary>
public sealed class Weapon_50009 : RamWeapon
{
    public const int Id = 50009;

    public SpecialAttributes? special;

    protected override float Shove => 120f;

    protected override void ReadSpecial() => special = WeaponKit.Special(Id);

    protected override void AfterShove()
    {
        if (special != null && Probability())
            WeaponKit.Hub.AgainstFalling(special.id, special.value, special.duration, !isPlayer, Id);
    }

    /// <summary>The attack-down roll: a draw from 1 to 99 at or below its chance.</summary>
    public bool Probability()
    {
        if (special == null) return false;
        var r = WeaponKit.Draw(1, 99);
        Log.Info($"weapon {Id} attack-down chance {special.probability}");
        return r <= special.probability;
    }
}

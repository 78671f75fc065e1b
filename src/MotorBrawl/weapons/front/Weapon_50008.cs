using MotorBrawl.Battle;
using MotorBrawl.Framework;

namespace MotorBrawl.Weapons;

/// <summary>The life-stealing ram: its shove heals its own car by a share of the damage.</summary>
public sealed class Weapon_50008 : RamWeapon
{
    public const int Id = 50008;

    public SpecialAttributes? special;

    protected override float Shove => 120f;

    protected override void ReadSpecial() => special = WeaponKit.Special(Id);

    protected override void Strike()
    {
        if (special == null) base.Strike();
        else WeaponStrike.ReduceHP(isPlayer, attack, TheInjuryType.Infighting, true, special.value);
    }
}

using MotorBrawl.Battle;

namespace MotorBrawl.Weapons;

/// <summary>The defence booster: raises its own car's defence as the fight starts, and every cooldown after.</summary>
public sealed class Weapon_70003 : BuffRearWeapon
{
    protected override int Id => 70003;
    protected override bool ActsAtOnce => true;
    protected override void Buff(ICombatHub hub) => hub.DefenseUp(isPlayer, value, attributes);
}

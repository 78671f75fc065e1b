using MotorBrawl.Battle;

namespace MotorBrawl.Weapons;

/// <summary>The attack booster: raises its own car's attack as the fight starts, and every cooldown after.</summary>
public sealed class Weapon_70002 : BuffRearWeapon
{
    protected override int Id => 70002;
    protected override bool ActsAtOnce => true;
    protected override void Buff(ICombatHub hub) => hub.AttackUp(isPlayer, value, attributes);
}

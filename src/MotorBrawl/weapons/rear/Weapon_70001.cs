using MotorBrawl.Battle;

namespace MotorBrawl.Weapons;

/// <summary>The repair kit: heals its own car one cooldown after the fight starts, and every cooldown after.</summary>
public sealed class Weapon_70001 : BuffRearWeapon
{
    protected override int Id => 70001;
    protected override string Lamp => "70001";
    protected override bool ActsAtOnce => false;
    protected override void Buff(ICombatHub hub) => hub.AddHP(isPlayer, value, attributes);
}

/*
 * Runs BladeWeapon's strike cycle unchanged, supplying only the hit effect's name.
 */
namespace MotorBrawl.Weapons;

/// <summary>The boss blades.</summary>
public sealed class Weapon_30004 : BladeWeapon
{
    protected override string HitEffectName => "HitEffect_30004";
}

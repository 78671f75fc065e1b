namespace MotorBrawl.Weapons;

/// <summary>The chainsaw car's spinning blades.</summary>
public sealed class Weapon_10004 : BladeWeapon
{
    protected override string HitEffectName => "HitEffect_10004";
}

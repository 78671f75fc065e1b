/*
 * Sets DrillWeapon's lift and effects; its bit is found and frozen at the first tick.
 */
namespace MotorBrawl.Weapons;

/// <summary>The plain drill.</summary>
public sealed class Weapon_50001 : DrillWeapon
{
    protected override float Lift => 3f;
    protected override string HitEffectName => "ArmsFrontHit_50001";
    protected override string SideEffectName => "WhirlwindSides_50001";
}

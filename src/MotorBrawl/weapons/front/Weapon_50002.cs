/*
 * Sets DrillWeapon's lift to 5 and has the bit found and frozen in OnCreate, not at the first
 * tick.
 */
namespace MotorBrawl.Weapons;

/// <summary>The heavy drill, which lifts harder.</summary>
public sealed class Weapon_50002 : DrillWeapon
{
    protected override float Lift => 5f;
    protected override string HitEffectName => "ArmsFrontHit_50002";
    protected override string SideEffectName => "WhirlwindSides_50002";
    protected override bool FreezeAtCreate => true;
}

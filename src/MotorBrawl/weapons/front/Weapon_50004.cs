/*
 * Keeps SawWeapon's upward push of 22 and hangs the whirl on the saw itself.
 */
namespace MotorBrawl.Weapons;

/// <summary>The plain saw.</summary>
public sealed class Weapon_50004 : SawWeapon
{
    protected override string ArmPath => "arms_front_4_1";
    protected override string WhirlEffectName => "WhirlwindSides_50004";
    protected override bool WhirlOnArm => false;
}

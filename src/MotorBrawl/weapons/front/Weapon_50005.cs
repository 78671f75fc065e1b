/*
 * Feeds PiercingDrill the Id whose special attribute ChangeGame reads; the bit freezes at the
 * first tick.
 */
namespace MotorBrawl.Weapons;

/// <summary>The armour-piercing drill.</summary>
public sealed class Weapon_50005 : PiercingDrill
{
    protected override float Lift => 3f;
    protected override string HitEffectName => "ArmsFrontHit_50001";
    protected override string SideEffectName => "50005Hit";
    protected override int Id => 50005;
}

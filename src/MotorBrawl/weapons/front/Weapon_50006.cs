/*
 * Lifts by 5 and freezes its bit at creation; the Id picks the attribute behind PiercingDrill's
 * armour-breaking roll.
 */
namespace MotorBrawl.Weapons;

/// <summary>The heavy armour-piercing drill.</summary>
public sealed class Weapon_50006 : PiercingDrill
{
    protected override float Lift => 5f;
    protected override string HitEffectName => "ArmsFrontHit_50002";
    protected override string SideEffectName => "50006Hit";
    protected override bool FreezeAtCreate => true;
    protected override int Id => 50006;
}

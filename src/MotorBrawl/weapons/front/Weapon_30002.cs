/*
 * Gives BossSaw its whirl effect and a lift drawn as a whole number from 10 to 19 on each touch.
 */
namespace MotorBrawl.Weapons;

/// <summary>Boss 30002's saw.</summary>
public sealed class Weapon_30002 : BossSaw
{
    public const int LiftFrom = 10, LiftTo = 19;

    protected override string WhirlEffectName => "WhirlwindSides_30002";
    protected override float Lift() => WeaponKit.Draw(LiftFrom, LiftTo);
}

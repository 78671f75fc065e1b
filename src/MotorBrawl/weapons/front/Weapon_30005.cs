/*
 * Fills in BossSaw's touch: BeforePush rolls for the defence drop first, then Lift draws the
 * upward push, and the damage falls last.
 */
namespace MotorBrawl.Weapons;

/// <summary>Boss 30005's saw: a touch may also lower the player's defence.</summary>
public sealed class Weapon_30005 : BossSaw
{
    public const int Id = 30005;
    public const float LiftFrom = 10f, LiftTo = 30f;
    public const int DefenceDownChance = 35, DefenceDownBuff = 13, DefenceDownValue = 30;
    public const float DefenceDownSeconds = 2f;

    protected override string WhirlEffectName => "WhirlwindSides_30005";
    protected override float Lift() => MotorBrawl.Engine.Rand.Range(LiftFrom, LiftTo);

    protected override void BeforePush()
    {
        // Draws of 0 to 35 succeed, so the chance is 36 in 100.
        if (WeaponKit.Roll(DefenceDownChance, 0, 99))
            WeaponKit.Hub.LessArmor(DefenceDownBuff, DefenceDownValue, DefenceDownSeconds, true, Id);
    }
}

using MotorBrawl.Framework;

namespace MotorBrawl.Weapons;

/// <summary>The wounding saw: after each strike it may leave a severe wound.</summary>
public sealed class weapon_50010 : SawWeapon
{
    public const int Id = 50010;

    public SpecialAttributes? buff;

    protected override string ArmPath => "arms_front_4_1/arms_50010_1";
    protected override string WhirlEffectName => "WhirlwindSides_50010";

    public override void Init(bool isPlayer, int attack)
    {
        base.Init(isPlayer, attack);
        buff = WeaponKit.Special(Id);
    }

    protected override void AfterStrike() => BuffTouch();

    /// <summary>The wounding roll: a draw from 1 to 100 at or below its chance.</summary>
    public void BuffTouch()
    {
        if (buff != null && WeaponKit.Roll(buff.probability, 1, 100))
            WeaponKit.Hub.BuffSelect(buff.id, buff.value, !isPlayer, buff.duration, Id);
    }
}

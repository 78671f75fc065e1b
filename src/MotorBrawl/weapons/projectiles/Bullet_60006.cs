using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Weapons;

/// <summary>The gold rocket pod's rocket: a hit may land harder.</summary>
public sealed class Bullet_60006 : Bullet
{
    public const float BurstLife = 1f;

    public SpecialAttributes? special;

    public void Init(bool isEquip, int attack, SpecialAttributes? special)
    {
        Init(isEquip, attack);
        this.special = special;
    }

    protected override float Speed => 12f;
    protected override (float X, float YFrom, float YTo) Push(bool onEnemy) => (0f, 0f, 1f);

    protected override void BeforeDamage()
    {
        if (special != null && Probability()) attack = attack * special.value / 100;
    }

    /// <summary>The boost roll: a draw from 1 to 99 at or below its chance.</summary>
    public bool Probability() => special != null && special.probability >= WeaponKit.Draw(1, 99);

    protected override string HitEffectName => "HitEffect_60006";
    protected override float EffectLife => BurstLife;

    /// <summary>Leaves the hit effect where the rocket was and ends the rocket.</summary>
    public void EffectChange() => Finish();
}

using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Weapons;

/// <summary>The energy blaster's bolt: a hit may lower the victim's attack.</summary>
public sealed class Bullet_60005 : Bullet
{
    public const int Id = 60005;

    public SpecialAttributes? special;
    /// <summary>Flight speed.</summary>
    public float sheep = 35f;

    public void Init(bool isEquip, int attack, SpecialAttributes? special)
    {
        Init(isEquip, attack);
        this.special = special;
    }

    protected override float Speed => sheep;
    protected override (float X, float YFrom, float YTo) Push(bool onEnemy) => onEnemy ? (-3f, -20f, 30f) : (-3f, 20f, 30f);
    protected override bool SharedHitSound => true;
    protected override string HitEffectName => "HitEffect_60005";

    protected override void AfterHit()
    {
        if (special != null && Probability())
            WeaponKit.Hub.AgainstFalling(special.id, special.value, special.duration, !isEquip, Id);
    }

    /// <summary>The attack-down roll: a draw from 1 to 99 at or below its chance.</summary>
    public bool Probability()
    {
        if (special == null) return false;
        var r = WeaponKit.Draw(1, 99);
        Log.Info($"weapon {Id} attack-down chance {special.probability}");
        return special.probability >= r;
    }
}

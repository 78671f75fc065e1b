using MotorBrawl.Engine;
using MotorBrawl.Battle;

namespace MotorBrawl.Weapons;

/// <summary>The poison mortar's shell: a hit hurts, and leaves a poison riding on the victim.</summary>
public sealed class Bullet_70004 : Component
{
    public const float Speed = 12f;
    public const float EffectLife = 1f;
    public const string HitEffect = "70004_Hit", PoisonEffect = "70004_poison";

    public bool isEquip;
    /// <summary>Damage of the hit, the whole part of the weapon's value.</summary>
    public int vaule;
    public AudioSource? bulletAudio;

    public void Init(bool isEquip, float vaule, AudioSource? bulletAudio)
    {
        this.isEquip = isEquip;
        this.vaule = (int)vaule;
        this.bulletAudio = bulletAudio;
    }

    // Shells and their poisons pay no heed to the fight's start or end: a late one still lands and poisons.
    protected override void OnEnable() => ShotPool.RetireLater(this, Bullet.Life);

    protected override void OnFrame() => Transform.Position += Transform.Right * (Speed * Time.DeltaTime);

    protected override void OnTriggerBegin(Collider other)
    {
        var tag = other.SceneObject.Tag;
        if (tag == WeaponKit.VictimTag(isEquip))
        {
            WeaponStrike.ReduceHP(isEquip, vaule, TheInjuryType.Remote);
            Attack();
            var poison = ShotPool.Take(WeaponKit.EffectFolder, PoisonEffect, other.SceneObject.Transform);
            if (poison != null) ShotPool.Part<Buff_70004>(poison).Init(isEquip, vaule);
        }
        else if (tag == WeaponKit.WallTag) ShotPool.Retire(SceneObject);
    }

    /// <summary>The splash where the shell burst, its sound, and the end of the shell.</summary>
    public void Attack()
    {
        WeaponStrike.Restart(bulletAudio);
        ShotPool.Burst(HitEffect, Transform.Position, Transform.Parent, EffectLife);
        ShotPool.Retire(SceneObject);
    }
}

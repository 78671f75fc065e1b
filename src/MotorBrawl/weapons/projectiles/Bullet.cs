using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Battle;
using MotorBrawl.Framework;

namespace MotorBrawl.Weapons;

/// <summary>
/// What the gun projectiles share: they fly straight along their own +x, end themselves after 3 s,
/// and on the rival side's tag deal ranged damage, push the touched car and release their hit
/// effect; a wall ends them with the effect alone; anything else they fly through. They come from
/// and go back to the shot pool, so their set-up runs each time they are shown.
/// </summary>
public abstract class Bullet : Component
{
    public const float Life = 3f;
    public const float HitEffectLife = 0.5f;

    /// <summary>True when the player's car fired it.</summary>
    public bool isEquip;
    public int attack;

    protected abstract float Speed { get; }
    /// <summary>The push on the victim: x, and the range y is drawn from (both ends included).</summary>
    protected abstract (float X, float YFrom, float YTo) Push(bool onEnemy);
    /// <summary>Whether the push comes before the damage on this side.</summary>
    protected virtual bool PushFirst(bool onEnemy) => false;
    /// <summary>Whether the victim side's shared hit sound plays at the hit.</summary>
    protected virtual bool SharedHitSound => false;

    public void Init(bool isEquip, int attack)
    {
        this.isEquip = isEquip;
        this.attack = attack;
    }

    /// <summary>The hit effect shown where the shot ends (the template's hidden child of that name, where it has one, marks the place).</summary>
    protected abstract string HitEffectName { get; }
    protected virtual float EffectLife => HitEffectLife;

    protected override void OnEnable()
    {
        ShotPool.RetireLater(this, Life);
        WeaponKit.Show(Transform.Find(HitEffectName)?.SceneObject, false);
    }

    protected override void OnFrame() => Transform.Position += Transform.Right * (Speed * Time.DeltaTime);

    protected override void OnTriggerBegin(Collider other)
    {
        var tag = other.SceneObject.Tag;
        if (tag == WeaponKit.VictimTag(isEquip)) Hit(other.SceneObject);
        else if (tag == WeaponKit.WallTag) Finish();
    }

    void Hit(SceneObject victim)
    {
        bool onEnemy = isEquip;
        BeforeDamage();
        if (PushFirst(onEnemy)) Shove(victim, onEnemy);
        WeaponStrike.ReduceHP(isEquip, attack, TheInjuryType.Remote);
        if (!PushFirst(onEnemy)) Shove(victim, onEnemy);
        if (SharedHitSound) WeaponStrike.Restart(onEnemy ? AudioManager.Initial().enemyHitSound : AudioManager.Initial().playerHitSound);
        Finish();
        AfterHit();
    }

    void Shove(SceneObject victim, bool onEnemy)
    {
        var (x, from, to) = Push(onEnemy);
        WeaponKit.Receiver(victim)?.NoAddForce(x, Rand.Range(from, to));
    }

    protected virtual void BeforeDamage() { }
    protected virtual void AfterHit() { }

    /// <summary>The end of the flight at a hit or a wall: the hit effect shows where it ended, the projectile goes.</summary>
    protected virtual void Finish()
    {
        var at = Transform.Find(HitEffectName)?.Position ?? Transform.Position;
        ShotPool.Burst(HitEffectName, at, Transform.Parent, EffectLife);
        ShotPool.Retire(SceneObject);
    }
}

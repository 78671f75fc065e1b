using System.Numerics;
using MotorBrawl.Engine;

namespace MotorBrawl;

/// <summary>
/// What the gun projectiles share: they fly straight along their own +x, end themselves after 3 s,
/// and on the rival side's tag deal ranged damage, push the touched car and release their hit
/// effect; a wall ends them with the effect alone; anything else they fly through.
/// </summary>
public abstract class Bullet : Component
{
    public const float Life = 3f;
    public const float HitEffectLife = 0.5f;

    /// <summary>True when the player's car fired it.</summary>
    public bool isEquip;
    public int attack;
    /// <summary>The hit effect prepared at the first tick, shown at the hit.</summary>
    public SceneObject? hitEffect;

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

    protected override void OnFirstTick()
    {
        Destroy(SceneObject, Life);
        hitEffect = PrepareEffect();
        WeaponKit.Show(hitEffect, false);
    }

    /// <summary>The hit effect: a hidden copy of an effect template, or a child of the template.</summary>
    protected virtual SceneObject? PrepareEffect() => null;

    /// <summary>A named child of the projectile as its hit effect.</summary>
    protected SceneObject? Child(string name)
    {
        var child = Transform.Find(name)?.SceneObject;
        if (child == null) WeaponKit.Once($"{GetType().Name}: no child {name}");
        return child;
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

    /// <summary>The end of the flight at a hit or a wall: the hit effect is released, the projectile goes.</summary>
    protected virtual void Finish()
    {
        WeaponKit.Release(hitEffect, Transform.Parent, HitEffectLife);
        hitEffect = null;
        Destroy(SceneObject);
    }
}

/*
 * Supplies the values that Bullet's shared flight and hit code reads.
 */
using MotorBrawl.Engine;

namespace MotorBrawl.Weapons;

/// <summary>The three-wheel car's twin-gun round.</summary>
public sealed class Bullet_10009 : Bullet
{
    protected override float Speed => 8f;
    protected override (float X, float YFrom, float YTo) Push(bool onEnemy) => (-3f, 4f, 7f);
    /// <summary>
    /// A hit on the player shoves before ReduceHP; on the enemy, after it.
    /// </summary>
    protected override bool PushFirst(bool onEnemy) => !onEnemy;
    protected override bool SharedHitSound => true;
    protected override string HitEffectName => "HitEffect_10009";
}

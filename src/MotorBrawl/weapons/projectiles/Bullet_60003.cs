using MotorBrawl.Engine;

namespace MotorBrawl.Weapons;

/// <summary>The heavy cannon's shell: it pulls the victim toward the shooter.</summary>
public sealed class Bullet_60003 : Bullet
{
    protected override float Speed => 8f;
    protected override (float X, float YFrom, float YTo) Push(bool onEnemy) => (onEnemy ? -30f : 30f, 25f, 35.5f);
    protected override bool PushFirst(bool onEnemy) => !onEnemy;
    protected override bool SharedHitSound => true;
    protected override string HitEffectName => "HitEffect_60003";
}

/*
 * Flies and hits entirely through Bullet, supplying only its values.
 */
using MotorBrawl.Engine;

namespace MotorBrawl.Weapons;

/// <summary>The machine gun's round.</summary>
public sealed class Bullet_60001 : Bullet
{
    protected override float Speed => 12f;
    /// <summary>
    /// onEnemy is ignored, so X stays -3 either way.
    /// </summary>
    protected override (float X, float YFrom, float YTo) Push(bool onEnemy) => (-3f, 4f, 7f);
    protected override string HitEffectName => "HitEffect_60001";
}

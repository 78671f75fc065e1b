/*
 * Leaves all behaviour to Bullet and overrides only the values it reads.
 */
using MotorBrawl.Engine;

namespace MotorBrawl.Weapons;

/// <summary>The rocket pod's rocket.</summary>
public sealed class Bullet_60002 : Bullet
{
    protected override float Speed => 12f;
    /// <summary>
    /// X is 0 whatever onEnemy says.
    /// </summary>
    protected override (float X, float YFrom, float YTo) Push(bool onEnemy) => (0f, 0f, 1f);
    protected override string HitEffectName => "HitEffect_60002";
}

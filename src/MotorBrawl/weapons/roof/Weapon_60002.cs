/*
 * Gives RocketPod its effect name and its rocket; the base class does the timing, tube choice and
 * aiming.
 */
using MotorBrawl.Engine;

namespace MotorBrawl.Weapons;

/// <summary>The rocket pod.</summary>
public sealed class Weapon_60002 : RocketPod
{
    public const int Id = 60002;

    protected override string AttackEffect => "AttackEffect_60002";

    protected override void Launch(Transform? tube) => Fire<Bullet_60002>(Id, tube)?.Init(isPlayer, attack);
}

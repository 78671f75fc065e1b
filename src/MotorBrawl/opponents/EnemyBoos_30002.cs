using MotorBrawl.Weapons;

namespace MotorBrawl.Opponents;

/// <summary>The spiked wheel with its saw arm: it rolls toward the player, the saw biting on contact.</summary>
public sealed class EnemyBoos_30002() : SpinningBoss(SawChild, EnemyDeath.CarBlast, Arm<Weapon_30002>)
{
    public const string SawChild = "Weapon_30002";
}

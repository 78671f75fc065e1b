using MotorBrawl.Weapons;

namespace MotorBrawl.Opponents;

/// <summary>The heavier spiked wheel: as 30002, its saw also breaks the player's armour, and it dies in a boss blast.</summary>
public sealed class EnemyBoos_30005() : SpinningBoss(SawChild, EnemyDeath.BossBlast, Arm<Weapon_30005>)
{
    public const string SawChild = "Weapon_30005";
}

using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Weapons;

namespace MotorBrawl.Opponents;

/// <summary>The heavier spiked wheel: as 30002, its saw also breaks the player's armour, and it dies in a boss blast.</summary>
public sealed class EnemyBoos_30005 : Component
{
    public const string SawChild = "Weapon_30005";

    public EnemyBoos_30005() =>
        Boss = new SpinningBoss(this, SawChild, EnemyDeath.BossBlast, (saw, attack) => saw.AddComponent<Weapon_30005>().Init(attack));

    public SpinningBoss Boss { get; }

    public void Init(CheckPoin check, Transform shadow) => Boss.Init(check, shadow);

    protected override void OnCreate() => Boss.Create();
    protected override void OnFirstTick() => Boss.FirstTick();
    protected override void OnFrame() => Boss.Frame();
    protected override void OnTeardown() => Boss.Teardown();
}

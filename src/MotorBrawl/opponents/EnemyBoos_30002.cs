using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Weapons;

namespace MotorBrawl.Opponents;

/// <summary>The spiked wheel with its saw arm: it rolls toward the player, the saw biting on contact.</summary>
public sealed class EnemyBoos_30002 : Component
{
    public const string SawChild = "Weapon_30002";

    public EnemyBoos_30002() =>
        Boss = new SpinningBoss(this, SawChild, EnemyDeath.CarBlast, (saw, attack) => saw.AddComponent<Weapon_30002>().Init(attack));

    public SpinningBoss Boss { get; }

    public void Init(CheckPoin check, Transform shadow) => Boss.Init(check, shadow);

    protected override void OnCreate() => Boss.Create();
    protected override void OnFirstTick() => Boss.FirstTick();
    protected override void OnFrame() => Boss.Frame();
    protected override void OnTeardown() => Boss.Teardown();
}

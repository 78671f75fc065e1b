using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Opponents;

/// <summary>
/// The three-wheel enemy car 10009: the ordinary enemy car with a driven middle wheel, chasing
/// right at 600 instead of 1200.
/// </summary>
public sealed class EnemyMoreWheel : Component, IOpponentCar
{
    public static readonly EnemyCarRules Rules = new()
    {
        Wheels = EnemyWheels.ThreeWheels,
        RightSpeed = Enemy.Rules.Speed - 200f,
        LogsWeapons = true,
    };

    public EnemyMoreWheel() => Car = new EnemyCar(this, Rules);

    public EnemyCar Car { get; }

    public void Init(CheckPoin poin, Transform shadow) => Car.Init(poin, shadow);
    public void Init(CheckPoinArena poin, Transform shadow) => Car.Init(poin, shadow);

    protected override void OnCreate() => Car.Create();
    protected override void OnFirstTick() => Car.FirstTick();
    protected override void OnFrame() => Car.Move();
    protected override void OnPhysicsStep() => Car.PhysicsStep();
    protected override void OnTeardown() => Car.Teardown();
}

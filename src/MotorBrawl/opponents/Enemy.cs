using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Opponents;

/// <summary>
/// The ordinary two-wheel enemy car, on a stage gate and in the arena: it turns round, mounts its
/// weapons and chases the player's car, left at 800 and right at 1200, once a short start delay is over.
/// </summary>
public sealed class Enemy : Component, IOpponentCar
{
    public static readonly EnemyCarRules Rules = new();

    public Enemy() => Car = new EnemyCar(this, Rules);

    /// <summary>The car's state and steps.</summary>
    public EnemyCar Car { get; }

    public void Init(CheckPoin poin, Transform shadow) => Car.Init(poin, shadow);
    public void Init(CheckPoinArena poin, Transform shadow) => Car.Init(poin, shadow);

    protected override void OnCreate() => Car.Create();
    protected override void OnFirstTick() => Car.FirstTick();
    protected override void OnFrame() => Car.Move();
    protected override void OnPhysicsStep() => Car.PhysicsStep();
    protected override void OnTeardown() => Car.Teardown();
}

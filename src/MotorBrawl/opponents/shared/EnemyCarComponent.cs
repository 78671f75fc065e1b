using MotorBrawl.Engine;

namespace MotorBrawl.Opponents;

/// <summary>
/// Base of the opponents that drive as an enemy car: the car's state and steps are an
/// <see cref="EnemyCar"/> on the rules of the kind, and each hook hands on to it.
/// </summary>
public abstract class EnemyCarComponent : Component
{
    protected EnemyCarComponent(EnemyCarRules rules) => Car = new EnemyCar(this, rules);

    /// <summary>The car's state and steps.</summary>
    public EnemyCar Car { get; }

    protected override void OnCreate() => Car.Create();
    protected override void OnFirstTick() => Car.FirstTick();
    protected override void OnFrame() => Car.Move();
    protected override void OnPhysicsStep() => Car.PhysicsStep();
    protected override void OnTeardown() => Car.Teardown();
}

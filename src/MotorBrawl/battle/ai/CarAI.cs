using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Battle;

/// <summary>What both car AIs are: a start message that sets the machine going at the rival, the rival's death that stops it.</summary>
public abstract class CarAI : Component
{
    // Kept out of the copied fields: every copy of a car gets a machine of its own.
    readonly CarAIMachine machine;
    readonly Subscriptions subscriptions = new();

    protected CarAI(float forwardSpeed, float backSpeed) => machine = new CarAIMachine(forwardSpeed, backSpeed);

    public CarAIMachine Machine => machine;

    protected abstract MessageEnum StartMessage { get; }
    protected abstract MessageEnum RivalDieMessage { get; }
    protected abstract IEnumerable<string> WheelNames { get; }

    protected override void OnCreate() => subscriptions.On(StartMessage, StartState).On(RivalDieMessage, UpdateDie);

    protected override void OnTeardown() => subscriptions.RemoveAll();

    protected override void OnFirstTick() => machine.FindWheels(Transform, WheelNames);

    protected override void OnPhysicsStep() => machine.Step();

    public abstract void StartState();

    public void UpdateDie() => machine.UpdateDie();
}

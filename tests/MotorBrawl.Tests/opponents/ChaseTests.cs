/*
 * Drives opponent cars on real ground and reads the motor speed of their wheels and the distance
 * they cover. A test places the player, stages the car with a gate, lets it settle, then sends
 * ChangeGame and later EndGame. Moving the player to the other side of the car is what makes it
 * reverse. Other tests end the fight during the start delay or remove the player, and expect the
 * motors to stay at zero.
 */
using MotorBrawl.Engine;
using Xunit;
using static MotorBrawl.Tests.OpponentRig;

namespace MotorBrawl.Tests;

/// <summary>The driving opponents, in physics: when they start, which way and how fast they chase, and that they stop.</summary>
public sealed class ChaseTests
{
    /// <summary>Gate kind, car id, wheels, speed toward a player on the left and on the right, seconds before the first drive.</summary>
    public static TheoryData<int, int, int, float, float, float> Cars => new()
    {
        { 0, 10003, 2, -800f, 1200f, 0.3f },
        { 0, 10009, 3, -800f, 600f, 0.3f },
        { 1, 30004, 2, -800f, 800f, 0f },
        { 2, 20001, 2, -500f, 500f, 0f },
        { 3, 20002, 2, -500f, 500f, 0f },
    };

    [Theory]
    [MemberData(nameof(Cars))]
    public void ATurnedOpponentChasesThePlayerBothWaysAndStopsAtTheEnd(int pointType, int carId, int wheelCount, float left, float right, float delay)
    {
        using var rig = new OpponentRig();
        rig.Ground();
        var wheels = wheelCount == 3 ? EnemyWheels.ThreeWheels : EnemyWheels.TwoWheels;
        var car = rig.Car(carId.ToString(), 0f, wheels);
        rig.SetPlayerX(-8f);
        Stage(car, Gate(pointType, carId), rig.Shadow);
        // Half a second for the car to drop onto its wheels before the fight, so that settling is
        // not taken for driving.
        rig.Step(30);

        rig.Send(MessageEnum.ChangeGame);
        if (delay > 0f)
        {
            // 17 steps are 0.28 s, just short of the 0.3 s delay; the next 15 bring it to 0.53 s.
            // Cars without a delay get only those 15.
            rig.Step(17);
            AssertMotors(car, wheels, 0f, "before the start delay");
        }
        rig.Step(15);
        AssertMotors(car, wheels, left, "player on the left");
        float x = car.Transform.Position.X;
        rig.Step(40);
        Assert.True(car.Transform.Position.X < x - 0.2f, $"it drove left: {x} -> {car.Transform.Position.X}");

        rig.SetPlayerX(car.Transform.Position.X + 8f);
        rig.Step();
        AssertMotors(car, wheels, right, "player on the right");
        x = car.Transform.Position.X;
        // It first has to brake from its run to the left.
        rig.Step(120);
        Assert.True(car.Transform.Position.X > x + 0.3f, $"it drove right: {x} -> {car.Transform.Position.X}");

        // At equal positions neither side applies, and the car has to pick left rather than stop.
        rig.SetPlayerX(car.Transform.Position.X);
        rig.Step();
        Assert.True(MotorSpeedOf(car, "TyreL") < 0f, "level with the player it drives left");

        rig.Send(MessageEnum.EndGame);
        // Checked once straight after the message, so the stop needs no step, and again after ten
        // steps to show that nothing restarts the motors.
        AssertMotors(car, wheels, 0f, "after the fight");
        rig.Step(10);
        AssertMotors(car, wheels, 0f, "after the fight");
    }

    [Fact]
    public void AFightEndedDuringTheStartDelayLeavesTheCarStanding()
    {
        using var rig = new OpponentRig();
        rig.Ground();
        var car = rig.Car("10003", 0f);
        rig.SetPlayerX(-8f);
        Stage(car, Gate(0, 10003), rig.Shadow);
        rig.Step(30);

        rig.Send(MessageEnum.ChangeGame);
        // Five steps are 0.08 s, well inside the 0.3 s delay; the 60 after the end go far past it,
        // so a delayed start still pending would show itself.
        rig.Step(5);
        rig.Send(MessageEnum.EndGame);
        rig.Step(60);

        AssertMotors(car, EnemyWheels.TwoWheels, 0f, "the fight ended before it drove");
        var enemy = car.GetComponent<Enemy>()!.Car;
        // Here isGame is true although the fight has ended, so it does not tell whether the car
        // drives; the idle form does.
        Assert.True(enemy.isGame);
        Assert.Equal(EnemyForm.idle, enemy.form);
    }

    [Fact]
    public void WithThePlayersCarGoneTheOpponentsSkipTheirFrames()
    {
        using var rig = new OpponentRig();
        rig.Ground();
        var car = rig.Car("10003", 0f);
        var boss = rig.Floating("30002", 3f);
        Mounts(boss, EnemyMounts.CarPaths);
        Path(boss, EnemyBoos_30002.SawChild);
        rig.SetPlayerX(-8f);
        Stage(car, Gate(0, 10003), rig.Shadow);
        Stage(boss, Gate(1, 30002), rig.Shadow);
        rig.Step();
        rig.Send(MessageEnum.ChangeGame);
        // The player goes before any step of the fight, and 90 steps, or 1.5 s, outlast both the
        // car's start delay and the spinning boss's second of waiting.
        Objects.Destroy(rig.Player);

        rig.Step(90);

        AssertMotors(car, EnemyWheels.TwoWheels, 0f, "nobody to chase");
        Assert.DoesNotContain(rig.Run.Log.Entries, e => e.Message.Contains("Exception"));
    }

    /// <summary>
    /// Compares exactly, without tolerance: the motor speed is the value that was set, not one
    /// measured from the physics.
    /// </summary>
    static void AssertMotors(SceneObject car, IReadOnlyList<string> wheels, float speed, string when)
    {
        foreach (var wheel in wheels) Assert.True(MotorSpeedOf(car, wheel) == speed, $"{wheel} {when}: {MotorSpeedOf(car, wheel)}, expected {speed}");
    }
}

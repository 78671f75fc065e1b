/*
 * Boots the battle scene, feeds held swipes for a set number of frames and reads the car's motors,
 * ramp timers and body. Most tests go through StartFight first, because a swipe turns the motors
 * only once the fight has begun. Hold both feeds the swipe and runs the frames, so its count is
 * also the length of the ramp. CarBonusTests, at the end, follows a selected car's bonus values
 * into the battle screen.
 */
using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

/// <summary>Swipe driving of the player's cars through the real physics of the standing scene.</summary>
public sealed class DrivingTests
{
    [Fact]
    public void AHeldLeftRampsTheMotorsAndDrivesTheCarLeftUntilReleased()
    {
        using var run = BattleStand.Boot();
        run.Host.StepSeconds(1f);
        run.StartFight();
        var car = BattleStand.PlayerCar;
        float startX = car.Transform.Position.X;

        run.Hold(SwipeDirection.Left, 1);
        // The ramp is steep at first and then flattens: one frame gives about 115, yet fifty give
        // 1200 and not fifty times as much. The third argument is a tolerance, not a number of
        // decimals.
        Assert.Equal(-115.3f, car.jmLeft.MotorSpeed, 0.1f);
        Assert.Equal(car.jmLeft.MotorSpeed, car.leftWhell!.Motor.MotorSpeed);
        Assert.Equal(car.jmLeft.MotorSpeed, car.rightWhell!.Motor.MotorSpeed);
        run.Hold(SwipeDirection.Left, 49);
        Assert.Equal(-1200f, car.jmLeft.MotorSpeed, 0.5f);
        Assert.True(car.Transform.Position.X < startX - 0.5f, $"the car went from {startX} to {car.Transform.Position.X}");

        // One frame without a swipe clears the flag, the motor and the ramp timer together, so the
        // next swipe ramps from zero again.
        run.Hold(SwipeDirection.None, 1);
        Assert.False(car.iSLeft);
        Assert.Equal(0f, car.leftWhell.Motor.MotorSpeed);
        Assert.Equal(0f, car.t_left);
    }

    [Fact]
    public void SwipesDuringTheOpeningMoveDriveFromTheFightsStart()
    {
        using var run = BattleStand.Boot();
        Main.gameMode = GameMode.pve;
        BattleStand.CameraMove.Init();
        run.Hold(SwipeDirection.Right, 3);
        var car = BattleStand.PlayerCar;
        Assert.True(car.iSRight);
        Assert.Equal(0f, car.jmLeft.MotorSpeed);

        // The wait calls StepFrame and not Hold, so the motor is turned by the swipe already held.
        // One more frame follows isGesture, since the motor is set in a frame that finds it true.
        for (int i = 0; i < 60 && !car.isGesture; i++) run.Host.StepFrame();
        run.Host.StepFrame();
        Assert.True(car.jmRight.MotorSpeed > 0f);
    }

    [Fact]
    public void AtTheLimitTheMotorsHoldAndNoFurtherPushComes()
    {
        using var run = BattleStand.Boot();
        run.StartFight();
        var car = BattleStand.PlayerCar;
        car.speed = 12f;

        run.Hold(SwipeDirection.Left, 88);
        Assert.Equal(-1504f, car.jmLeft.MotorSpeed, 2f);
        float held = car.jmLeft.MotorSpeed;
        float t = car.t_left;
        // The motor must match exactly after ten more frames while t_left goes on growing, so it
        // is the speed that is capped here and not the timer.
        run.Hold(SwipeDirection.Left, 10);
        Assert.Equal(held, car.jmLeft.MotorSpeed);
        Assert.True(car.t_left > t);
    }

    [Fact]
    public void NoPushWhileTheCarIsInTheAir()
    {
        using var run = BattleStand.Boot();
        run.StartFight();
        var car = BattleStand.PlayerCar;
        // Without gravity on every body of the car, wheels included, it hangs where it was lifted
        // for as long as the test needs.
        foreach (var body in car.SceneObject.GetComponentsInChildren<RigidBody>()) body.GravityScale = 0f;
        car.Transform.Position += new Vector3(0f, 6f, 0f);
        run.Host.StepFrames(3);
        // Speed left over from the lift is cleared, so that any sideways motion measured later
        // must come from the swipe.
        car.rig!.Velocity = Vector2.Zero;
        Assert.False(car.wheel!.isConnectGround);

        run.Hold(SwipeDirection.Left, 5);

        Assert.True(car.jmLeft.MotorSpeed < 0f);
        Assert.True(MathF.Abs(car.rig.Velocity.X) < 0.2f, $"the car moved at {car.rig.Velocity.X} in the air");
    }

    [Fact]
    public void TheThreeWheelerCapsItsRampAndIgnoresSwipesBeforeTheFight()
    {
        using var run = BattleStand.Boot();
        run.Player.AddCar(GameIds.ThreeWheeler);
        run.Player.SetSelectCar(GameIds.ThreeWheeler);
        // CreatePlayer builds the car from the current selection, so it has to follow
        // SetSelectCar.
        run.Bus.Send(MessageEnum.CreatePlayer);
        run.Host.StepSeconds(1f);
        var car = Assert.IsType<PlayerMoreWheel>(BattleStand.PlayerCar);
        Assert.NotNull(car.middletWhell);

        run.Hold(SwipeDirection.Left, 5);
        // Before the fight this car does not even record the swipe, unlike the one in the
        // opening-move test, which keeps its flag set.
        Assert.False(car.iSLeft);

        run.StartFight();
        car.speed = 20f;
        run.Hold(SwipeDirection.Left, 100);
        // Here the timer itself stops at RampLimit, and the motor stays at 1200 * 1.03125 = 1237.5
        // however long the swipe is held.
        Assert.Equal(PlayerMoreWheel.RampLimit, car.t_left);
        Assert.Equal(-1200f * 1.03125f, car.jmLeft.MotorSpeed, 0.5f);
        Assert.Equal(car.jmLeft.MotorSpeed, car.middletWhell!.Motor.MotorSpeed);
    }

    [Fact]
    public void RepeatedPropertyChangesDoNotCompoundTheSuspension()
    {
        using var run = BattleStand.Boot();
        var car = BattleStand.PlayerCar;
        var weight = run.Player.GetProperty().Find(p => p.propertyType == PlayerCar.WeightProperty)!;
        weight.propertylevel = 5;

        run.Bus.Send(MessageEnum.PropertyChange);
        float once = car.leftWhell!.Suspension.Frequency;
        run.Bus.Send(MessageEnum.PropertyChange);
        run.Bus.Send(MessageEnum.PropertyChange);

        // If the weight had not risen, the expected frequency would equal the default and the
        // checks below would pass without proving anything.
        Assert.True(car.weight > car.weightOri);
        // The expected value is worked out from weightOri, so each change has to start from the
        // default suspension and not from the frequency set last time.
        Assert.Equal(CarFrame.DefaultSuspension + (car.weight - car.weightOri) * PlayerCar.FrequencyPerWeight, once, 4);
        Assert.Equal(once, car.leftWhell.Suspension.Frequency);
        Assert.Equal(once, car.rightWhell!.Suspension.Frequency);
        Assert.Equal(car.weight, car.rig!.Mass, 3);
    }

    [Fact]
    public void TheEndOfTheFightStopsTheCar()
    {
        using var run = BattleStand.Boot();
        run.StartFight();
        var car = BattleStand.PlayerCar;
        run.Hold(SwipeDirection.Right, 30);

        run.Bus.Send(MessageEnum.EndGame);
        // No frame runs between the message and these checks, so EndGame stops the car by itself;
        // the later swipe shows that it stays stopped.
        Assert.False(car.isGesture);
        Assert.Equal(0f, car.rightWhell!.Motor.MotorSpeed);
        run.Hold(SwipeDirection.Right, 5);
        Assert.Equal(0f, car.rightWhell.Motor.MotorSpeed);
    }
}

/// <summary>A car's bonus values reach the player's side of the battle screen as the fight starts.</summary>
public sealed class CarBonusTests
{
    /// <summary>
    /// Car 10016 carries two bonuses at once and 10001 none, which shows that the values are set
    /// independently and stay at zero without a bonus.
    /// </summary>
    [Theory]
    [InlineData(10007, 10f, 0f, 0f)]
    [InlineData(10010, 0f, 15f, 0f)]
    [InlineData(10013, 0f, 0f, 20f)]
    [InlineData(10016, 0f, 20f, 20f)]
    [InlineData(10001, 0f, 0f, 0f)]
    public void BonusValuesApplyWhenTheFightStarts(int car, float dr, float melee, float remote)
    {
        using var run = BattleStand.Boot();
        run.Player.AddCar(car);
        run.Player.SetSelectCar(car);
        run.Bus.Send(MessageEnum.CreatePlayer);
        run.Host.StepFrame();

        var screen = run.StartGateBattle();
        // The values are read only once ChangeGame has been sent, and enemyDR shows that they do
        // not reach the other side.
        run.StepUntil(MessageEnum.ChangeGame);

        Assert.Equal(dr, screen.playerDR);
        Assert.Equal(melee, screen.playerMeleeThrons);
        Assert.Equal(remote, screen.playerRemoteThrons);
        Assert.Equal(0f, screen.enemyDR);
    }
}

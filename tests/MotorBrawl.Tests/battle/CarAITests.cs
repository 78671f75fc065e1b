/*
 * Checks a car AI's state changes by stepping it a counted number of times and reading the motor
 * speed left on the wheel joints. The constructor builds a car with three jointed wheels and a
 * bare rival, and xUnit makes a new instance for each case, so nothing carries over. Most tests
 * drive a CarAIMachine directly through Place, Machine and Step. The last two add PlayerAI or
 * EnemyAI to the car instead and reach the machine through host frames and bus messages.
 */
using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

/// <summary>The car AI's state table on a bare floor: two stand-in cars placed by hand, the wheels' motors read back.</summary>
public sealed class CarAITests : IDisposable
{
    readonly GameHarness run = new();
    readonly SceneObject car;
    readonly SceneObject rival;

    public CarAITests()
    {
        // A SceneObject is created without naming a host, so this harness has to be the current
        // one before the car and rival are built.
        run.Host.MakeCurrent();
        car = new SceneObject("car");
        foreach (var wheel in new[] { CarLayouts.Left, CarLayouts.Right, CarLayouts.Middle })
        {
            var tyre = new SceneObject(wheel);
            tyre.Transform.SetParent(car.Transform, false);
            tyre.AddComponent<WheelJoint>();
        }
        rival = new SceneObject("rival");
    }

    public void Dispose() => run.Dispose();

    float Motor(string wheel = CarLayouts.Left) => car.Transform.Find(wheel)!.SceneObject.GetComponent<WheelJoint>()!.Motor.MotorSpeed;

    void Place(float carX, float rivalX)
    {
        car.Transform.Position = new Vector3(carX, 0, 0);
        rival.Transform.Position = new Vector3(rivalX, 0, 0);
    }

    /// <summary>
    /// The car has all three joints in either case; threeWheel only decides whether the machine is
    /// told about the middle one. The wheels are found before Start, so the first Step already has
    /// motors to set.
    /// </summary>
    CarAIMachine Machine(PlayerMoveState initial, bool threeWheel = false)
    {
        var m = new CarAIMachine(PlayerAI.ForwardFactor * PlayerAI.BaseSpeed, PlayerAI.BackFactor * PlayerAI.BaseSpeed);
        m.FindWheels(car.Transform, threeWheel ? [CarLayouts.Left, CarLayouts.Middle, CarLayouts.Right] : [CarLayouts.Left, CarLayouts.Right]);
        m.Start(initial, rival);
        return m;
    }

    [Fact]
    public void TheFoolReAimsEveryStepAndDrivesEveryWheel()
    {
        Place(0, 5);
        var m = Machine(PlayerMoveState.FoolForward, true);
        m.Step();
        Assert.Equal((PlayerMoveState.FoolForward, 1600f, 1600f), (m.state, Motor(), Motor(CarLayouts.Middle)));
        // With both cars at x = 5 the rival no longer counts as being to the right, so the aim
        // turns to -1600. BackMove then runs against that last aim at the back speed, which gives
        // +1200.
        Place(5, 5);
        m.Step();
        Assert.Equal(-1600f, Motor());
        m.BackMove();
        Assert.Equal(1200f, Motor(CarLayouts.Right));
    }

    /// <summary>
    /// Both limits belong to the waiting band: 8 and 12 stay, 7.9 and 12.1 leave. The test steps
    /// twice because a change chosen in one step shows in state only on the next.
    /// </summary>
    [Theory]
    [InlineData(8f, PlayerMoveState.Undefined)]
    [InlineData(12f, PlayerMoveState.Undefined)]
    [InlineData(7.9f, PlayerMoveState.Back)]
    [InlineData(12.1f, PlayerMoveState.FollowPlayerInDefendMode)]
    public void UndefinedWaitsBetweenEightAndTwelve(float distance, PlayerMoveState next)
    {
        Place(0, distance);
        var m = Machine(PlayerMoveState.Undefined);
        m.ChangeState(PlayerMoveState.Undefined);
        m.Step();
        m.Step();
        Assert.Equal(next, m.state);
        if (next == PlayerMoveState.Undefined) Assert.Equal(0f, Motor());
    }

    [Fact]
    public void ForwardRamsThenBacksOffAndRamsTwiceMore()
    {
        Place(0, 3);
        var m = Machine(PlayerMoveState.Forward);
        int steps = 0;
        while (m.stateWillBe == PlayerMoveState.Forward && steps < 500)
        {
            // Steps 0 to 29 are close, 30 to 59 away and 60 to 105 close again: 30 + 46 = 76 close
            // steps, and 106 in all. A timer that restarted on the return would need 76 more steps
            // after step 60.
            if (steps == 30) Place(0, 10);
            if (steps == 60) Place(0, 3);
            m.Step();
            steps++;
        }
        // 76 close steps to 1.5 AI seconds; away for 30 steps the timer waited, it did not start again.
        Assert.Equal(76 + 30, steps);
        Assert.Equal(PlayerMoveState.BackStorage, m.stateWillBe);
        var seen = new List<(PlayerMoveState, int)>();
        for (int i = 0; i < 1000 && seen.Count < 4; i++)
        {
            var before = m.state;
            m.Step();
            // Only changes of state are recorded, each with the crash count at that moment, so the
            // list shows the count rising on entry to ForwardCrash and holding through
            // BackStorage.
            if (m.state != before) seen.Add((m.state, m.forwardCrashIndex));
        }
        Assert.Equal([(PlayerMoveState.BackStorage, 0), (PlayerMoveState.ForwardCrash, 1), (PlayerMoveState.BackStorage, 1), (PlayerMoveState.ForwardCrash, 2)], seen);
        for (int i = 0; i < 300 && m.state != PlayerMoveState.Forward; i++) m.Step();
        Assert.Equal((PlayerMoveState.Forward, 0), (m.state, m.forwardCrashIndex));
    }

    [Fact]
    public void BackInNormalModeTurnsForwardOneHundredAndTwoStepsAfterItWasEntered()
    {
        Place(0, 20);
        var m = Machine(PlayerMoveState.BackInNormalMode);
        int ticks = 0;
        while (m.state != PlayerMoveState.Forward && ticks < 500)
        {
            m.Step();
            ticks++;
        }
        // The first step enters the state; 101 additions pass 2 AI seconds; the change comes a step later.
        Assert.Equal(1 + 102, ticks);
    }

    [Fact]
    public void BackPushesARivalThatStaysCloseAndRetreatsFromOneThatParts()
    {
        Place(0, 3);
        var m = Machine(PlayerMoveState.Back);
        // One step enters Back and 102 more run it out, the same count as for BackInNormalMode
        // above.
        for (int i = 0; i < 103; i++) m.Step();
        Assert.Equal(PlayerMoveState.PushInDefendMode, m.state);
        Assert.Equal(1600f, Motor());
        for (int i = 0; i < 53; i++) m.Step();
        Assert.Equal(PlayerMoveState.Back, m.state);
        // A distance of 8 is the near edge of the waiting band, so Back gives way to Undefined
        // here and not to another push.
        Place(0, 8);
        m.Step();
        m.Step();
        Assert.Equal(PlayerMoveState.Undefined, m.state);
    }

    [Fact]
    public void TheRivalsDeathStopsTheWheelsAtOnceAndANewStartRestarts()
    {
        Place(0, 5);
        var ai = car.AddComponent<PlayerAI>();
        run.Host.StepFrame();
        ai.StartState();
        ai.Machine.rival = rival;
        run.Host.StepFrame();
        Assert.Equal(1600f, Motor());
        run.Bus.Send(MessageEnum.EnemyDie);
        // The motor is read before any frame has run: the message itself stops the wheels, while
        // state still shows the old value until the next frame.
        Assert.Equal((0f, PlayerMoveState.FoolForward), (Motor(), ai.state));
        run.Host.StepFrame();
        Assert.Equal(PlayerMoveState.GameOver, ai.state);
        run.Bus.Send(MessageEnum.PlayerStart);
        // The rival is handed over again after PlayerStart and before the frame that aims at it,
        // as was done after StartState.
        ai.Machine.rival = rival;
        run.Host.StepFrame();
        Assert.Equal((PlayerMoveState.FoolForward, 1600f), (ai.state, Motor()));
    }

    [Fact]
    public void TheEnemyTwinDrivesSlowerAtThePlayerAndStopsWhenThePlayerDies()
    {
        // The car now stands to the right of its rival, so the drive is negative; 800 is half the
        // speed the player's AI reaches.
        Place(10, 0);
        var ai = car.AddComponent<EnemyAI>();
        run.Host.StepFrame();
        ai.StartState();
        ai.Machine.rival = rival;
        run.Host.StepFrame();
        Assert.Equal((MoveState.Forward, -800f), (ai.state, Motor()));
        run.Bus.Send(MessageEnum.PlayerDie);
        run.Host.StepFrame();
        Assert.Equal((MoveState.GameOver, 0f), (ai.state, Motor()));
    }
}

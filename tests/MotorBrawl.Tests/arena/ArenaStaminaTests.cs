/*
 * Checks how arena stamina is lost and regained over time, using a clock the tests move by hand. A
 * start time and a running flag in the record drive it: each full period since the start gives one
 * point, up to 5, where the clock stops. ReductionBlood takes a point, HPRefresh and AddBlood
 * grant the periods served, and RevertTime gives the seconds left in the current one.
 */
using Xunit;

namespace MotorBrawl.Tests;

/// <summary>Stamina over the fake UTC clock: points lost by defeats, periods served, the cap, a clock set back.</summary>
public sealed class ArenaStaminaTests
{
    /// <summary>
    /// Reads the same clock that run.Clock.Advance moves, so expected start times can be compared
    /// exactly.
    /// </summary>
    static long Now() => CountdownManager.UnixNow();

    [Fact]
    public void DefeatsFromFullStaminaAllCountFromTheFirstPeriod()
    {
        using var run = new GameHarness().Boot();
        var arena = ArenaDate.Initial();
        long start = Now();
        arena.ReductionBlood();
        Assert.Equal((4, true, start), (arena.GetHP(), arena.GetIsRevert(), arena.arenaDate.initialTime));
        for (int i = 0; i < 4; i++)
        {
            run.Clock.Advance(TimeSpan.FromSeconds(10));
            arena.ReductionBlood();
        }
        // Later defeats leave the start time alone; restarting it would push the next point back
        // with every loss. A sixth defeat at 0 stays at 0, and four steps of 10 s have used 40 s
        // of the period.
        Assert.Equal((0, true, start), (arena.GetHP(), arena.GetIsRevert(), arena.arenaDate.initialTime));
        arena.ReductionBlood();
        Assert.Equal(0, arena.GetHP());
        Assert.Equal(ArenaDate.addvimwaittime - 40, arena.RevertTime());
    }

    /// <summary>
    /// A period is 300 s. After 700 s, 2 points become 4 and 100 s of the third period are served,
    /// leaving 200. After 650 s, 3 points reach the cap of 5, so the clock stops and the remaining
    /// 50 s are dropped.
    /// </summary>
    [Theory]
    [InlineData(2, 700, 4, true, 200)]
    [InlineData(3, 650, 5, false, 0)]
    [InlineData(4, 299, 4, true, 1)]
    [InlineData(0, 1500, 5, false, 0)]
    [InlineData(1, 0, 1, true, 300)]
    public void TheLobbyCatchesUpThePeriodsServedWhileItWasClosed(int hp, int elapsed, int hpAfter, bool running, int left)
    {
        using var run = new GameHarness().Boot();
        var record = ArenaDate.Initial().arenaDate;
        record.hp = hp;
        record.isRevert = true;
        record.initialTime = Now();
        run.Clock.Advance(TimeSpan.FromSeconds(elapsed));
        ArenaDate.Initial().HPRefresh();
        Assert.Equal((hpAfter, running), (record.hp, record.isRevert));
        if (running) Assert.Equal(left, ArenaDate.Initial().RevertTime());
    }

    [Theory]
    [InlineData(3, 1, 4, true, 300)]
    [InlineData(0, 12, 5, false, 0)]
    [InlineData(1, 2, 3, true, 300)]
    [InlineData(4, 1, 5, false, 0)]
    public void EveryFullPeriodServedGivesItsPointAndTheCapStopsTheClock(int hp, int periods, int hpAfter, bool running, int left)
    {
        using var run = new GameHarness().Boot();
        var arena = ArenaDate.Initial();
        arena.arenaDate.hp = hp;
        arena.arenaDate.isRevert = true;
        arena.arenaDate.initialTime = Now();
        run.Clock.Advance(TimeSpan.FromSeconds(ArenaDate.addvimwaittime * periods));
        Assert.True(arena.RevertTime() <= 0);
        // One call grants all the periods served: 1 point after two periods becomes 3, and 0 after
        // twelve stops at 5. The time served is an exact multiple, so a clock still running shows
        // a full 300 s.
        arena.AddBlood();
        Assert.Equal((hpAfter, running), (arena.GetHP(), arena.GetIsRevert()));
        if (running) Assert.Equal(left, arena.RevertTime());
    }

    [Fact]
    public void BeginAtFullStaminaStartsTheClockThatADefeatThenRunsOn()
    {
        using var run = new GameHarness().Boot();
        var arena = ArenaDate.Initial();
        arena.SetInitialTime();
        Assert.True(arena.GetIsRevert());
        arena.ReductionBlood();
        run.Clock.Advance(TimeSpan.FromSeconds(120));
        arena.HPRefresh();
        // 300 s less the 120 served leaves 180, shown as 03:00.
        Assert.Equal((4, 180), (arena.GetHP(), arena.RevertTime()));
        Assert.Equal("03:00", CountdownManager.GetSecondString(arena.RevertTime(), false));
    }

    [Fact]
    public void AClockSetBackRestartsThePeriodAndTakesNothing()
    {
        using var run = new GameHarness().Boot();
        var arena = ArenaDate.Initial();
        arena.arenaDate.hp = 2;
        arena.arenaDate.isRevert = true;
        arena.arenaDate.initialTime = Now();
        run.Clock.Advance(TimeSpan.FromHours(-3));
        // A start time in the future counts as a period just begun; plain subtraction would give a
        // wait of over three hours.
        Assert.Equal(ArenaDate.addvimwaittime, arena.RevertTime());
        arena.HPRefresh();
        // The refresh moves the start to the new present, so one ordinary period from here earns
        // the next point.
        Assert.Equal((2, true, Now()), (arena.GetHP(), arena.GetIsRevert(), arena.arenaDate.initialTime));
        run.Clock.Advance(TimeSpan.FromSeconds(ArenaDate.addvimwaittime + 1));
        arena.HPRefresh();
        Assert.Equal(3, arena.GetHP());
    }
}

/*
 * Checks which of its two cars each side fields, a choice computed from the last winner and the
 * hub's two lost-car counters. The test sets those inputs directly and reads ArenaSlot's static
 * properties, with no match running.
 */
using Xunit;

namespace MotorBrawl.Tests;

/// <summary>The arena slot rule: which car of each side takes the field from the last winner and the side's lost cars.</summary>
public sealed class ArenaSlotTests
{
    /// <summary>
    /// A side moves to its second car once it has lost one, and a winner keeps the car it has. With
    /// a loss each, both field their second cars, whoever won last.
    /// </summary>
    [Theory]
    [InlineData(WinnerStatus.Undefine, 0, 0, true, true)]
    [InlineData(WinnerStatus.Player, 0, 1, true, false)]
    [InlineData(WinnerStatus.Player, 1, 1, false, false)]
    [InlineData(WinnerStatus.Enemy, 1, 0, false, true)]
    [InlineData(WinnerStatus.Enemy, 1, 1, false, false)]
    public void TheLastWinnerAndTheLostCarsChooseEachSidesCar(WinnerStatus winner, int playerLost, int enemyLost, bool playerFirst, bool enemyFirst)
    {
        using var run = new GameHarness().Boot();
        run.FillSlots(TestContent.FreeCar, TestContent.CoinCar);
        var hub = ArenaCombatManager.Initial();
        (hub.playerCurIndex, hub.enemyCurIndex) = (playerLost, enemyLost);
        UIArenaCombatView.winner = winner;
        Main.gameMode = GameMode.arena;
        // The ids 1 and 2 only tell the two entries apart.
        var record = new CheckPoinArena { oneCar = new EnemyArena { carId = 1 }, twoCar = new EnemyArena { carId = 2 } };
        Assert.Equal((playerFirst, enemyFirst), (ArenaSlot.PlayerFirst, ArenaSlot.EnemyFirst));
        Assert.Equal(playerFirst ? TestContent.FreeCar : TestContent.CoinCar, ArenaSlot.PlayerCarId);
        Assert.Equal(enemyFirst ? 1 : 2, ArenaSlot.EnemyCar(record)!.carId);
        Assert.Equal(winner switch { WinnerStatus.Undefine => 1, WinnerStatus.Enemy => 2, _ => 0 }, ArenaSlot.PlayerFirstBuild);
        // Outside arena mode the slots are ignored and the player's selected car is used.
        Main.gameMode = GameMode.pve;
        Assert.Equal(run.Player.GetSelectCar(), ArenaSlot.PlayerCarId);
    }
}

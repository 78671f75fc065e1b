/*
 * Checks the arena's saved record, the JSON kept under its own store key, through three moments:
 * first creation, a save and reload, and the loading of incomplete data. Each test boots a game
 * and reaches the record through ArenaDate.Initial(). Restart() followed by Boot() starts a second
 * run on what the first one stored, so only values that reached the store can pass.
 */
using Xunit;

namespace MotorBrawl.Tests;

public class ArenaRecordTests
{
    [Fact]
    public void ANewArenaRecordIsTheEntryOfTheLadderWrittenAtOnce()
    {
        using var run = new GameHarness().Boot();
        var arena = ArenaDate.Initial();
        var record = arena.arenaDate;
        Assert.Equal((5, 1, 0, 5, 0L, false), (record.series, record.rank, record.starLevel, record.hp, record.initialTime, record.isRevert));
        Assert.Equal((0, 0), (record.oneCar.carID, record.twoCar.carID));
        Assert.Empty(record.oneCar.weaponList);
        Assert.Equal((DanStarEnum.none, RankEnum.none, 0), (arena.star, arena.rank, arena.selectCar));
        // The record is already in the store with no save call made here. The exact text pins
        // field names, their order and both empty weapon lists, so a renamed or reordered field
        // fails the test.
        Assert.Equal(
            """{"series":5,"rank":1,"starLevel":0,"oneCar":{"carID":0,"weaponList":[]},"twoCar":{"carID":0,"weaponList":[]},"hp":5,"initialTime":0,"isRevert":false}""",
            run.Store.GetString(ArenaDate.DataArenaKey));
    }

    [Fact]
    public void TheArenaRecordIsSavedWithThePlayerAndLoadedBack()
    {
        using var run = new GameHarness().Boot();
        var record = ArenaDate.Initial().arenaDate;
        record.series = 3;
        record.hp = 2;
        record.isRevert = true;
        record.twoCar.carID = TestContent.FragmentCar;
        record.twoCar.weaponList.Add(new ArenaWeapon { weaponId = TestContent.RearWeapon, weaponType = 3 });
        // The arena record was changed only in memory; storing the player must carry it along.
        run.Player.Storage();

        using var next = run.Restart().Boot();
        var loaded = ArenaDate.Initial().arenaDate;
        Assert.Equal((3, 2, true), (loaded.series, loaded.hp, loaded.isRevert));
        Assert.Equal((TestContent.RearWeapon, 3), (loaded.twoCar.weaponList[0].weaponId, loaded.twoCar.weaponList[0].weaponType));
    }

    [Fact]
    public void AStoredRecordWithoutSlotsGetsEmptyOnes()
    {
        using var first = new GameHarness().Boot();
        // One slot is null as a whole and the other keeps its car but has a null weapon list, so
        // both levels of repair are covered.
        first.Store.SetString(ArenaDate.DataArenaKey, """{"series":2,"rank":3,"oneCar":null,"twoCar":{"carID":10002,"weaponList":null}}""");
        using var run = first.Restart().Boot();
        var record = ArenaDate.Initial().arenaDate;
        Assert.Equal((2, 3), (record.series, record.rank));
        Assert.Equal(0, record.oneCar.carID);
        Assert.Empty(record.twoCar.weaponList);
    }
}

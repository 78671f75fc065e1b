/*
 * Covers the arena record behind the lobby: repair of stored values on loading, the rule that a
 * mount holds one weapon, and the built-in weapon that some cars bring to a match. The repair
 * tests write JSON to the store of one harness and load it in a second one made by Restart. The
 * others work on ArenaDate directly, where SelectAddCar picks the slot that the following AddCar
 * and AddWeapon calls fill.
 */
using Xunit;

namespace MotorBrawl.Tests;

/// <summary>Stored records brought within bounds, the mounting rule, and the weapon a car comes with.</summary>
public sealed class ArenaLoadoutTests
{
    const int BuiltInWeapon = 60003;

    /// <summary>
    /// Gives the second car of the test content, the one the tests call CoinCar, a built-in weapon
    /// for site 1. The content must be changed before the harness is built from it.
    /// </summary>
    static GameHarness WithBuiltIn()
    {
        var content = new TestContent();
        content.Car.carAll[1].bringWeapon = [new BringWeapon { bringWeaponID = BuiltInWeapon, bringWeaponSite = 1 }];
        return new GameHarness(content);
    }

    /// <summary>
    /// The expected text lists rank, series, stars and stamina; "clock" means that the recovery
    /// time must also have been set to now. In the first row series 9 becomes 5, rank 0 becomes 1,
    /// 7 stars become 4 and stamina -2 becomes 0. Five stars survive in the second row, where the
    /// place is mended to the top, but become 4 in the third, at series 2.
    /// </summary>
    public static readonly TheoryData<string, string> Unusable = new()
    {
        { """{"series":9,"rank":0,"starLevel":7,"hp":-2,"isRevert":false}""", "1 5 4 0 clock" },
        { """{"series":0,"rank":4,"starLevel":5,"hp":9,"isRevert":false}""", "3 1 5 5" },
        { """{"series":2,"rank":3,"starLevel":5,"hp":3,"isRevert":false}""", "3 2 4 3 clock" },
        { """{"series":5,"rank":1,"starLevel":0,"hp":5,"oneCar":{"carID":10001,"weaponList":[{"weaponId":1,"weaponType":7},{"weaponId":50001,"weaponType":0},{"weaponId":50002,"weaponType":0},{"weaponId":70001,"weaponType":3},{"weaponId":70002,"weaponType":2}]},"twoCar":{"carID":424242,"weaponList":[{"weaponId":50001,"weaponType":0}]}}""", "1 5 0 5" },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void AStoredRecordOutOfBoundsIsMendedOnLoadingAndStillDraws(string stored, string expected)
    {
        using var first = new GameHarness().Boot();
        first.Store.SetString(ArenaDate.DataArenaKey, stored);
        using var run = first.Restart().Boot();
        var record = ArenaDate.Initial().arenaDate;
        var shown = $"{record.rank} {record.series} {record.starLevel} {record.hp}" + (expected.EndsWith("clock") ? " clock" : "");
        Assert.Equal(expected, shown);
        // Stamina below 5 must have its recovery running, or it would not come back.
        Assert.True(record.hp == 5 || record.isRevert);
        if (expected.EndsWith("clock")) Assert.Equal(CountdownManager.UnixNow(), record.initialTime);
        Assert.Single(run.Log.Errors, e => e.Contains($"\"{ArenaDate.DataArenaKey}\"") && e.Contains("must be set right"));
        Assert.All(new[] { record.oneCar, record.twoCar }, slot =>
        {
            Assert.All(slot.weaponList, w => Assert.InRange(w.weaponType, 0, 3));
            // Counts by mount rather than by type, because types 2 and 3 share the rear mount.
            Assert.Equal(slot.weaponList.Count, slot.weaponList.Select(w => ArenaDate.MountOf(w.weaponType)).Distinct().Count());
        });
        if (stored.Contains("424242"))
        {
            Assert.Equal((0, 0), (record.twoCar.carID, record.twoCar.weaponList.Count));
            // Of the five stored weapons two remain: type 7 is out of range, 50002 is a second
            // front weapon and 70002 a second rear one. The first usable weapon on each mount
            // wins.
            Assert.Equal([(50001, 0), (70001, 3)], record.oneCar.weaponList.Select(w => (w.weaponId, w.weaponType)));
        }
        var model = new UIArenaCombatModel();
        model.Load();
        // The combat model must find an entry for the mended place. Rank 3, series 2, for example,
        // has to give id 13.
        Assert.Equal(ArenaDate.Initial().GetDan() * 5 - ArenaDate.Initial().GetSeries(), model.GetCheckArenaPoint().id);
    }

    [Fact]
    public void AWellFormedRecordLoadsWithoutAWord()
    {
        using var first = new GameHarness().Boot();
        using var run = first.Restart().Boot();
        Assert.DoesNotContain(run.Log.Entries, e => e.Message.Contains($"\"{ArenaDate.DataArenaKey}\""));
    }

    [Fact]
    public void AWeaponTakesItsMountAndTheRearHoldsOneKind()
    {
        using var run = new GameHarness().Boot();
        var arena = ArenaDate.Initial();
        arena.SelectAddCar(1);
        arena.AddCar(TestContent.FreeCar);
        arena.AddWeapon(50001, 0);
        arena.AddWeapon(70002, 2);
        arena.AddWeapon(70001, 3);
        arena.AddWeapon(50002, 0);
        // A new weapon replaces the one on its mount: 70001 takes the rear from 70002, and 50002
        // the front from 50001. The front weapon is still listed first although it was added last.
        Assert.Equal([(50002, 0), (70001, 3)], arena.GetOneCar().weaponList.Select(w => (w.weaponId, w.weaponType)));
        arena.AddWeapon(70002, 2);
        Assert.Equal([(50002, 0), (70002, 2)], arena.GetOneCar().weaponList.Select(w => (w.weaponId, w.weaponType)));

        arena.SelectAddCar(2);
        arena.AddCar(TestContent.CoinCar);
        arena.AddWeapon(60001, 1);
        // GetCarWeapon answers with the number of the slot that carries the weapon, or 0 for none.
        Assert.Equal((1, 2, 0), (arena.GetCarWeapon(50002), arena.GetCarWeapon(60001), arena.GetCarWeapon(99999)));
        // A slot without a car no longer counts as carrying anything, even with its weapons still
        // listed.
        arena.GetOneCar().carID = 0;
        Assert.Equal(0, arena.GetCarWeapon(50002));

        // With slot 0 selected there is nowhere to put things, so both additions must change
        // nothing and GetCarID gives 0.
        arena.SelectAddCar(0);
        arena.AddWeapon(50001, 0);
        arena.AddCar(TestContent.FragmentCar);
        Assert.Equal((0, TestContent.CoinCar), (arena.GetCarID(), arena.GetTwoCar().carID));

        // The swap moves a car together with its weapons, so 60001 arrives in slot one with its
        // car.
        arena.ShiftChange();
        Assert.Equal((TestContent.CoinCar, 60001), (arena.GetOneCar().carID, arena.GetOneCar().weaponList[0].weaponId));
        arena.DisboardWeapon(60001);
        Assert.Empty(arena.GetOneCar().weaponList);
        arena.SelectAddCar(2);
        arena.AddCar(TestContent.FreeCar);
        Assert.Empty(arena.GetTwoCar().weaponList);
    }

    [Fact]
    public void TheCarriedWeaponComesForTheMatchAndGoesAtTheLobbysNextDrawing()
    {
        using var run = WithBuiltIn().Boot();
        var arena = ArenaDate.Initial();
        arena.SelectAddCar(1);
        arena.AddCar(TestContent.CoinCar);
        arena.AddWeapon(50001, 0);

        // SetWeapon puts the car in the slot and adds its built-in weapon beside those already
        // mounted.
        arena.SetWeapon(TestContent.CoinCar, 1);
        Assert.Equal([(50001, 0), (BuiltInWeapon, 1)], arena.GetOneCar().weaponList.Select(w => (w.weaponId, w.weaponType)));

        // The desktop saves when the window loses focus, in the middle of the match.
        run.Player.Storage();
        using var next = run.Restart().Boot();
        arena = ArenaDate.Initial();
        arena.ClearBringWeapon(arena.GetOneCar().carID, 1);
        // Slot two is empty here, and clearing it must do no harm.
        arena.ClearBringWeapon(arena.GetTwoCar().carID, 2);
        Assert.Equal([(50001, 0)], arena.GetOneCar().weaponList.Select(w => (w.weaponId, w.weaponType)));
        // Clearing a second time finds no built-in weapon and must leave 50001 mounted.
        arena.ClearBringWeapon(TestContent.CoinCar, 1);
        Assert.Single(arena.GetOneCar().weaponList);

        // The next match carries it exactly once again.
        arena.SetWeapon(TestContent.CoinCar, 1);
        Assert.Single(arena.GetOneCar().weaponList, w => w.weaponId == BuiltInWeapon);
    }

    /// <summary>
    /// Covers an id outside the content and cars for which SetWeapon has no built-in weapon to add;
    /// the slot still takes the id.
    /// </summary>
    [Theory]
    [InlineData(GameIds.ThreeWheeler)]
    [InlineData(424242)]
    [InlineData(TestContent.FreeCar)]
    public void ACarWithoutAUsableBuiltInWeaponOnlyTakesTheSlot(int carId)
    {
        using var run = WithBuiltIn().Boot();
        var arena = ArenaDate.Initial();
        arena.SetWeapon(carId, 2);
        Assert.Equal(carId, arena.GetTwoCar().carID);
        Assert.Empty(arena.GetTwoCar().weaponList);
        // The same weapon is added by hand to a car that does not bring it. Clearing goes by what
        // the car itself brings, so this one must stay.
        arena.GetTwoCar().weaponList.Add(new ArenaWeapon { weaponId = BuiltInWeapon, weaponType = 1 });
        arena.ClearBringWeapon(carId, 2);
        Assert.Single(arena.GetTwoCar().weaponList);
    }
}

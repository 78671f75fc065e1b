/*
 * Checks how an opponent's configured weapons end up on its mounts, with what attack, and how
 * extra weight stiffens its wheel springs. A test places weapon objects on a rig car or boss, runs
 * the set-up with a weapon list or arena record, and compares the mounted weapons with one string
 * from Describe. Expected attacks are read from the same configuration rows through Whole and
 * Fraction, so a change of balance data does not break them. Several tests edit configuration rows
 * or static arena state, and must do so before the set-up reads them.
 */
using MotorBrawl.Engine;
using Xunit;
using static MotorBrawl.Tests.OpponentRig;

namespace MotorBrawl.Tests;

/// <summary>Weapons and springs from the configuration: which weapon goes on which mount, with which attack.</summary>
public sealed class MountingTests
{
    /// <summary>
    /// Front and roof weapons have whole-number attacks in one table, rear weapons a fractional one
    /// in another. A missing row throws here, so expected values can only be built for levels that
    /// exist.
    /// </summary>
    static int Whole(int id, int level) => ItemManager.Initial().GetWeaponUpgrade(id, level)!.upgradeAttack;
    static float Fraction(int id, int level) => ItemManager.Initial().GetBuffWeaponUpgrade(id, level)!.buffUpgradeAttack;

    /// <summary>
    /// Gives id@mount:attack in mounting order, with an f after fractional attacks, so one
    /// comparison covers order, place, value and kind. A rear weapon reads as 70001@Three: followed
    /// by its attack and f.
    /// </summary>
    static string Describe(IEnumerable<MountedWeapon> weapons) =>
        string.Join(", ", weapons.Select(w => $"{w.WeaponId}@{w.Weapon.Transform.Parent!.Name}:{w.Attack}{(w.Fractional ? "f" : "")}"));

    static void AssertOnFactory(IEnumerable<MountedWeapon> weapons)
    {
        foreach (var w in weapons) Assert.NotNull(w.Weapon.GetComponent<WeaponManager>());
    }

    [Fact]
    public void AStageCarMountsItsListInOrderOnItsThreeMountsAndSkipsTheRest()
    {
        using var rig = new OpponentRig();
        var car = rig.Car("10003", 0f, null, null, 50001, 60001, 70001, 50002, 50004);

        // The places "four" and "front" match none of a car's three mounts, so both 50002 entries
        // drop out. The later "one" entry still mounts, so a mount can hold two weapons and a
        // skipped entry does not end the list.
        Stage(car, Gate(0, 10003, 18,
            W("one", 50001, 2), W("two", 60001, 3), W("three", 70001, 4), W("four", 50002, 1), W("front", 50002, 1), W("one", 50004, 1)), rig.Shadow);

        var weapons = car.GetComponent<Enemy>()!.Car.weapons;
        Assert.Equal($"50001@One:{Whole(50001, 2)}, 60001@Two:{Whole(60001, 3)}, 70001@Three:{Fraction(70001, 4)}f, 50004@One:{Whole(50004, 1)}", Describe(weapons));
        AssertOnFactory(weapons);
    }

    [Fact]
    public void AWeaponWithoutARowOrObjectIsLeftOffAndTheCarStillDrives()
    {
        using var rig = new OpponentRig();
        rig.Ground();
        var car = rig.Car("10003", 0f, null, null, 50001);
        rig.SetPlayerX(-8f);

        // Three different misses: 50001 has no row at level 999, 99999 is no known weapon, and
        // 50001 on the rear mount is looked up in the rear-weapon table, where it has no row.
        Stage(car, Gate(0, 10003, 18, W("one", 50001, 999), W("two", 99999, 1), W("three", 50001, 1)), rig.Shadow);
        rig.Step();
        rig.Send(MessageEnum.ChangeGame);
        rig.Step(40);

        Assert.Empty(car.GetComponent<Enemy>()!.Car.weapons);
        // The motor runs at full speed toward the player at -8, so losing every weapon did not
        // stop the behaviour from starting.
        Assert.Equal(-800f, MotorSpeedOf(car, "TyreL"));
        Assert.Contains(rig.Run.Log.Entries, e => e.Message.Contains("no upgrade row for weapon 50001 at level 999"));
        Assert.Contains(rig.Run.Log.Entries, e => e.Message.Contains("no rear-weapon upgrade row for weapon 50001"));
    }

    /// <summary>
    /// The second car is used when the player won the last round or when enemyCurIndex is already
    /// 1; otherwise the first is, including after an enemy win at index 0.
    /// </summary>
    [Theory]
    [InlineData(WinnerStatus.Undefine, 0, 1)]
    [InlineData(WinnerStatus.Enemy, 0, 1)]
    [InlineData(WinnerStatus.Player, 0, 2)]
    [InlineData(WinnerStatus.Enemy, 1, 2)]
    public void AnArenaCarMountsTheRecordOfThisRoundAtItsOwnLevels(WinnerStatus winner, int enemyIndex, int expectedCar)
    {
        using var rig = new OpponentRig();
        Main.gameMode = GameMode.arena;
        UIArenaCombatView.winner = winner;
        ArenaCombatManager.Initial().enemyCurIndex = enemyIndex;
        var record = new CheckPoinArena
        {
            oneCar = new EnemyArena { carId = 10003, front = 50001, frontLevel = 2, rear = 70001, rearLevel = 4 },
            twoCar = new EnemyArena { carId = 10003, front = 50004, frontLevel = 1, roof = 60001, roofLevel = 3, rear = 70001, rearLevel = 1 },
        };
        var car = rig.Car("10003", 0f, null, null, 50001, 50004, 60001, 70001);

        // The flag asks for the first car in every row, and both cars share id 10003, so only the
        // winner and the index can explain which weapons appear.
        car.AddComponent<EnemyParent>().Init(record, rig.Shadow.Transform, true);

        var expected = expectedCar == 1
            ? $"50001@One:{Whole(50001, 2)}, 70001@Three:{Fraction(70001, 4)}f"
            : $"50004@One:{Whole(50004, 1)}, 60001@Two:{Whole(60001, 3)}, 70001@Three:{Fraction(70001, 1)}f";
        Assert.Equal(expected, Describe(car.GetComponent<Enemy>()!.Car.weapons));
    }

    [Fact]
    public void TheScorpionStingsWithItsDrillArmsLevelAndMountsTheRestTurned()
    {
        using var rig = new OpponentRig();
        var boss = rig.Floating("30001", 40f);
        Mounts(boss, EnemyMounts.CarPaths, 50002, 11001);

        Stage(boss, Gate(1, 30001, 40, W("one", 50002, 2), W("two", 11001, 2)), rig.Shadow);

        var scorpion = boss.GetComponent<EnemyBoos_30001>()!;
        // The drill arm 11001 is not mounted as a weapon: its level's attack becomes the boss's
        // own sting. That is why it is missing from the weapon list below and its object carries
        // no WeaponManager.
        Assert.Equal(Whole(11001, 2), scorpion.attack);
        Assert.Equal($"50002@One:{Whole(50002, 2)}", Describe(scorpion.Boss.weapons));
        // The weapon is turned half round on its mount while the boss itself keeps its rotation.
        Assert.Equal(180f, scorpion.Boss.weapons[0].Weapon.Transform.LocalEulerAngles.Y, 2);
        Assert.Null(boss.Transform.Find("MountPoint/Two/11001")!.SceneObject.GetComponent<WeaponManager>());
        Assert.Equal(0f, boss.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void AScorpionWithoutADrillArmStingsWithNothing()
    {
        using var rig = new OpponentRig();
        var boss = rig.Floating("30001", 40f);
        Mounts(boss, EnemyMounts.CarPaths, 50002);
        Stage(boss, Gate(1, 30001, 40, W("one", 50002, 2)), rig.Shadow);
        // With no 11001 in the list the attack stays 0; the ordinary weapon's attack must not be
        // taken in its place.
        Assert.Equal(0, boss.GetComponent<EnemyBoos_30001>()!.attack);
    }

    [Fact]
    public void TheFortressTakesItsFourthWeaponFromItsOwnMountAtTheListedAttack()
    {
        using var rig = new OpponentRig();
        var boss = rig.Floating("30006", 45f);
        Mounts(boss, EnemyBoss_30006.MountPaths, 50007, 30006);

        // The third value means two things here: for "one" it is level 4, looked up in the upgrade
        // rows, while for "four" the 250 is the attack itself.
        boss.AddComponent<EnemyParent>().Init(new WorldBoss { bossId = 30006, ew = [W("one", 50007, 4), W("four", 30006, 250)] }, rig.Shadow.Transform);

        var fortress = boss.GetComponent<EnemyBoss_30006>()!;
        Assert.Equal($"50007@one:{Whole(50007, 4)}, 30006@four:250", Describe(fortress.Boss.weapons));
        // The fourth weapon is the very object already under the boss's mount, and it keeps its
        // rotation while the first is turned by 180.
        Assert.Same(boss.Transform.Find("MountPoint/four/30006")!.SceneObject, fortress.Boss.weapons[1].Weapon);
        Assert.Equal(180f, fortress.Boss.weapons[0].Weapon.Transform.LocalEulerAngles.Y, 2);
        Assert.Equal(0f, fortress.Boss.weapons[1].Weapon.Transform.LocalEulerAngles.Y, 2);
        Assert.True(rig.Shadow.ActiveSelf);
    }

    [Fact]
    public void TheWarTrucksFrontBladeStrikesWithTheBladeRowsAndItsOwnBodyStaysUnturned()
    {
        using var rig = new OpponentRig();
        var own = ItemManager.Initial().GetWeaponUpgrade(30004, 3)!;
        // Moves the blade's own row 500 above the 10004 row, so the test can tell which one was
        // read. The mounted attack must come from 10004.
        own.upgradeAttack = Whole(10004, 3) + 500;
        var truck = rig.Car("30004", 0f, null, null, 30004, 60002);
        var anchor = truck.Transform.Find("TyreL")!.SceneObject.GetComponent<WheelJoint>()!;
        // Taken before the set-up, because turning the truck's body would also move the wheel
        // anchors.
        var before = anchor.ConnectedAnchor;

        Stage(truck, Gate(1, 30004, 26, W("one", 30004, 3), W("two", 60002, 2)), rig.Shadow);

        var weapons = truck.GetComponent<EnemyBoos_30004>()!.Car.weapons;
        Assert.Equal($"30004@One:{Whole(10004, 3)}, 60002@Two:{Whole(60002, 2)}", Describe(weapons));
        Assert.Equal(0f, truck.Transform.EulerAngles.Y, 2);
        Assert.Equal(0f, weapons[0].Weapon.Transform.LocalEulerAngles.Y, 2);
        Assert.Equal(before, anchor.ConnectedAnchor);
    }

    [Fact]
    public void TheStageSpringsTakeTheLeftWheelsFrequencyPlusTheGatesExtraWeightOnEveryWheel()
    {
        using var rig = new OpponentRig();
        int gate = rig.Run.Player.GetGate().gateNumber;
        var row = ConfigManager.Initial().ConfigCheck.checkPoin.Last(r => r.id == gate);
        int catalogue = ItemManager.Initial().GetCarAll(row.carID)!.weight;
        // Makes the gate exactly 5 heavier than the car's catalogue weight; only this difference
        // should reach the springs.
        row.weight = catalogue + 5;
        var car = rig.Car("10009", 0f, EnemyWheels.ThreeWheels, [3f, 5f, 7f]);

        Stage(car, Gate(0, 10009), rig.Shadow);
        rig.Step();

        foreach (var wheel in EnemyWheels.ThreeWheels)
            Assert.Equal(3f + 5f * 0.9f, car.Transform.Find(wheel)!.SceneObject.GetComponent<WheelJoint>()!.Suspension.Frequency, 3);
    }

    [Fact]
    public void AGateOfTheCatalogueWeightLeavesTheTemplateSprings()
    {
        using var rig = new OpponentRig();
        int gate = rig.Run.Player.GetGate().gateNumber;
        var row = ConfigManager.Initial().ConfigCheck.checkPoin.Last(r => r.id == gate);
        // Equal weights make the extra zero, so the formula leaves just the left wheel's 3, which
        // the other wheel takes in place of its 5.
        row.weight = ItemManager.Initial().GetCarAll(row.carID)!.weight;
        var car = rig.Car("10003", 0f, null, [3f, 5f]);

        Stage(car, Gate(0, 10003), rig.Shadow);
        rig.Step();

        Assert.All(EnemyWheels.TwoWheels, w => Assert.Equal(3f, car.Transform.Find(w)!.SceneObject.GetComponent<WheelJoint>()!.Suspension.Frequency, 3));
    }

    [Fact]
    public void AnArenaCarsWeightCompoundsOverTheLevelsRowsAndStiffensItsSprings()
    {
        using var rig = new OpponentRig();
        Main.gameMode = GameMode.arena;
        const int level = 3;
        var rows = ConfigManager.Initial().ConfigUpgrade.property;
        var first = rows.First(p => p.propertyType == 3 && p.level == level);
        // A second row for the same type and level, to show that matching rows multiply rather
        // than the first or last one winning. With a catalogue weight of 20 and a first row of
        // 110, the result would be 20 * 1.1 * 1.5 = 33.
        rows.Add(new Property { propertyType = 3, level = level, upgradeValue = 150 });
        float catalogue = ItemManager.Initial().GetCarAll(10003)!.weight;
        float weight = catalogue * first.upgradeValue / 100f * 150f / 100f;
        var car = rig.Car("10003", 0f, null, [3f, 5f]);

        car.AddComponent<EnemyParent>().Init(new CheckPoinArena { weightLevel = level, oneCar = new EnemyArena { carId = 10003 } }, rig.Shadow.Transform, true);
        rig.Step();

        Assert.Equal(weight, car.GetComponent<RigidBody>()!.Mass, 3);
        Assert.All(EnemyWheels.TwoWheels, w =>
            Assert.Equal(3f + (weight - catalogue) * 0.91f, car.Transform.Find(w)!.SceneObject.GetComponent<WheelJoint>()!.Suspension.Frequency, 3));
    }
}

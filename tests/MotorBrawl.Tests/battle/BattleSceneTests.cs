/*
 * Checks what the scene builder, Create, puts into the battle scene when build messages go out on
 * the bus. Most tests boot the shipped content through BattleStand, send one or more MessageEnum
 * builds, then read the builder's fields and compare them with what the combat, map and arena
 * singletons hold. The arena tests also depend on shared state that must be set before the build
 * is sent: the two car slots in ArenaDate, the static winner and the static game mode. Those
 * values decide which slot a build reads, so the order of the setup lines matters.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public sealed class BattleSceneTests
{
    /// <summary>
    /// Boot alone has to give a complete scene, since no build message is sent here. The names
    /// carry "(Clone)" because the objects are copies of templates, and each path shows the parent
    /// that the copy hangs under.
    /// </summary>
    [Fact]
    public void TheFirstGateStandsBehindTheHomeScreenWithBothCarsOnTheGround()
    {
        using var run = BattleStand.Boot();
        var create = BattleStand.Builder;

        Assert.Equal("Main/Background/BG_4(Clone)", create.bg!.Path);
        Assert.Equal("Main/Enemy/10003(Clone)", create.enemy!.Path);
        Assert.Equal("Main/Car/10001(Clone)", create.player!.Path);
        Assert.Equal(CombatTags.Enemy, create.enemy.Tag);
        Assert.Equal(CombatTags.Player, create.player.Tag);
        Assert.NotNull(create.enemy.GetComponent<EnemyParent>());
        Assert.NotNull(create.player.GetComponent<Player>());
        Assert.Same(create.player, CombatManager.Initial().GetPlayer());
        Assert.Same(create.enemy, CombatManager.Initial().GetEnemy());
        Assert.Equal(MapType.without, MapManager.Initial().GetMapType());
        // A shadow has no parent, so it is a scene root and not part of the car it belongs to.
        // That is what lets it stay when a car is replaced, but it also means that its position
        // has to be kept in step with the car separately.
        foreach (var shadow in new[] { create.playerShadow!, create.enemyShadow! })
        {
            Assert.Null(shadow.Transform.Parent);
            Assert.True(shadow.ActiveSelf);
            Assert.Equal(BattleStage.GroundY, shadow.Transform.Position.Y, 3);
        }

        // The cars need time to settle on their wheels before contact can be checked. The lowest
        // point of a wheel is its centre height minus its radius, and that is compared with the
        // ground at one decimal place, which leaves room for a small sink or gap.
        run.Host.StepSeconds(2f);
        foreach (var car in new[] { create.player, create.enemy })
        {
            var left = car.Transform.Find(CarLayouts.Left)!;
            var wheel = left.SceneObject.GetComponent<CircleCollider>()!;
            Assert.True(left.SceneObject.GetComponent<WheelCollider>()!.isConnectGround, $"{car.Name} is not on the ground");
            Assert.Equal(BattleStage.GroundY, left.Position.Y - wheel.Radius, 1);
        }
        // X is compared after two seconds of stepping, so this holds only if the shadow follows
        // the car and not just because both started at the same place.
        Assert.Equal(create.player.Transform.Position.X, create.playerShadow!.Transform.Position.X, 3);
    }

    [Fact]
    public void ShadowsAreMadeOnceAndOutliveBackgroundsAndDeaths()
    {
        using var run = BattleStand.Boot();
        var create = BattleStand.Builder;
        var playerShadow = create.playerShadow;
        var enemyShadow = create.enemyShadow;
        var firstBackground = create.bg;

        // The shadow is switched off first so that the later ActiveSelf check proves a rebuild
        // switches it on again. Without this line that check would pass on a shadow nobody had
        // touched.
        playerShadow!.SetActive(false);
        run.Bus.Send(MessageEnum.CreateActivity);
        run.Bus.Send(MessageEnum.CreatePlayer);
        run.Host.StepFrame();

        Assert.False(Objects.Alive(firstBackground));
        Assert.Same(playerShadow, create.playerShadow);
        Assert.Same(enemyShadow, create.enemyShadow);
        Assert.True(playerShadow.ActiveSelf);
        // Two is one shadow for each side. A rebuild that made its own shadow would leave three or
        // more roots of this name, even if the builder's fields still pointed at the first pair.
        Assert.Equal(2, run.Host.Scene.Roots.Count(o => o.Name == CarTemplates.ShadowName + "(Clone)"));
    }

    [Fact]
    public void EachBuildReplacesItsOwnKindOnly()
    {
        using var run = BattleStand.Boot();
        var create = BattleStand.Builder;
        var enemy = create.enemy;

        // Two builds are sent with no frame between them, so the second has to replace a car made
        // in the same frame. After one step a single car is left under Main/Car, and the hub must
        // hold that last one, not the one it replaced.
        run.Bus.Send(MessageEnum.CreatePlayer);
        run.Bus.Send(MessageEnum.CreatePlayer);
        run.Host.StepFrame();

        Assert.Single(Objects.FindByPath("Main/Car")!.Transform.Children);
        Assert.Same(enemy, create.enemy);
        Assert.Same(create.player, CombatManager.Initial().GetPlayer());
    }

    /// <summary>
    /// The columns are the build, the two flags expected after it and the expected pickup count.
    /// Three pickups are added beforehand, so 3 means the build left the count alone and 0 means it
    /// cleared it.
    /// </summary>
    [Theory]
    [InlineData(MessageEnum.CreateSceneInfo, false, false, 3)]
    [InlineData(MessageEnum.CreateActivity, true, false, 0)]
    [InlineData(MessageEnum.CreateWorldBoss, false, true, 3)]
    public void EachBuildStagesItsOpponentWithItsBattlesFlagsAndOnlyTheActivityCountsItsPickupsAfresh(MessageEnum build, bool activity, bool world, int pickups)
    {
        using var run = BattleStand.Boot();
        var hub = CombatManager.Initial();
        // The flags and pickups of some other battle before.
        (hub.isActivity, hub.isWorld) = (!activity, !world);
        // The flags above start as the opposite of what the row expects, so a build that leaves
        // either one unwritten fails. For CreateWorldBoss they start as activity true and world
        // false, and must end as false and true.
        for (int i = 0; i < 3; i++) hub.AddAward();

        run.Bus.Send(build);

        // Assert.Same also passes when both sides are null, so the enemy is first shown to exist.
        Assert.NotNull(hub.GetEnemy());
        Assert.Same(BattleStand.Builder.enemy, hub.GetEnemy());
        Assert.Equal((activity, world, pickups), (hub.isActivity, hub.isWorld, hub.GetPickAward()));
    }

    [Fact]
    public void StageAndWorldBossScenesAskForTheirColoursTheActivityDoesNot()
    {
        using var run = BattleStand.Boot();
        // Counting starts after boot, and colours() reads a running total. The expected values 0,
        // 1 and 2 therefore mean no request from the activity and one more from each of the other
        // two builds.
        var colours = run.Count(MessageEnum.SetColor);

        run.Bus.Send(MessageEnum.CreateActivity);
        Assert.Equal(0, colours());
        Assert.True(CombatManager.Initial().isActivity);
        Assert.Equal("20003(Clone)", BattleStand.Builder.enemy!.Name);

        run.Bus.Send(MessageEnum.CreateWorldBoss);
        Assert.Equal(1, colours());
        Assert.True(CombatManager.Initial().isWorld);
        Assert.Equal("30006(Clone)", BattleStand.Builder.enemy!.Name);

        run.Bus.Send(MessageEnum.CreateSceneInfo);
        Assert.Equal(2, colours());
        Assert.False(CombatManager.Initial().isWorld);
    }

    [Fact]
    public void MissingRowsAndTemplatesAreLoggedAndTheRestStands()
    {
        // This harness is not given the shipped content, so the builder has to fall back to BG_1
        // and enemy 20001. Gate 3 then has no row, which is logged while BG_1 is still built.
        using var run = new GameHarness();
        run.BootScene();
        run.Host.StepFrames(2);
        var create = BattleStand.Builder;
        Assert.Equal("BG_1(Clone)", create.bg!.Name);
        Assert.Equal("20001(Clone)", create.enemy!.Name);

        run.Player.NextGate(3);
        run.Bus.Send(MessageEnum.CreateSceneInfo);
        Assert.Equal("BG_1(Clone)", create.bg!.Name);
        Assert.Contains(run.Log.Entries, e => e.Message.Contains("gate 3 has no gate or map row"));

        run.Bus.Send(MessageEnum.CreateArenaSceneInfo);
        // A missing template leaves bg null instead of keeping the earlier background, and the
        // player build sent afterwards must still work. Code that reads bg therefore has to allow
        // for null.
        Assert.Null(create.bg);
        Assert.Contains(run.Log.Entries, e => e.Message.Contains("no template Background/BG_Arena"));
        run.Bus.Send(MessageEnum.CreatePlayer);
        Assert.NotNull(create.player);
    }

    /// <summary>
    /// The columns are the winner, the player's and the enemy's current index, and whether each
    /// side uses its first slot. With no winner both sides use the first. Otherwise the winning
    /// side uses the slot its index names, 0 for the first and 1 for the second, and the losing
    /// side uses its second. So Player, 0, 1 gives true, false, while Player, 1, 1 gives false,
    /// false.
    /// </summary>
    public static TheoryData<WinnerStatus, int, int, bool, bool> SlotRule => new()
    {
        { WinnerStatus.Undefine, 0, 0, true, true },
        { WinnerStatus.Player, 0, 0, true, false },
        { WinnerStatus.Player, 0, 1, true, false },
        { WinnerStatus.Player, 1, 1, false, false },
        { WinnerStatus.Enemy, 0, 0, false, true },
        { WinnerStatus.Enemy, 1, 0, false, true },
        { WinnerStatus.Enemy, 1, 1, false, false },
    };

    [Theory]
    [MemberData(nameof(SlotRule))]
    public void TheArenaSlotRulePicksEachSidesCar(WinnerStatus winner, int playerIndex, int enemyIndex, bool playerFirst, bool enemyFirst)
    {
        using var run = BattleStand.Boot();
        var arena = ArenaDate.Initial();
        arena.GetOneCar().carID = 10002;
        arena.GetTwoCar().carID = 10005;
        var hub = ArenaCombatManager.Initial();
        hub.playerCurIndex = playerIndex;
        hub.enemyCurIndex = enemyIndex;
        run.Bus.Send(MessageEnum.CreateArenaSceneInfo);
        // The enemy's two cars come from this record, which is read once the arena scene has been
        // built. The player's cars come from the slots filled above.
        var record = BattleStand.Builder.model!._checkPoinArena;
        UIArenaCombatView.winner = winner;
        Main.gameMode = GameMode.arena;

        run.Bus.Send(MessageEnum.CreateArenaPlayer);
        run.Bus.Send(MessageEnum.CreateArenaEnemy);

        var create = BattleStand.Builder;
        Assert.Equal(playerFirst, ArenaSlot.PlayerFirst);
        Assert.Equal(enemyFirst, ArenaSlot.EnemyFirst);
        Assert.Equal((playerFirst ? 10002 : 10005) + "(Clone)", create.player!.Name);
        // The hub keeps a separate field for each slot, so the build must fill the field that
        // matches the slot it picked, not just produce the right car.
        Assert.Same(create.player, playerFirst ? hub.player1 : hub.player2);
        Assert.Equal((enemyFirst ? record.oneCar! : record.twoCar!).carId + "(Clone)", create.enemy!.Name);
        Assert.Same(create.enemy, enemyFirst ? hub.enemy1 : hub.enemy2);
        Assert.Equal(CombatTags.Enemy, create.enemy.Tag);
        Assert.Equal(MapType.without, MapManager.Initial().GetMapType());
    }
}

/// <summary>The player's arena cars: the slot's car and weapons, the built-in weapon added on the slot's first build.</summary>
public sealed class ArenaCarTests
{
    /// <summary>
    /// Fills both slots and leaves the winner undefined, so that the next player build uses the
    /// first slot. Only slot one receives weapons, and they are appended to its list. The caller
    /// owns the returned harness and has to dispose it.
    /// </summary>
    static GameHarness ArenaMatch(int oneCar, int twoCar, params ArenaWeapon[] oneWeapons)
    {
        var run = BattleStand.Boot();
        var arena = ArenaDate.Initial();
        arena.GetOneCar().carID = oneCar;
        arena.GetOneCar().weaponList.AddRange(oneWeapons);
        arena.GetTwoCar().carID = twoCar;
        Main.gameMode = GameMode.arena;
        UIArenaCombatView.winner = WinnerStatus.Undefine;
        return run;
    }

    [Fact]
    public void TheFirstBuildOfASlotAddsTheCarsOwnWeaponAndMountsTheList()
    {
        using var run = ArenaMatch(10004, 10002, new ArenaWeapon { weaponId = 70001, weaponType = 2 });
        run.Bus.Send(MessageEnum.CreateArenaPlayer);

        var car = BattleStand.Builder.player!;
        Assert.Equal("10004(Clone)", car.Name);
        // The caller listed only 70001, so an entry for 10004 can only have come from the build.
        // It carries the car's own id as its weapon id, with type 0.
        Assert.Contains(ArenaDate.Initial().GetOneCar().weaponList, w => w.weaponId == 10004 && w.weaponType == 0);
        // IsType demands the exact class, so a component derived from Player would fail here.
        Assert.IsType<Player>(car.GetComponent<PlayerCar>());
        Assert.NotNull(car.Transform.Find("MountPoint/One")!.SceneObject.GetComponentInChildren<WeaponManager>());
        Assert.NotNull(car.Transform.Find("MountPoint/Three")!.SceneObject.GetComponentInChildren<WeaponManager>());

        // After a round the player won, the same slot is built again without adding its weapon twice.
        UIArenaCombatView.winner = WinnerStatus.Player;
        run.Bus.Send(MessageEnum.CreateArenaPlayer);
        // Exactly one entry may match. Adding the weapon on each build would leave two after the
        // second.
        Assert.Single(ArenaDate.Initial().GetOneCar().weaponList, w => w.weaponId == 10004);
    }

    [Fact]
    public void TheThreeWheelerCarriesItsOwnRoofGunInTheArena()
    {
        // The slot lists a type 1 weapon, 60001, yet the roof mount must end up with a single
        // weapon, the car's own gun. Unlike car 10004's weapon, that gun is mounted without being
        // written into the slot's list.
        using var run = ArenaMatch(GameIds.ThreeWheeler, 10002, new ArenaWeapon { weaponId = 60001, weaponType = 1 });
        run.Bus.Send(MessageEnum.CreateArenaPlayer);

        var car = BattleStand.Builder.player!;
        Assert.IsType<PlayerMoreWheel>(car.GetComponent<PlayerCar>());
        var roof = car.Transform.Find("MountPoint/Two")!;
        Assert.Single(roof.SceneObject.GetComponentsInChildren<WeaponManager>());
        Assert.NotNull(roof.Find(Weapon_10009.Id + "(Clone)"));
        Assert.DoesNotContain(ArenaDate.Initial().GetOneCar().weaponList, w => w.weaponId == Weapon_10009.Id);
    }
}

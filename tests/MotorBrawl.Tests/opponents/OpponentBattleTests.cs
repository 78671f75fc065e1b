/*
 * Runs opponents inside a booted game, from being built for a gate to fighting, dying and being
 * replaced. Gate moves the player to a gate and has the scene rebuilt; Fight then starts the
 * battle, waits for the ChangeGame message and returns both cars with the combat screen. The tests
 * step the host frame by frame or by seconds and judge positions, life totals and the error log.
 * The arena, world boss and activity tests send their own creation message instead, and the two
 * sting tests swap the player's car for a marker at a chosen distance. Game mode, round winner and
 * the managers are shared static state, so they are set before the message that reads them.
 */
using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

/// <summary>Every kind of opponent fought through the real game: built for its gate, started as the home screen starts a battle, killed, replaced.</summary>
public sealed class OpponentBattleTests
{
    const string EnemySlot = "Main/Enemy";

    /// <summary>
    /// The gate numbers rely on the shipped configuration: each must field the kind of opponent
    /// listed beside it.
    /// </summary>
    public static TheoryData<int, Type> Gates => new()
    {
        { 1, typeof(Enemy) }, { 77, typeof(EnemyMoreWheel) }, { 4, typeof(MaterialsEnemy) }, { 7, typeof(MaterialsEnemy) },
        { 15, typeof(EnemyBoos_30001) }, { 30, typeof(EnemyBoos_30002) }, { 45, typeof(EnemyBoos_30003) },
        { 60, typeof(EnemyBoos_30004) }, { 75, typeof(EnemyBoos_30005) }, { 90, typeof(EnemyBoss_30006) },
    };

    static GameHarness Gate(int gate)
    {
        var run = BattleSupport.BootBattle();
        // The gate has to change before CreateSceneInfo is sent, since that message builds the
        // opponent for the current gate. The frame after it lets the rebuild finish.
        run.Player.NextGate(gate);
        run.Bus.Send(MessageEnum.CreateSceneInfo);
        run.Host.StepFrame();
        return run;
    }

    [Theory]
    [MemberData(nameof(Gates))]
    public void EachOpponentFightsDiesInPlaceAndMakesWayForTheNextGate(int gate, Type behaviour)
    {
        using var run = Gate(gate);
        var enemy = CombatManager.Initial().GetEnemy()!;
        Assert.NotNull(enemy.GetComponent(behaviour));
        run.StartGateBattle();
        // The fight proper begins with ChangeGame, so the three seconds are counted from there and
        // not from the start of the battle screen.
        run.StepUntil(MessageEnum.ChangeGame);
        run.Host.StepSeconds(3f);
        Assert.True(Objects.Alive(enemy), "the opponent is still in the fight");
        Assert.True(enemy.Transform.Position.Y > BattleStage.GroundY - 0.5f, "it stands on the ground");

        // Copied before the opponent is destroyed, to compare the blast's place with it
        // afterwards.
        var at = enemy.Transform.Position;
        CombatManager.Initial().DestroyEnemy();
        run.Host.StepFrame();

        var slot = Objects.FindByPath(EnemySlot)!.Transform;
        // Blasts hang under the enemy slot and not under the opponent, so they outlive it.
        var blasts = slot.Children.Where(c => c.Name.StartsWith("Explosion_")).ToList();
        // The cars' blast is the battle core's; the bosses' is the opponents' own.
        bool boss = behaviour != typeof(Enemy) && behaviour != typeof(EnemyMoreWheel) && behaviour != typeof(MaterialsEnemy) && behaviour != typeof(EnemyBoos_30002) && behaviour != typeof(EnemyBoos_30004);
        // The four bosses left over from this exclusion list must always show a blast. For the
        // other kinds one is demanded only when the car blast resource can be loaded.
        if (boss || Resources.Load<SceneObject>(EnemyDeath.EffectFolder, EnemyDeath.CarBlast) != null) Assert.NotEmpty(blasts);
        Assert.All(blasts, b => Assert.True(Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(b.Position.X, b.Position.Y)) < 1.5f, $"{b.Name} stays where the opponent died"));
        // Searched by name through the scene, because a weapon left outside the dead opponent
        // would not show up among the slot's children.
        Assert.Null(Objects.FindByName("Weapon_30002"));
        Assert.Null(Objects.FindByName("Weapon_30005"));
        run.Host.StepSeconds(2.1f);
        // The car and boss blasts have to clear themselves away within 2.1 seconds.
        Assert.DoesNotContain(slot.Children, c => c.Name.StartsWith("Explosion_blast") || c.Name.StartsWith("Explosion_car"));

        run.Bus.Send(MessageEnum.CreateSceneInfo);
        run.Host.StepFrame();
        Assert.DoesNotContain(run.Log.Entries, e => e.Message.Contains("Exception"));
    }

    /// <summary>The opponents that drive or roll at the player, and whether they roll over as they come.</summary>
    public static TheoryData<int, Type, bool> Chasers => new()
    {
        { 1, typeof(Enemy), false }, { 77, typeof(EnemyMoreWheel), false }, { 60, typeof(EnemyBoos_30004), false },
        { 30, typeof(EnemyBoos_30002), true }, { 75, typeof(EnemyBoos_30005), true },
    };

    [Theory]
    [MemberData(nameof(Chasers))]
    public void AnOpponentThatDrivesClosesInOnTheGroundAndHurtsAStandingPlayer(int gate, Type behaviour, bool rolls)
    {
        using var run = Gate(gate);
        var (player, enemy, screen) = Fight(run, behaviour);
        // The smallest gap is kept, not the last one, because the cars can bounce apart again
        // after they meet.
        float start = Gap(player, enemy), closest = start;
        bool turned = false;
        // 480 frames, which is eight seconds at 60 frames a second.
        for (int i = 0; i < 60 * 8; i++)
        {
            run.Host.StepFrame();
            closest = MathF.Min(closest, Gap(player, enemy));
            var at = enemy.Transform.Position.Y;
            // Checked in each frame, so a single hop higher than 1.5 or a dip below the ground
            // fails.
            Assert.InRange(at, BattleStage.GroundY, BattleStage.GroundY + 1.5f);
            float z = enemy.Transform.EulerAngles.Z;
            // Between 90 and 270 degrees the car is past its side and upside down. One such frame
            // marks a roller, and a driver must not have any.
            turned |= z is > 90f and < 270f;
        }
        Assert.True(closest < NoseToNose, $"it came from {start:0.0} to {closest:0.0} of the player");
        Assert.True(screen.hpPlayer < screen.playerInitHP, "it hurt the player");
        Assert.Equal(rolls, turned);
        Assert.DoesNotContain(run.Log.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>The bosses that stand where they are built, and whether they reach the player's car where it starts.</summary>
    public static TheoryData<int, Type, bool> Standers => new()
    {
        { 15, typeof(EnemyBoos_30001), false }, { 45, typeof(EnemyBoos_30003), true }, { 90, typeof(EnemyBoss_30006), true },
    };

    [Theory]
    [MemberData(nameof(Standers))]
    public void AnAnimatedBossStandsItsGround_AndStrikesThePlayerInItsReach(int gate, Type behaviour, bool reachesTheStart)
    {
        using var run = Gate(gate);
        var (player, enemy, screen) = Fight(run, behaviour);
        float x = enemy.Transform.Position.X;
        run.Host.StepSeconds(5f);
        Assert.Equal(x, enemy.Transform.Position.X, 2);
        // Nobody has driven yet, so damage by now means the boss's reach covers the player's
        // starting place. The first boss must have done none.
        Assert.Equal(reachesTheStart, screen.hpPlayer < screen.playerInitHP);

        // The player drives up to it: now it is in reach, and struck.
        float before = screen.hpPlayer;
        run.Hold(SwipeDirection.Right, 60 * 5);
        Assert.True(Gap(player, enemy) < NoseToNose, "the player reached the boss");
        Assert.True(screen.hpPlayer < before, "the boss struck the player in its reach");
        Assert.Equal(x, enemy.Transform.Position.X, 2);
        Assert.DoesNotContain(run.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(7)]
    public void ACoinOrMaterialCarDrivesAtThePlayer_AndBlowsItsHoodAtSeventyPercent(int gate)
    {
        using var run = Gate(gate);
        // The player's car comes unarmed: only the hits below take the reward car's life.
        foreach (var weapon in CombatManager.Initial().GetPlayer()!.GetComponentsInChildren<WeaponManager>()) Objects.Destroy(weapon.SceneObject);
        var (player, enemy, screen) = Fight(run, typeof(MaterialsEnemy));
        var hood = enemy.Transform.Find(MaterialsEnemy.HoodChild)!.SceneObject;
        float start = Gap(player, enemy);
        run.Host.StepSeconds(3f);
        Assert.True(Gap(player, enemy) < NoseToNose, $"it came from {start:0.0} to {Gap(player, enemy):0.0} of the player");
        // Contact alone must not hurt the player, although the car has driven right up to it.
        Assert.Equal(screen.playerInitHP, screen.hpPlayer);

        // Neither carries a weapon; hits take it down, and the hood holds until 70 %.
        Assert.Equal(screen.enemyInitHP, screen.hpEnemy);
        var hub = CombatManager.Initial();
        // Clears the damage reduction so that the shares below come off in full.
        screen.enemySide.dr = 0f;
        // Leaves about 71 % of the life, just above the limit; the next hit of 2 % takes it to
        // about 69 %, just below. The half second after each gives the hood time to react.
        hub.EnemyTrueDamage((int)(screen.enemyInitHP * 0.29f), TheInjuryType.None);
        run.Host.StepFrames(30);
        Assert.True(hood.ActiveSelf, $"the hood holds at {screen.hpEnemy / screen.enemyInitHP:P0}");
        hub.EnemyTrueDamage((int)(screen.enemyInitHP * 0.02f), TheInjuryType.None);
        run.Host.StepFrames(30);
        Assert.True(screen.hpEnemy <= screen.enemyInitHP * UICombatView.HoodShare);
        Assert.False(hood.ActiveSelf, "the hood blew off");
        Assert.DoesNotContain(run.Log.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>Root to root, two cars meeting nose to nose stand about 3 apart.</summary>
    const float NoseToNose = 3.5f;

    /// <summary>
    /// Sideways distance only; differences in height between the two roots are ignored.
    /// </summary>
    static float Gap(SceneObject player, SceneObject enemy) => MathF.Abs(enemy.Transform.Position.X - player.Transform.Position.X);

    /// <summary>The gate's battle started, its opponent of that kind, both sides given life enough to last.</summary>
    static (SceneObject Player, SceneObject Enemy, UICombatView Screen) Fight(GameHarness run, Type behaviour)
    {
        // The opponent is fetched before the battle starts, so a wrong kind fails here and not
        // later as a puzzling lack of damage.
        var hub = CombatManager.Initial();
        var enemy = hub.GetEnemy()!;
        Assert.NotNull(enemy.GetComponent(behaviour));
        var screen = run.StartGateBattle();
        run.StepUntil(MessageEnum.ChangeGame);
        // Only the player's life is raised; the opponent keeps its own. Both values move together
        // so that the difference between them still means damage taken. At ten million a float
        // still resolves single points, so small hits are not lost.
        screen.playerSide.hp = screen.playerSide.initHP = 1e7f;
        return (hub.GetPlayer()!, enemy, screen);
    }

    /// <summary>
    /// The same two bonuses are present in both rows; only the specialAttributes flag decides
    /// whether they count.
    /// </summary>
    [Theory]
    [InlineData(1, 10f)]
    [InlineData(0, 0f)]
    public void AStageCarGivesItsBonusesAtTheFightsStartOnlyWithSpecialAttributes(int special, float reduction)
    {
        using var run = BattleSupport.BootBattle();
        var row = ItemManager.Initial().GetCarAll(10007)!;
        row.specialAttributes = special;
        // Bonus 17 is expected to arrive as damage reduction (dr 10) and bonus 18 as meleeThrons
        // (15). The row is changed before the gate is built and the fight begun, so both see it.
        row.bonusValue = [new BonusValue { id = 17, value = 10 }, new BonusValue { id = 18, value = 15 }];
        run.Player.NextGate(47);
        run.Bus.Send(MessageEnum.CreateSceneInfo);
        run.Host.StepFrame();
        var screen = run.StartGateBattle();
        run.StepUntil(MessageEnum.ChangeGame);

        Assert.Equal(reduction, screen.enemySide.dr);
        Assert.Equal(special == 0 ? 0f : 15f, screen.enemySide.meleeThrons);
        // The bonuses belong to the opponent's side and must not leak to the player's.
        Assert.Equal(0f, screen.playerSide.dr);
    }

    [Fact]
    public void TheWorldBossMountsItsFourWeaponsTheFourthAtItsListedAttack()
    {
        using var run = BattleSupport.BootBattle();
        run.Bus.Send(MessageEnum.CreateWorldBoss);
        run.Host.StepFrame();

        var boss = CombatManager.Initial().GetEnemy()!.GetComponent<EnemyBoss_30006>()!;
        var row = ItemManager.Initial().GetWorldBoss(30006)!;
        // Compared as sequences, so the weapons must be mounted in the order of the configuration
        // and none may be skipped.
        Assert.Equal(row.ew.Select(w => w.weaponID), boss.Boss.weapons.Select(w => w.WeaponId));
        var fourth = boss.Boss.weapons.Last();
        // For the fourth weapon the configured number is the attack itself, with no lookup by
        // level.
        Assert.Equal(row.ew.Last().attack, fourth.Attack);
        Assert.Equal("four", fourth.Weapon.Transform.Parent!.Name);
        Assert.Equal(30006, boss.GetComponent<EnemyParent>()!.poin);
    }

    [Fact]
    public void TheActivityTargetThrowsWhatTheHubAsksForAndThePickupsFly()
    {
        using var run = BattleSupport.BootBattle();
        run.Bus.Send(MessageEnum.CreateActivity);
        run.Host.StepFrame();
        var target = CombatManager.Initial().GetEnemy()!;
        Assert.NotNull(target.GetComponent<EnemyActivity>());

        // The request goes through the hub and not to the target directly, so this also covers the
        // link between the two.
        CombatManager.Initial().EnemyActivity(3);

        var pos = target.Transform.Find(EnemyActivity.SpawnChild)!;
        Assert.Equal(3, pos.ChildCount);
        var pickup = pos.GetChild(0);
        Assert.Equal(GameLayers.ActivityPickups, pickup.SceneObject.Layer);
        // The player stands on the side of smaller X, so a falling X means the pickup flies the
        // right way.
        var start = pickup.Position;
        run.Host.StepSeconds(0.3f);
        Assert.True(pickup.Position.X < start.X, "the pickups are thrown toward the player");
    }

    [Fact]
    public void AnArenaOpponentFieldsItsFirstCarThenItsSecondOnceThePlayerWinsARound_OverAShadowAtItsPlainScale()
    {
        using var run = BattleSupport.BootBattle();
        // On the road the builder prepares the shadow before the set-up, which narrows it.
        Assert.Equal(EnemyShadow.CarScale, CombatManager.Initial().GetEnemy()!.GetComponent<Enemy>()!.Car.shadow!.LocalScale);
        Main.gameMode = GameMode.arena;
        var model = ModelManager.Initial().GetT<UIArenaCombatModel>()!;
        // The creation message carries no data; the arena builder reads the record from this
        // model, which must be filled first.
        model._checkPoinArena = new CheckPoinArena
        {
            id = 3,
            oneCar = new EnemyArena { carId = 10009, front = 50001, frontLevel = 2, rear = 70001, rearLevel = 4 },
            twoCar = new EnemyArena { carId = 10012, front = 50004, frontLevel = 1, roof = 60001, roofLevel = 3 },
        };
        // Static, so a value from an earlier round would otherwise choose the car.
        UIArenaCombatView.winner = WinnerStatus.Undefine;

        run.Bus.Send(MessageEnum.CreateArenaEnemy);
        run.Host.StepFrame();
        var first = ArenaCombatManager.Initial().enemy1!;
        var three = first.GetComponent<EnemyMoreWheel>()!.Car;
        // The first car names no roof weapon, and the empty place must give no entry rather than a
        // broken one.
        Assert.Equal([50001, 70001], three.weapons.Select(w => w.WeaponId));
        Assert.Equal(ItemManager.Initial().GetBuffWeaponUpgrade(70001, 4)!.buffUpgradeAttack, three.weapons[1].Attack);
        // The set-up narrows the shadow as on the road; the arena's builder then sets it back to its plain scale.
        Assert.Equal(System.Numerics.Vector3.One, three.shadow!.LocalScale);
        Assert.True(three.shadow.SceneObject.ActiveSelf);

        // The player's win is the only thing changed before the same message is sent again, so it
        // alone brings out the second car.
        UIArenaCombatView.winner = WinnerStatus.Player;
        run.Bus.Send(MessageEnum.CreateArenaEnemy);
        run.Host.StepFrame();

        Assert.False(Objects.Alive(first));
        var second = ArenaCombatManager.Initial().enemy2!.GetComponent<Enemy>()!.Car;
        Assert.Equal([50004, 60001], second.weapons.Select(w => w.WeaponId));
        Assert.Equal(System.Numerics.Vector3.One, second.shadow!.LocalScale);
        // Climbs from the weapon to its car's parent component, proving that the weapon sits on
        // car 10012 and not on the old one.
        Assert.Equal(10012, second.weapons[0].Weapon.GetComponentInParent<EnemyParent>()!.poin);
    }

    [Fact]
    public void ARebuildTakesTheSpinningBossesSawWithIt()
    {
        using var run = Gate(30);
        var saw = Objects.FindByName(EnemyBoos_30002.SawChild);
        Assert.NotNull(saw);
        // The saw is a sibling of the boss, not its child, so destroying the boss alone would
        // leave it behind.
        Assert.Same(Objects.FindByPath(EnemySlot)!.Transform, saw!.Transform.Parent);

        run.Player.NextGate(1);
        run.Bus.Send(MessageEnum.CreateSceneInfo);
        run.Host.StepFrame();

        Assert.False(Objects.Alive(saw));
        Assert.Null(Objects.FindByName(EnemyBoos_30002.SawChild));
    }

    /// <summary>
    /// The two distances bracket the limit: exactly 4 still hits, and 4.01 does not.
    /// </summary>
    [Theory]
    [InlineData(4f, true)]
    [InlineData(4.01f, false)]
    public void TheScorpionsStingReachesFourUnitsAtMostSevenTimesACycle(float distance, bool hits)
    {
        using var run = Gate(15);
        var hub = CombatManager.Initial();
        var boss = hub.GetEnemy()!;
        // The player's real car goes, and a marker placed at an exact distance takes the hits, so
        // no driving or collision blurs the measurement.
        Objects.Destroy(hub.GetPlayer());
        var marker = run.StandInCar(true);
        var p = boss.Transform.Position;
        marker.Transform.Position = new Vector3(p.X - distance, p.Y, p.Z);
        var screen = run.OpenCombat(marker, boss);
        run.Bus.Send(MessageEnum.ChangeGame);

        int stung = 0;
        float hp = screen.hpPlayer;
        // Seven seconds, long enough for the stings of one cycle.
        for (int frame = 0; frame < 60 * 7; frame++)
        {
            run.Host.StepFrame();
            // Counts frames in which life fell, so two stings in one frame would count once.
            if (screen.hpPlayer < hp) stung++;
            // 60 * 5.6 is 336: a first loss of life before that frame fails at once.
            if (stung == 1 && frame < 60 * 5.6f) Assert.Fail($"stung too early, at frame {frame}");
            hp = screen.hpPlayer;
        }

        if (hits) Assert.InRange(stung, 6, 7);
        else Assert.Equal(0, stung);
        Assert.True(run.Scene().Mixer().PlaysOf(nameof(AudioPanel.ATK_30001)).Any(), "the sting sounds whether or not it reaches");
    }

    [Fact]
    public void TheFightsEndStopsTheStingAtOnce()
    {
        using var run = Gate(15);
        var hub = CombatManager.Initial();
        var boss = hub.GetEnemy()!;
        Objects.Destroy(hub.GetPlayer());
        var marker = run.StandInCar(true);
        marker.Transform.Position = boss.Transform.Position - new Vector3(2f, 0f, 0f);
        var screen = run.OpenCombat(marker, boss);
        run.Bus.Send(MessageEnum.ChangeGame);
        // Stops just after the first sting, with more of the cycle still to come, so there is
        // something for EndGame to cut off.
        run.Host.StepSeconds(5.9f);
        float hp = screen.hpPlayer;
        Assert.True(hp < screen.playerInitHP, "the first sting landed");

        run.Bus.Send(MessageEnum.EndGame);
        // Read straight after the message with no frame between, so a sting landing even one frame
        // later fails the test.
        float after = screen.hpPlayer;
        run.Host.StepSeconds(1f);

        Assert.Equal(after, screen.hpPlayer);
    }
}

static class OpponentRunExtensions
{
    public static Scene Scene(this GameHarness run) => run.Host.Scene;
    /// <summary>
    /// The cast throws unless the audio system runs on a RecordingMixer, the kind that keeps the
    /// list of plays asserted on.
    /// </summary>
    public static RecordingMixer Mixer(this Scene scene) => (RecordingMixer)scene.System<AudioSystem>().Mixer;
}

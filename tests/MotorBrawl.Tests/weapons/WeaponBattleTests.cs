/*
 * Plays whole stage battles on the booted game to see weapons arm, hurt, and stop or linger once
 * the fight is decided. A test boots the battle, arms cars if it needs to, calls StartGateBattle
 * and waits for ChangeGame, the message at which the fight begins; from there it drives, steps
 * time or places shells by hand. Results are read from the CombatScreen's life values, the panels
 * on the Topbar layer and the log. The helpers at the end mount weapons, make mortar shells and
 * find live poisons. The last test leaves the stage battle and checks which hub the arena mode
 * selects.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

/// <summary>Weapons in the real stage battle of the first gate, started as the home screen starts it.</summary>
public sealed class WeaponBattleTests
{
    [Fact]
    public void ThePlayersFrontWeaponArmsAtTheFightsStartBitesTheEnemyAndStopsWithTheFight()
    {
        using var run = BattleSupport.BootBattle();
        var hub = CombatManager.Initial();
        var weapon = hub.GetPlayer()!.GetComponentInChildren<ContactWeapon>();
        Assert.NotNull(weapon);
        var screen = run.StartGateBattle();
        // Opening the battle screen must not arm the weapon; its hit effect may exist only once
        // ChangeGame has been sent.
        Assert.Null(weapon.obj);
        run.StepUntil(MessageEnum.ChangeGame);
        Assert.True(Objects.Alive(weapon.obj), "armed: its hit effect is made");

        // Drive at the standing enemy until the weapon has bitten.
        for (int i = 0; i < 600 && screen.hpEnemy == screen.enemyInitHP; i++) run.Hold(SwipeDirection.Right, 1);
        Assert.True(screen.hpEnemy < screen.enemyInitHP, "the front weapon hurt the enemy through the battle screen");

        // The fight ends: the rest of it runs to its result without a fault.
        screen.enemySide.hp = 1f;
        // With the enemy at 1 life the next bite should decide the fight; the 600-frame cap turns
        // a stuck fight into a failed assert instead of an endless loop.
        for (int i = 0; i < 600 && screen.isGame; i++) run.Hold(SwipeDirection.Right, 1);
        Assert.False(screen.isGame);
        run.StepUntil(() => run.PanelOn(UILayer.Topbar, UIPanel.UIVictory)?.ActiveSelf == true, "the victory panel", 120);
        Assert.DoesNotContain(run.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void AFrontWeaponAndARoofGunOnEachSideFightTheGateToItsResult()
    {
        using var run = BattleSupport.BootBattle();
        var hub = CombatManager.Initial();
        var player = hub.GetPlayer()!;
        var enemy = hub.GetEnemy()!;
        // Arming precedes StartGateBattle, so the new weapons are already mounted when ChangeGame
        // goes out.
        Arm(player, "One", 50001);
        Arm(player, "Two", 60001);
        Arm(enemy, "One", 10004);
        Arm(enemy, "Two", 60003);
        var screen = run.StartGateBattle();
        run.StepUntil(MessageEnum.ChangeGame);
        // Covers both guns' first shots: ScheduleTests puts 60001 at 0.475 s and 60003 at 2.36 s.
        // Nobody drives yet, so a front weapon has not been brought to its rival.
        run.Host.StepSeconds(3f);
        Assert.True(screen.hpEnemy < screen.enemyInitHP && screen.hpPlayer < screen.playerInitHP, "the roof guns land from afar on both sides");
        Assert.True(Fired(60001) && Fired(60003), "both roof guns fired");

        for (int i = 0; i < 60 * 60 && screen.isGame; i++) run.Hold(SwipeDirection.Right, 1);
        Assert.False(screen.isGame);
        // An emptied enemy bar wins, and so does having more life left when the fight stops. A tie
        // above zero, say 40 to 40, expects the fail panel.
        var result = screen.hpEnemy <= 0f || screen.hpPlayer > screen.hpEnemy ? UIPanel.UIVictory : UIPanel.UIFail;
        run.StepUntil(() => run.PanelOn(UILayer.Topbar, result)?.ActiveSelf == true, $"{result} to open", 120);
        Assert.DoesNotContain(run.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void APoisonOnTheWinningCarTicksOnAfterTheFight_ItsBarFallsToZeroButTheVictoryStands_AndNothingOfItWaitsAtHome()
    {
        using var run = BattleSupport.BootBattle();
        var hub = CombatManager.Initial();
        var player = hub.GetPlayer()!;
        var screen = run.StartGateBattle();
        run.StepUntil(MessageEnum.ChangeGame);
        // Life and its starting value are raised together, so the car outlasts both shells and the
        // losses are measured from a full bar.
        screen.playerSide.hp = screen.playerSide.initHP = 100000f;

        // Two enemy shells on the player's car, as the mortar leaves them: one poisons, one is still on its way.
        var shell = Shell(player, false, 1000f, 1.6f);
        run.Host.StepSeconds(0.3f);
        // A spent shell may be destroyed or only switched off for reuse, so either state counts as
        // gone.
        Assert.False(Objects.Alive(shell) && shell.ActiveInHierarchy, "the first shell hit");
        Assert.Single(Poisons(player));
        run.Host.StepSeconds(1.1f);
        float afterFirstTick = screen.hpPlayer;
        // The shell's value is 1000, so a loss above that needs the poison's tick on top of the
        // hit.
        Assert.True(afterFirstTick < screen.playerInitHP - 1000f, "the hit and the poison's first tick landed");
        var late = Shell(player, false, 1000f, 4f);

        // The player wins while the poison has two ticks to come and the second shell flies.
        hub.EnemyTrueDamage(int.MaxValue / 2, TheInjuryType.None);
        run.StepUntil(MessageEnum.EndGame, 5);
        // The end of the fight must not clear a poison from the car that won.
        Assert.Single(Poisons(player));
        run.Host.StepSeconds(0.5f);
        Assert.False(Objects.Alive(late) && late.ActiveInHierarchy, "the late shell came down");
        // A shell landing after the decision still leaves its poison, and it stands beside the
        // first one instead of renewing it.
        Assert.Equal(2, Poisons(player).Count);

        // The late ticks take the winner's life below 0: its bar shows 0, and the victory stands.
        screen.hpPlayer = 1f;
        int ticks = 0;
        for (int i = 0; i < 60 * 4 && Poisons(player).Count > 0; i++)
        {
            // Counts frames in which life changed. Two ticks in one frame count once, and a tick
            // that leaves the bar at 0 counts nothing, so the total is not the number of ticks.
            float before = screen.hpPlayer;
            run.Host.StepFrame();
            if (screen.hpPlayer != before) ticks++;
        }
        Assert.Empty(Poisons(player));
        Assert.True(ticks >= 1, "the poisons ticked after the fight was decided");
        Assert.Equal(0f, screen.hpPlayer);
        Assert.Equal("0", run.Label(CombatScreen.PlayerHPShow.Path));
        Assert.False(screen.isGame);

        run.StepUntil(() => run.PanelOn(UILayer.Topbar, UIPanel.UIVictory)?.ActiveSelf == true, "the victory panel", 600);
        Assert.Null(run.PanelOn(UILayer.Topbar, UIPanel.UIFail));
        run.Tap(SceneBoot.Canvas + "/Topbar/UIVictory(Clone)/" + UIVictoryView.ContinueButton.Path);
        run.Host.StepSeconds(4f);
        // The pool's root is left out because spent copies may rest there; a poison under another
        // root would be one still waiting at home.
        Assert.Empty(run.Host.Scene.Roots.Where(r => r.Name != ShotPool.RootName).SelectMany(r => r.GetComponentsInChildren<Buff_70004>()));
        Assert.DoesNotContain(run.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void APoisonOnTheBeatenCarGoesWithItsCar()
    {
        using var run = BattleSupport.BootBattle();
        var hub = CombatManager.Initial();
        var enemy = hub.GetEnemy()!;
        var screen = run.StartGateBattle();
        run.StepUntil(MessageEnum.ChangeGame);
        Shell(enemy, true, 100f, 1.6f);
        run.Host.StepSeconds(0.3f);
        // The reference is taken while the car lives, since afterwards the poison could not be
        // looked up through it.
        var poison = Assert.Single(Poisons(enemy));

        hub.EnemyTrueDamage(int.MaxValue / 2, TheInjuryType.None);
        run.StepUntil(MessageEnum.EndGame, 5);
        // One more frame after EndGame, so the car's removal is complete before it is checked.
        run.Host.StepFrame();
        Assert.False(Objects.Alive(enemy));
        Assert.False(Objects.Alive(poison));
        // Gives a tick left behind time to act; it would show as a changed bar or a logged error.
        run.Host.StepSeconds(3.5f);
        Assert.Equal(0f, screen.hpEnemy);
        Assert.Equal("0", run.Label(CombatScreen.EnemyHPShow.Path));
        Assert.DoesNotContain(run.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APoisonMortarFiresAlongItsFixedMuzzle_AndItsShellComesDownOnTheRivalNoseToNose(bool onThePlayersCar)
    {
        using var run = BattleSupport.BootBattle();
        var hub = CombatManager.Initial();
        // The same run serves both directions: the tuple only swaps who carries the mortar and who
        // should be hit.
        var (shooter, target) = onThePlayersCar ? (hub.GetPlayer()!, hub.GetEnemy()!) : (hub.GetEnemy()!, hub.GetPlayer()!);
        var muzzle = ArmRear(shooter, 70004).Transform.Find("Pos")!;
        float fixedAngle = Resources.Load<SceneObject>(WeaponKit.TemplateFolder, "70004")!.Transform.Find("Pos")!.LocalEulerAngles.Z;
        // Angles read from 0 to 360, so this range means up to 60 degrees below level: 330 is 30
        // degrees down.
        Assert.True(fixedAngle is > 300f and < 360f, $"the template's muzzle points down ({fixedAngle}°)");
        var screen = run.StartGateBattle();
        run.StepUntil(MessageEnum.ChangeGame);
        // Both sides get far more life than the run should cost, so the fight is not decided
        // before a shell lands.
        screen.playerSide.hp = screen.playerSide.initHP = screen.enemySide.hp = screen.enemySide.initHP = 100000f;
        var side = onThePlayersCar ? screen.enemySide : screen.playerSide;

        // The player's car drives into the enemy and stays nose to nose; every shell leaves along the
        // muzzle as the template set it, whatever the rival's place, and one must land.
        int shells = 0;
        bool poisoned = false;
        for (int i = 0; i < 60 * 12 && !poisoned; i++)
        {
            run.Hold(SwipeDirection.Right, 1);
            // isEquip tells whose shell it is, true for the player's, so a shell from the other
            // car is not counted.
            var flying = Shells(run).Where(b => b.isEquip == onThePlayersCar).ToList();
            // Keeps the most shells seen in the air at once, not the number fired; above zero is
            // all the check needs.
            shells = Math.Max(shells, flying.Count);
            Assert.Equal(fixedAngle, muzzle.LocalEulerAngles.Z, 3);
            poisoned = Poisons(target).Count > 0;
        }
        Assert.True(shells > 0, "the mortar fired");
        Assert.True(poisoned, "a shell hit the rival and left its poison");
        Assert.True(side.hp < side.initHP, "the shell hurt the rival");
        Assert.DoesNotContain(run.Log.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>The mortar shells in flight.</summary>
    static List<Bullet_70004> Shells(GameHarness run) =>
        run.Host.Scene.Roots.SelectMany(r => r.GetComponentsInChildren<Bullet_70004>()).Where(b => b.SceneObject.ActiveInHierarchy).ToList();

    /// <summary>A poison mortar's shell fired at the car from <paramref name="distance"/> behind it, with a value.</summary>
    static SceneObject Shell(SceneObject victim, bool isEquip, float value, float distance)
    {
        var shell = Objects.Instantiate(Resources.Load<SceneObject>(WeaponKit.TemplateFolder, nameof(Bullet_70004))!);
        // Behind always means towards lower x, whichever car is the victim: a car at x 10 with
        // distance 1.6 puts the shell at 8.4.
        shell.Transform.Position = victim.Transform.Position - new System.Numerics.Vector3(distance, 0f, 0f);
        shell.AddComponent<Bullet_70004>().Init(isEquip, value, null);
        return shell;
    }

    /// <summary>
    /// Inactive poisons are filtered out, so one that has been switched off for reuse does not
    /// count as still working.
    /// </summary>
    static List<Buff_70004> Poisons(SceneObject car) =>
        car.GetComponentsInChildren<Buff_70004>().Where(p => p.SceneObject.ActiveInHierarchy).ToList();

    /// <summary>A shot of this gun is in flight or back in the shot pool.</summary>
    static bool Fired(int id)
    {
        var name = WeaponKit.BulletPrefix + id + "(Clone)";
        // Looks among live objects first and then under the pool's root by path, so a shot that
        // has already landed still proves the gun fired.
        return Objects.FindByName(name) != null || Objects.FindByPath(ShotPool.RootName + "/" + name) != null;
    }

    /// <summary>A weapon in place of what the car's mount carried, as the car set-up mounts it.</summary>
    static void Arm(SceneObject car, string mount, int id) =>
        Mounted(car, mount, id).AddComponent<WeaponManager>().Init(car.Tag == WeaponKit.PlayerTag, id, 20);

    /// <summary>A rear weapon in place of what the car's rear mount carried, at a value of 20.</summary>
    static SceneObject ArmRear(SceneObject car, int id)
    {
        var weapon = Mounted(car, "Three", id);
        // The float literal matters: rear ids are made only by the fractional Init, while Arm
        // passes a whole 20 for front and roof ids.
        weapon.AddComponent<WeaponManager>().Init(car.Tag == WeaponKit.PlayerTag, id, 20f);
        return weapon;
    }

    static SceneObject Mounted(SceneObject car, string mount, int id)
    {
        var at = car.Transform.Find("MountPoint/" + mount)!;
        // Loops over a copy of the children, so destroying them cannot disturb the loop.
        foreach (var old in at.Children.ToList()) Objects.Destroy(old.SceneObject);
        return Objects.Instantiate(Resources.Load<SceneObject>(WeaponKit.TemplateFolder, id.ToString())!, at);
    }

    [Fact]
    public void InTheArenaEveryWeaponCallLandsOnTheArenaHub()
    {
        using var field = new WeaponField();
        // WeaponField's constructor installs its recording hub as the override, so this must
        // follow it; with the override cleared, the game mode decides the hub.
        WeaponKit.HubOverride = null;
        Main.gameMode = GameMode.arena;
        Assert.IsType<ArenaCombatManager>(WeaponKit.Hub);
        Assert.Same(ArenaCombatManager.Initial(), WeaponKit.Hub);
    }
}

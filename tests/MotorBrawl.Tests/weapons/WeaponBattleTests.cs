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
        Assert.Null(weapon.obj);
        run.StepUntil(MessageEnum.ChangeGame);
        Assert.True(Objects.Alive(weapon.obj), "armed: its hit effect is made");

        // Drive at the standing enemy until the weapon has bitten.
        for (int i = 0; i < 600 && screen.hpEnemy == screen.enemyInitHP; i++) run.Hold(SwipeDirection.Right, 1);
        Assert.True(screen.hpEnemy < screen.enemyInitHP, "the front weapon hurt the enemy through the battle screen");

        // The fight ends: the rest of it runs to its result without a fault.
        screen.enemySide.hp = 1f;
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
        Arm(player, "One", 50001);
        Arm(player, "Two", 60001);
        Arm(enemy, "One", 10004);
        Arm(enemy, "Two", 60003);
        var screen = run.StartGateBattle();
        run.StepUntil(MessageEnum.ChangeGame);
        run.Host.StepSeconds(3f);
        Assert.True(screen.hpEnemy < screen.enemyInitHP && screen.hpPlayer < screen.playerInitHP, "the roof guns land from afar on both sides");
        Assert.True(Fired(60001) && Fired(60003), "both roof guns fired");

        for (int i = 0; i < 60 * 60 && screen.isGame; i++) run.Hold(SwipeDirection.Right, 1);
        Assert.False(screen.isGame);
        var result = screen.hpEnemy <= 0f || screen.hpPlayer > screen.hpEnemy ? UIPanel.UIVictory : UIPanel.UIFail;
        run.StepUntil(() => run.PanelOn(UILayer.Topbar, result)?.ActiveSelf == true, $"{result} to open", 120);
        Assert.DoesNotContain(run.Log.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>A shot of this gun is in flight or back in the shot pool.</summary>
    static bool Fired(int id)
    {
        var name = WeaponKit.BulletPrefix + id + "(Clone)";
        return Objects.FindByName(name) != null || Objects.FindByPath(ShotPool.RootName + "/" + name) != null;
    }

    /// <summary>A weapon in place of what the car's mount carried, as the car set-up mounts it.</summary>
    static void Arm(SceneObject car, string mount, int id)
    {
        var at = car.Transform.Find("MountPoint/" + mount)!;
        foreach (var old in at.Children.ToList()) Objects.Destroy(old.SceneObject);
        var weapon = Objects.Instantiate(Resources.Load<SceneObject>(WeaponKit.TemplateFolder, id.ToString())!, at);
        weapon.AddComponent<WeaponManager>().Init(car.Tag == WeaponKit.PlayerTag, id, 20);
    }

    [Fact]
    public void InTheArenaEveryWeaponCallLandsOnTheArenaHub()
    {
        using var field = new WeaponField();
        WeaponKit.HubOverride = null;
        Main.gameMode = GameMode.arena;
        Assert.IsType<ArenaCombatManager>(WeaponKit.Hub);
        Assert.Same(ArenaCombatManager.Initial(), WeaponKit.Hub);
    }
}

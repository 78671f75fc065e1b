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
    public void InTheArenaEveryWeaponCallLandsOnTheArenaHub()
    {
        using var field = new WeaponField();
        WeaponKit.HubOverride = null;
        Main.gameMode = GameMode.arena;
        Assert.IsType<ArenaCombatManager>(WeaponKit.Hub);
        Assert.Same(ArenaCombatManager.Initial(), WeaponKit.Hub);
    }
}

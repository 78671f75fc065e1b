using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

/// <summary>Whole battles on the shipped content, started as the home screen starts them, run to their result panel.</summary>
public sealed class StageBattleScenarioTests
{
    const int ResultFrames = 62;

    [Fact]
    public void TheFirstGateIsFoughtFromTheOpeningZoomToTheResultPanel()
    {
        using var run = BattleSupport.BootBattle();
        var hub = CombatManager.Initial();
        var player = hub.GetPlayer()!;
        var enemy = hub.GetEnemy()!;
        var camera = BattleStand.CameraMove;
        float home = BattleStand.View.ViewSize;
        int starts = 0;
        run.Bus.Logon(MessageEnum.ChangeGame, () => starts++);

        var screen = run.StartGateBattle();
        Assert.Equal(("1000", "980", "45"), (run.Label(UICombatView.PlayerHPShowPath), run.Label(UICombatView.EnemyHPShowPath), run.Label(UICombatView.CountDownPath)));
        Assert.True(Objects.FindByPath(SceneBoot.Canvas + "/Etch/UIEtch(Clone)")!.ActiveSelf);

        int zoom = run.StepUntil(MessageEnum.ChangeGame);
        Assert.InRange(zoom, (int)Math.Ceiling((camera.MaxSize - home) / CameraMove.ZoomStep) - 1, (int)Math.Ceiling((camera.MaxSize - home) / CameraMove.ZoomStep) + 1);
        Assert.True(screen.isGame);

        var seen = run.Record(BattleSupport.FightEnd);
        var frameOf = new List<long>();
        run.Bus.Logon(MessageEnum.EndGame, () => frameOf.Add(run.Host.Time.FrameCount));
        run.Bus.Logon(MessageEnum.EnemyDie, () => frameOf.Add(run.Host.Time.FrameCount));
        run.Bus.Logon(MessageEnum.PlayerDie, () => frameOf.Add(run.Host.Time.FrameCount));
        int fight = run.StepUntil(MessageEnum.EndGame);

        bool timedOut = screen.gameTime <= 0f;
        bool won = timedOut ? screen.hpPlayer > screen.hpEnemy : screen.hpEnemy <= 0f && screen.hpPlayer > 0f;
        Assert.Equal([won ? MessageEnum.EnemyDie : MessageEnum.PlayerDie, MessageEnum.CloseCombat, MessageEnum.EndGame], seen);
        Assert.Single(frameOf.Distinct());
        Assert.False(Objects.Alive(won ? enemy : player));
        Assert.True(Objects.Alive(won ? player : enemy));
        Assert.Equal(1, starts);
        Assert.False(screen.isGame);
        Assert.False(Objects.FindByPath(SceneBoot.Canvas + "/Etch/UIEtch(Clone)")!.ActiveSelf);
        Assert.False(camera.isCombat);
        if (screen.hpPlayer == screen.playerInitHP && screen.hpEnemy == screen.enemyInitHP)
        {
            // Nobody landed a hit: the clock ran its 45 s and the bigger car won.
            Assert.True(timedOut && won);
            Assert.InRange(fight, 45 * 60 - 1, 45 * 60 + 1);
            Assert.Equal("00", run.Label(UICombatView.CountDownPath));
        }

        var result = won ? UIPanel.UIVictory : UIPanel.UIFail;
        int opened = run.StepUntil(() => run.PanelOn(UILayer.Topbar, result)?.ActiveSelf == true, $"{result} to open", ResultFrames);
        Assert.InRange(opened, 59, ResultFrames);
        Assert.Null(run.PanelOn(UILayer.Topbar, won ? UIPanel.UIFail : UIPanel.UIVictory));
    }

    [Fact]
    public void ATieAtTheClockLoses()
    {
        using var run = BattleSupport.BootBattle();
        var screen = run.StartGateBattle();
        run.StepUntil(MessageEnum.ChangeGame);
        screen.gameTime = 1f;
        screen.enemySide.hp = screen.hpPlayer;
        var seen = run.Record(BattleSupport.FightEnd);
        run.StepUntil(MessageEnum.EndGame, 120);
        Assert.Equal(MessageEnum.PlayerDie, seen[0]);
        run.StepUntil(() => run.PanelOn(UILayer.Topbar, UIPanel.UIFail)?.ActiveSelf == true, "the defeat panel", ResultFrames);
    }

    [Fact]
    public void TheWorldBossStartsAtItsFullLife()
    {
        using var run = BattleSupport.BootBattle();
        run.Bus.Send(MessageEnum.CreateWorldBoss);
        run.Host.StepFrame();
        var screen = run.StartGateBattle();
        var boss = ItemManager.Initial().GetWorldBoss(UICombatView.WorldBossId)!;
        Assert.True(CombatManager.Initial().GetIsWorldBoss());
        Assert.Equal((float)boss.life, screen.hpEnemy);
        Assert.Equal(boss.life.ToString(), run.Label(UICombatView.EnemyHPShowPath));
        Assert.Equal("--", run.Label(UICombatView.CountDownPath));
        run.StepUntil(MessageEnum.ChangeGame);
        run.Host.StepSeconds(2f);
        Assert.True(screen.isGame);
        Assert.True(Objects.Alive(CombatManager.Initial().GetEnemy()));
    }

    [Fact]
    public void AnActivityBattleThrowsPickupsForTheDamageAndEndsInVictory()
    {
        using var run = BattleSupport.BootBattle();
        run.Bus.Send(MessageEnum.CreateActivity);
        run.Host.StepFrame();
        var hub = CombatManager.Initial();
        Assert.True(hub.GetIsActivity());
        var screen = run.StartGateBattle();
        Assert.Equal(UICombatView.ActivityName, run.Label(UICombatView.EnemyNameShowPath));
        run.StepUntil(MessageEnum.ChangeGame);

        int per = run.Player.GetInterestEnum() == InterestEnum.Strengthen ? 40 : 20;
        screen.enemySide.dr = 0;
        screen.enemySide.defense = 0;
        hub.EnemyTrueDamage(per * 3 + 1, TheInjuryType.None);
        Assert.Equal(1, screen.surplus);
        Assert.Equal(3, run.Host.Scene.Roots.SelectMany(r => r.GetComponentsInChildren<ActtivityItem>(true)).Count());

        var seen = run.Record(BattleSupport.FightEnd);
        screen.gameTime = 0.01f;
        screen.playerSide.hp = 0;
        run.StepUntil(MessageEnum.EndGame, 2);
        Assert.Equal(MessageEnum.EnemyDie, seen[0]);
        run.StepUntil(() => run.PanelOn(UILayer.Topbar, UIPanel.UIVictory)?.ActiveSelf == true, "the victory panel", ResultFrames);
    }
}

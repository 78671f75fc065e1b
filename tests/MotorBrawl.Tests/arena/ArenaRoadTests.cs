using MotorBrawl.Engine;
using Xunit;
using static MotorBrawl.Tests.ArenaLobbySupport;

namespace MotorBrawl.Tests;

/// <summary>The whole way through the arena as a player takes it: the home screen's arena button, the lobby, Begin, the match, the result and back to the lobby.</summary>
public sealed class ArenaRoadTests
{
    [Fact]
    public void FromTheHomeScreenThroughAWonMatchBackToTheLobby()
    {
        using var run = BattleSupport.BootBattle();
        run.Player.GetGate().stage = UIHomeView.ArenaStage;
        run.Reopen(UIPanel.UIHome);
        run.Host.StepFrame();
        run.FillSlots(10001, 10002);

        run.Tap(ScreenRun.Home + UIHomeView.ArenaBtn.Path);
        run.Host.StepSeconds(1f);
        Assert.Equal(GameMode.arena, Main.gameMode);
        var lobby = run.At<UIArenaView>(LobbyPath);
        Assert.True(run.Shown(Lobby + UIArenaView.BeginBtn.Path));

        run.Tap(Lobby + UIArenaView.BeginBtn.Path);
        run.StepUntil(() => run.PanelOn(UILayer.Normal, UIPanel.UIArenaCombat) != null, "the match to open", 60 * 15);
        Assert.Equal(new System.Numerics.Vector3(500f, 0f, 0f), lobby.Transform.Position);
        var screen = run.At<UIArenaCombatView>(ArenaSupport.ArenaCombatPath);
        var hub = ArenaCombatManager.Initial();

        // Each round the player lands one overwhelming hit as soon as it starts.
        run.StepUntil(() => run.PanelOn(UILayer.Topbar, UIPanel.UIArenaVictory) != null || (screen.isGame && Strike(hub)), "the match to be won", 60 * 90);
        run.Host.StepFrame();
        run.Tap(SceneBoot.Canvas + "/Topbar/UIArenaVictory(Clone)/" + UIArenaVictoryView.ContinueBtn.Path);
        run.Host.StepFrame();

        // Back in the lobby, which takes the won star 0.3 s after it shows and saves it.
        Assert.Same(lobby, run.At<UIArenaView>(LobbyPath));
        Assert.Equal(System.Numerics.Vector3.Zero, lobby.Transform.LocalPosition);
        Assert.True(run.Shown(Lobby + UIArenaView.BeginBtn.Path) && run.Live(UIArenaView.CloseBtn.Path));
        run.Host.StepSeconds(0.4f);
        Assert.Equal(1, ArenaDate.Initial().GetStar());
        Assert.Contains("\"starLevel\":1", run.Store.GetString(ArenaDate.DataArenaKey));
        Assert.True(run.Shown(Lobby + UIArenaView.StarShowGroup.Path + "/StarShow_1"));

        // And closing it goes home in stage mode.
        run.Tap(Lobby + UIArenaView.CloseBtn.Path);
        run.Host.StepSeconds(0.5f);
        Assert.False(run.IsOpen(UIPanel.UIArena));
        Assert.Equal(GameMode.pve, Main.gameMode);
    }

    static bool Strike(ArenaCombatManager hub)
    {
        if (!Objects.Alive(hub.GetEnemy())) return false;
        hub.EnemyTrueDamage(1_000_000, TheInjuryType.None);
        return false;
    }
}

/*
 * Plays the first gate from the home screen to the saved result: start, fight, victory screen,
 * Continue, home, and a second run on the same save. Waiting for a message or a condition carries
 * the test over the stretches whose length it does not fix, and short fixed steps cover the
 * closing moves.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public class RoadTests
{
    /// <summary>A new player taps "开始游戏", wins the first gate, continues, and comes home with the second gate standing and saved.</summary>
    [Fact]
    public void ANewPlayerWinsTheFirstGateAndTheSecondStands()
    {
        using var run = BattleSupport.BootBattle();
        run.Host.StepFrame();
        Assert.Equal("开始游戏", run.Label(ScreenRun.Home + UIHomeView.StartGameText.Path));
        // Counting starts after the boot, so the 1 expected at the end is the single build for the
        // second gate.
        var built = run.Count(MessageEnum.CreateSceneInfo);

        run.Tap(ScreenRun.Home + UIHomeView.StartGameButton.Path);
        run.StepUntil(MessageEnum.ChangeGame);
        var screen = CombatManager.Initial().combat!;
        // The fight is decided at the clock, with the player ahead.
        screen.gameTime = 1f;
        screen.enemySide.hp = 1;
        run.StepUntil(MessageEnum.EndGame, 120);
        run.StepUntil(() => run.IsOpen(UIPanel.UIVictory), "the victory screen", 90);
        run.Host.StepFrame();
        // Whether a fragment popup stands here depends on the content. If it does, it must be
        // confirmed and closed before Continue is tapped.
        if (run.IsOpen(UIPanel.UIMessageTips) && run.Shown(SceneBoot.Canvas + "/Popup/UIMessageTips(Clone)/" + UIMessageTipsView.Fragment.Path))
        {
            run.Tap(SceneBoot.Canvas + "/Popup/UIMessageTips(Clone)/" + UIMessageTipsView.FragmentOk.Path);
            run.Host.StepSeconds(0.3f);
        }
        run.Tap(SceneBoot.Canvas + "/Topbar/UIVictory(Clone)/" + UIVictoryView.ContinueButton.Path);
        run.Host.StepSeconds(0.5f);

        Assert.True(run.IsOpen(UIPanel.UIHome));
        Assert.True(run.IsOpen(UIPanel.UIDisPlay));
        Assert.False(run.IsOpen(UIPanel.UIVictory));
        Assert.Equal(2, run.Player.GetNumber());
        Assert.Equal(1, built());
        Assert.True(run.At<Button>(ScreenRun.Home + UIHomeView.StartGameButton.Path).Interactable);
        // The award is read from the config, so the test holds when the amount is changed there.
        Assert.Equal(run.Config.ConfigCheck.checkPoin[0].award, run.Player.GetRealMoney(CurrencyType.Money));
        Assert.Equal(GateType.Victory, run.Player.GetGate().show[0].gate);

        using var again = run.Restart();
        again.BootScene();
        Assert.Equal(2, again.Player.GetNumber());
        Assert.Equal(run.Config.ConfigCheck.checkPoin[0].award, again.Player.GetRealMoney(CurrencyType.Money));
    }
}

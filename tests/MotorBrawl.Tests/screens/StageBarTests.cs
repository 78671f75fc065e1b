/*
 * Checks the stage bar on the home screen: the group of five gates, the daily quest rows, and the
 * boss challenge with its transition. Tests change the player's progress directly and then send
 * gateOrStageChange, since the bar is redrawn on that message. The boss challenge plays a covering
 * animation whose cue, one second in, makes the jump, so those tests step the clock to either side
 * of it. Counters from run.Count are taken just before the action they measure.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public class StageBarTests
{
    /// <summary>
    /// A slot's index from 0 to 4 is appended to this prefix.
    /// </summary>
    static readonly string Slots = ScreenRun.Stage + UIStageView.LevelGroup.Path + "/Slot";
    static readonly string Boss = ScreenRun.Stage + UIStageView.ChallengeBossBtn.Path;

    /// <summary>
    /// Returns null when the image is switched off, so a slot without a result can be compared with
    /// an expected null.
    /// </summary>
    static string? SlotSprite(GameHarness run, int i)
    {
        var image = run.At<Image>(Slots + i);
        return image.Enabled ? image.Sprite?.Name : null;
    }

    /// <summary>The group of five around the gate: fought gates show their result, the fifth its kind, the pin stands on the gate.</summary>
    [Theory]
    [InlineData(7, 1, 1, "icon_wim_66", null)]
    [InlineData(15, 1, 4, "icon_wim_66", "icon_boss_66")]
    [InlineData(16, 2, 0, null, null)]
    public void TheBarDrawsTheGroupOfTheCurrentGate(int gate, int stage, int pin, string? firstSlot, string? fifthSlot)
    {
        using var run = ScreenRun.Shipped();
        var progress = run.Player.GetGate();
        progress.gateNumber = gate;
        progress.stage = stage;
        // Gate minus pin is the first gate of the group: 7 - 1 = 6 and 15 - 4 = 11. At gate 16 the
        // pin is on the first slot, nothing there has been fought, and no result is set.
        if (firstSlot != null) run.Player.SetGateShow(gate - pin, GateType.Victory);
        progress.seeBoos = progress.failBack = true;
        run.Bus.Send(MessageEnum.gateOrStageChange);

        Assert.Equal("关卡-" + stage, run.Label(ScreenRun.Stage + UIStageView.StageNumText.Path));
        for (int i = 0; i < UIStageView.GroupSize; i++) Assert.Equal(i == pin, run.Shown(Slots + i + "/Mark"));
        Assert.Equal(firstSlot, SlotSprite(run, 0));
        var rows = run.Config.ConfigCheck.checkPoin;
        // Rounds up to the group's last gate by integer division: 7 gives 11 / 5 * 5 = 10, 15
        // gives 15 and 16 gives 20. Gates count from 1 and rows from 0, hence the minus one below.
        int last = (gate + 4) / 5 * 5;
        string? kind = rows[last - 1].pointType switch { 1 => "icon_boss_66", 2 => "icon_coin_66", 3 => "icon_strengthen_66", _ => null };
        // Gate 15 names its sprite outright; the other cases pass null and take the expected kind
        // from the shipped table.
        Assert.Equal(fifthSlot ?? kind, SlotSprite(run, 4));
        // The boss challenge is offered after a lost boss, but never on the boss gate itself.
        Assert.Equal(gate % 15 != 0, run.Shown(Boss));
        if (gate % 15 != 0) Assert.Equal("关卡-" + stage, run.Label(ScreenRun.Stage + UIStageView.ChallengeBossText.Path));
    }

    /// <summary>
    /// The first row counts to 30 and then turns into a claim; once that is taken, the second row
    /// counts on to 45. The count is not reset in between, so 30 battles read as 30/45. With both
    /// claims taken neither row shows, which the null text stands for.
    /// </summary>
    [Theory]
    [InlineData(29, false, false, "对战 29/30", true, false)]
    [InlineData(30, false, false, "领取", true, true)]
    [InlineData(30, true, false, "对战 30/45", false, false)]
    [InlineData(45, true, false, "领取", false, true)]
    [InlineData(50, true, true, null, false, false)]
    public void TheDailyQuestRowShowsTheBattleCountOrTheClaim(int count, bool first, bool second, string? text, bool firstRow, bool claim)
    {
        using var run = ScreenRun.Shipped();
        for (int i = 0; i < count; i++) run.Player.AddMissionCount();
        if (first) run.Player.SetDailyQuestAward();
        if (second) run.Player.SetDailyQuestIntenAward();
        run.Bus.Send(MessageEnum.gateOrStageChange);

        Assert.Equal(firstRow, run.Shown(ScreenRun.Stage + UIStageView.Mission.Path));
        Assert.Equal(text != null && !firstRow, run.Shown(ScreenRun.Stage + UIStageView.MissionInten.Path));
        if (text == null) return;
        string Collect = ScreenRun.Stage + (firstRow ? UIStageView.MissionCollect : UIStageView.MissionIntenCollect).Path;
        Assert.Equal(text, run.Label(ScreenRun.Stage + (firstRow ? UIStageView.MissionCriteria : UIStageView.MissionIntenCriteria).Path));
        Assert.Equal(claim, run.Shown(Collect));
        if (!claim) return;
        // Counting starts here, so only messages sent by pressing the claim are included.
        var missions = run.Count(MessageEnum.NoobMission);
        run.Tap(Collect);
        Assert.Equal(1, missions());
    }

    /// <summary>The boss challenge from gate 7: one second later the gate 7 is kept as the way back and the boss row stands, once.</summary>
    [Fact]
    public void TheBossChallengeJumpsToTheBossOnceAtTheCue()
    {
        using var run = ScreenRun.Shipped();
        var progress = run.Player.GetGate();
        progress.gateNumber = 7;
        progress.seeBoos = progress.failBack = true;
        run.Bus.Send(MessageEnum.gateOrStageChange);
        // Taken after the redraw, so scenes built before the challenge do not count.
        var built = run.Count(MessageEnum.CreateSceneInfo);
        var tips = run.Count(MessageEnum.ShowArenaTips);

        run.Tap(Boss);
        Assert.Equal(TransitionGraph.Start, run.At<AnimPlayer>(ScreenRun.Stage + UIStageView.Transition.Path).CurrentState);
        // Stops short of the one-second cue: the cover is already up but the gate has not moved.
        // The next 0.2 seconds pass the cue.
        run.Host.StepSeconds(0.9f);
        Assert.Equal(7, progress.gateNumber);
        Assert.True(run.Shown(ScreenRun.Stage + UIStageView.Transition.Path + "/" + TransitionGraph.CoverPath));
        run.Host.StepSeconds(0.2f);

        Assert.Equal(15, progress.gateNumber);
        Assert.Equal(7, progress.beyondGateNumber);
        Assert.Equal(1, built());
        Assert.Equal(TransitionGraph.End, run.At<AnimPlayer>(ScreenRun.Stage + UIStageView.Transition.Path).CurrentState);
        // Plays the transition out, to show that the cue does not build a second scene and that
        // the cover goes away.
        run.Host.StepSeconds(1.5f);
        Assert.Equal(1, built());
        Assert.Equal(0, tips());
        Assert.False(run.Shown(ScreenRun.Stage + UIStageView.Transition.Path + "/" + TransitionGraph.CoverPath));

        // A second stage bar, made on the same shared clips, fires the cue once as well.
        run.Host.MakeCurrent();
        UIManager.Initial().UIClosePanel(UIPanel.UIStage);
        run.Host.StepFrame();
        run.Reopen(UIPanel.UIStage);
        // The clips are shared between bars, so adding a cue for each new bar would pile them up
        // and make one press jump several times.
        Assert.All(TransitionGraph.Shared.Clips, c => Assert.True(c.Cues.Count <= 1));
    }

    [Fact]
    public void TheTransitionCoverTakesThePressesOverTheMenusWhileItPlays()
    {
        using var run = ScreenRun.Shipped();
        run.Player.GetGate().gateNumber = 7;
        run.Player.GetGate().seeBoos = run.Player.GetGate().failBack = true;
        run.Bus.Send(MessageEnum.gateOrStageChange);
        run.Tap(Boss);
        run.Host.StepSeconds(0.3f);
        // Remembered so that a press getting through the cover to the start button would show as a
        // changed mode.
        var before = Main.gameMode;

        run.Tap(ScreenRun.Home + UIHomeView.StartGameButton.Path);

        Assert.Equal(before, Main.gameMode);
        Assert.True(run.Shown(ScreenRun.Stage + UIStageView.Transition.Path + "/" + TransitionGraph.CoverPath));
    }

    [Fact]
    public void AStageWithoutABossRowKeepsTheGateAndStartsNoBattle()
    {
        var content = new TestContent();
        // The boss rows go before the harness is made, so the game boots on a table without them.
        content.Check.checkPoin.RemoveAll(c => c.pointType == 1);
        using var run = new GameHarness(content);
        run.BootScene();
        run.Host.StepFrame();
        run.Player.GetGate().gateNumber = 2;
        var built = run.Count(MessageEnum.CreateSceneInfo);
        run.Host.MakeCurrent();
        // Sets the panel type and sends the message by hand, starting the transition without the
        // boss button.
        ModelManager.Initial().GetT<UIStageModel>()!.panelType = AnimShowPanelType.StageUI;
        run.Bus.Send(MessageEnum.ShowStageAnim);
        // Runs past the one-second cue, where the search for a boss row fails: the gate stays,
        // nothing is built and the log says why.
        run.Host.StepSeconds(1.1f);

        Assert.Equal(2, run.Player.GetGate().gateNumber);
        Assert.Equal(0, built());
        Assert.True(run.Log.Contains("no boss row"));
    }
}

/*
 * Checks the stage progress bar and the swipe hint against the player's gate number. Each test
 * boots a fresh run and sets the gate before the panel opens, either directly or through the home
 * screen's start button. The results are then read from the live scene by path, with time moved on
 * by stepping the host.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public class StageHintTests
{
    const string Bar = SceneBoot.Canvas + "/Permanent/UINewStage(Clone)/";
    const string Hint = EventRun.Topbar + "UIMovehint(Clone)/";

    /// <summary>
    /// The marks cover one ten of gates, and marker is a zero-based index into them. Gate 13 lies
    /// in 11 to 20, so marks 0 and 1 are green, the blink stands on mark 2 and the boss picture
    /// comes from row 20. Gate 10 is the end of its ten: nine marks are green, -1 means no blink,
    /// and the boss background shows instead.
    /// </summary>
    [Theory]
    [InlineData(10, -1, 9, 10)]
    [InlineData(13, 2, 2, 20)]
    public void TheOlderStageBarMarksTheGatesOfItsTen(int gate, int marker, int green, int bossRow)
    {
        using var run = EventRun.Boot();
        run.Player.GetGate().gateNumber = gate;
        run.Host.MakeCurrent();
        UIManager.Initial().UIOpenPanel(UIPanel.UINewStage);
        run.Host.StepFrame();
        Assert.Equal(marker < 0, run.Shown(Bar + UINewStageView.BossBG.Path));
        Assert.Equal(marker >= 0, run.Shown(Bar + UINewStageView.Blink.Path));
        var marks = Enumerable.Range(1, UINewStageTemplate.Marks).Select(i => run.At<Image>(Bar + "Dynamic/StagePanle/Stage/ProgressList/Gate" + i)).ToList();
        Assert.Equal(green, marks.Count(m => m.Color == UINewStageView.Passed));
        if (marker >= 0)
        {
            Assert.Equal(marks[marker].Transform.Position, run.At(Bar + UINewStageView.Blink.Path).Transform.Position);
            Assert.All(marks.Skip(marker + 1), m => Assert.Equal(Color.White, m.Color));
        }
        var boss = ConfigManager.Initial().ConfigCheck.checkPoin.Find(p => p.id == bossRow);
        Assert.Equal("frame_jindu_" + Formats.Int(boss?.carID ?? 0), run.At<Image>(Bar + UINewStageView.BossIcon.Path).Sprite?.Name);
        Assert.Equal("对战 0/30", run.Label(Bar + UINewStageView.Criteria.Path));
        Assert.False(run.Shown(Bar + UINewStageView.CollectButton.Path));
    }

    [Fact]
    public void TheSwipeHintSwipesAndFadesOnEarlyGates_IsSeenWholeAgainOnItsNextShowing_AndStandsStillLater()
    {
        using var run = EventRun.Boot();
        run.Player.GetGate().gateNumber = 5;
        run.Open(UIPanel.UIMovehint);
        var finger = run.At<Image>(Hint + UIMovehintView.FingerImage.Path);
        var hand = run.At<Image>(Hint + UIMovehintView.HandImage.Path);
        // The hand's track is drawn a little see-through.
        Assert.Equal((1f, 0.8f), (finger.Color.A, hand.Color.A));
        var start = finger.Transform.LocalPosition;
        run.Host.StepSeconds(0.5f);
        Assert.NotEqual(start.X, finger.Transform.LocalPosition.X);
        Assert.InRange(finger.Transform.LocalPosition.X, -UIMovehintView.Reach - 10, UIMovehintView.Reach + 10);
        // Together with the half second above this makes 3.1 seconds, and the extra frames let the
        // fade reach zero.
        run.Host.StepSeconds(2.6f);
        run.Host.StepFrames(11);
        Assert.Equal(0f, finger.Color.A, 3);
        Assert.Equal(0f, hand.Color.A, 3);

        // The next gate's battle shows it again: the finger and the hand's track are both seen.
        run.Reopen(UIPanel.UIMovehint);
        Assert.Equal((1f, 0.8f), (finger.Color.A, hand.Color.A));
        run.Host.StepSeconds(3.1f);
        run.Host.StepFrames(11);
        Assert.Equal((0f, 0f), (finger.Color.A, hand.Color.A));

        run.Player.GetGate().gateNumber = 6;
        run.Reopen(UIPanel.UIMovehint);
        // The same half second moved the finger sideways at gate 5; at gate 6 it must still be at
        // X 0.
        run.Host.StepSeconds(0.5f);
        Assert.Equal(-425f, finger.Transform.LocalPosition.Y, 1);
        Assert.Equal(0f, finger.Transform.LocalPosition.X, 1);
    }

    /// <summary>
    /// This limit is separate from the one above: starting a battle opens the hint up to gate 3,
    /// while the panel itself swipes up to gate 5 when opened.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void ANewPlayersFirstBattlesOpenTheHint(int gate, bool opens)
    {
        using var run = EventRun.Boot();
        run.Player.GetGate().gateNumber = gate;
        run.Tap(ScreenRun.Home + UIHomeView.StartGameButton.Path);
        run.Host.StepFrame();
        Assert.Equal(opens, run.IsOpen(UIPanel.UIMovehint));
    }
}

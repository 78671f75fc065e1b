/*
 * Drives the victory and defeat screens through their buttons and checks the money, fragments and
 * gate that remain. Road builds a small fixture whose award and earnings the test chooses; the
 * other runs use the shipped content, with the gate written into the player's data before the
 * panel is reopened. One ad wrapper answers by itself within a few frames, while the late one
 * waits for a notice from the test, so that another button can be tapped between the request and
 * its answer.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public class ResultScreenTests
{
    const string Victory = SceneBoot.Canvas + "/Topbar/UIVictory(Clone)/";
    const string Fail = SceneBoot.Canvas + "/Topbar/UIFail(Clone)/";
    static readonly string Line = Victory + UIVictoryView.AwardMoney.Path;
    static readonly string VideoButton = Victory + UIVictoryView.VideoButton.Path;
    static readonly string ContinueButton = Victory + UIVictoryView.ContinueButton.Path;
    static readonly string NextButton = Fail + UIFailView.NextBtn.Path;
    static readonly string RetryButton = Fail + UIFailView.RestartBtn.Path;

    /// <summary>A fixture road whose first gate pays <paramref name="n"/> coins, with the earnings percentage <paramref name="uv"/> (0: no row).</summary>
    static GameHarness Road(int n, int uv, Action<TestContent>? more = null, bool lateVideos = false)
    {
        var content = new TestContent();
        content.Check.checkPoin[0].award = n;
        // Cleared before the new row is added, so a lookup at level 0 cannot meet the fixture's
        // own row first.
        content.Upgrade.property.RemoveAll(p => p.propertyType == (int)PropertyType.Earnings && p.level == 0);
        if (uv > 0) content.Upgrade.property.Add(new Property { propertyType = (int)PropertyType.Earnings, level = 0, upgradeValue = uv });
        // Runs after the award and the earnings row are set, so a test can still change them, and
        // before the harness takes the content.
        more?.Invoke(content);
        var run = new GameHarness(content, outside: o => o.AdWrapper = lateVideos ? AdTestSupport.LateAnswers() : new StandInAdWrapper());
        run.BootScene();
        run.Host.StepFrame();
        return run;
    }

    /// <summary>
    /// Opens the panel without a fight being played; the frame lets it settle before labels are
    /// read or buttons tapped.
    /// </summary>
    static void OpenVictory(GameHarness run)
    {
        run.Reopen(UIPanel.UIVictory);
        run.Host.StepFrame();
    }

    /// <summary>
    /// At 110 percent an award of 15 gains 1.5, expected as +1. Continue then pays 16 and the video
    /// 160, ten times the whole number rather than 165. Without an earnings row the percentage
    /// counts as 0, so an award of 40 shows +-40 and both ways pay 0.
    /// </summary>
    [Theory]
    [InlineData(100, 40, "40<color=#9b1613>+0</color>", 40, 400)]
    [InlineData(110, 15, "15<color=#9b1613>+1</color>", 16, 160)]
    [InlineData(0, 40, "40<color=#9b1613>+-40</color>", 0, 0)]
    public void TheVictoryLineAndItsPayFollowTheEarnings(int uv, int n, string line, int onContinue, int byVideo)
    {
        using (var run = Road(n, uv))
        {
            OpenVictory(run);
            Assert.Equal(line, run.Label(Line));
            Assert.Equal("<color=#454E51>击败</color><color=#9b1613>" + CombatManager.Initial().GetName() + "</color>", run.Label(Victory + UIVictoryView.Hint1.Path));
            Assert.True(run.Shown(Victory + UIVictoryView.VideoButton.Path));
            run.Tap(Victory + UIVictoryView.ContinueButton.Path);
            // The second tap must add nothing: the award is paid once and the gate goes from 1 to
            // 2, not to 3.
            run.Tap(Victory + UIVictoryView.ContinueButton.Path);
            Assert.Equal(onContinue, run.Player.GetRealMoney(CurrencyType.Money));
            Assert.Equal(2, run.Player.GetNumber());
        }
        // The video needs a run of its own, since the first one has been paid and has moved on to
        // gate 2.
        using (var run = Road(n, uv))
        {
            OpenVictory(run);
            run.Tap(Victory + UIVictoryView.VideoButton.Path);
            // This wrapper needs no notice from the test; the frames give its answer time to
            // arrive and the panels time to change.
            run.Host.StepFrames(5);
            Assert.Equal(byVideo, run.Player.GetRealMoney(CurrencyType.Money));
            Assert.Equal(2, run.Player.GetNumber());
            Assert.True(run.IsOpen(UIPanel.UIHome));
            Assert.False(run.IsOpen(UIPanel.UIVictory));
        }
    }

    [Fact]
    public void TheStagesFragmentIsGivenOnceAndItsPopupLetsTheScreenGoOn()
    {
        // A debris of 1 on the first gate makes the victory hand out a fragment. The counter is
        // attached before the screen opens because the message goes out during the opening.
        using var run = Road(30, 100, c => c.Check.checkPoin[0].debris = 1);
        var fragments = run.Count(MessageEnum.FragmentTipMessage);
        OpenVictory(run);
        Assert.Equal(1, fragments());
        Assert.Equal(1, run.Player.GetPlayerCarDebri(TestContent.FragmentCar));
        // While the popup waits, the screen's static area stays hidden, yet the fragment is
        // already recorded as given.
        Assert.False(run.Shown(Victory + UIVictoryView.StaticArea.Path));
        Assert.True(run.Player.GetGate().getDebris);

        run.Tap(SceneBoot.Canvas + "/Popup/UIMessageTips(Clone)/" + UIMessageTipsView.FragmentOk.Path);
        // The confirmation is sent only once the popup has closed, so the static area is not back
        // right after the tap.
        run.Host.StepSeconds(0.3f);
        Assert.True(run.Shown(Victory + UIVictoryView.StaticArea.Path));
        Assert.Equal("30<color=#9b1613>+0</color>", run.Label(Line));

        // The next showing in the same stage gives no second fragment.
        OpenVictory(run);
        Assert.Equal(1, fragments());
        Assert.Equal(1, run.Player.GetPlayerCarDebri(TestContent.FragmentCar));
    }

    /// <summary>The gate moves of both results, read from the saved data of the next run.</summary>
    [Theory]
    [InlineData(true, 7, false, false, 8, 1, false)]
    [InlineData(true, 15, false, false, 16, 2, false)]
    [InlineData(false, 7, false, false, 8, 1, false)]
    [InlineData(false, 10, false, false, 11, 1, false)]
    [InlineData(false, 15, false, false, 1, 1, true)]
    [InlineData(false, 15, true, true, 6, 1, true)]
    [InlineData(false, 14, true, true, 15, 1, false)]
    public void TheGateMovesAfterAResultAreSaved(bool won, int gate, bool seeBoos, bool failBack, int next, int stage, bool failBackAfter)
    {
        // A win at gate 15 leads to gate 16 and stage 2. A loss there leads back to gate 1 and
        // sets failBack, or, with both flags already set, to beyondGateNumber, which is 6 here. A
        // loss at any of the other gates tried still moves one on: 7 gives 8, and 14 gives 15 with
        // failBack cleared.
        using var run = ScreenRun.Shipped();
        var g = run.Player.GetGate();
        g.gateNumber = gate;
        g.seeBoos = seeBoos;
        g.failBack = failBack;
        g.beyondGateNumber = 6;
        // The stage's fragment is taken, so no popup stands over the continue button.
        g.getDebris = true;
        run.Reopen(won ? UIPanel.UIVictory : UIPanel.UIFail);
        run.Host.StepFrame();
        run.Tap(won ? Victory + UIVictoryView.ContinueButton.Path : Fail + UIFailView.NextBtn.Path);

        // The result is read from a second run, so a move that was made in memory but not saved
        // would fail.
        using var again = run.Restart();
        again.BootScene();
        var saved = again.Player.GetGate();
        Assert.Equal((next, stage, failBackAfter), (saved.gateNumber, saved.stage, saved.failBack));
        // A loss at an ordinary gate marks that gate's slot as Fall. Gate 15 is left out, because
        // a loss there sends the player back.
        if (!won && gate % 15 != 0)
            Assert.Equal(GateType.Fall, saved.show[UIStageView.SlotOf(gate)].gate);
        // Losing at gate 15 is enough to count the boss as seen, also in the case that starts with
        // the flag off.
        if (!won && gate == 15) Assert.True(saved.seeBoos);
        Assert.Equal(1, again.Player.GetMissionCount());
    }

    /// <summary>
    /// Stages 5 and 9 expect the same 3000 coins and 150 material, so the consolation does not grow
    /// between them, while stage 1 gives a third of that.
    /// </summary>
    [Theory]
    [InlineData(1, 1000, 50)]
    [InlineData(5, 3000, 150)]
    [InlineData(9, 3000, 150)]
    public void TheRetryKeepsTheGateAndPaysAConsolation(int stage, int coins, int material)
    {
        using var run = GameHarness.OnContent(ShippedContent.Root, outside: o => o.AdWrapper = new StandInAdWrapper());
        run.BootScene();
        run.Host.StepFrame();
        run.Player.GetGate().stage = stage;
        // The seventh gate of the stage, away from the fifteenth where a loss behaves differently:
        // stage 1 gives 7, stage 5 gives 67 and stage 9 gives 127.
        run.Player.GetGate().gateNumber = 15 * stage - 8;
        run.Reopen(UIPanel.UIFail);
        run.Host.StepFrame();
        Assert.Equal("再次挑战", run.Label(Fail + UIFailView.RestartLabel.Path));
        Assert.EndsWith("击败了你", run.Label(Fail + UIFailView.Hint1.Path));
        // Any entry of the list is accepted, since the test does not fix which tip is shown.
        Assert.Contains(run.Label(Fail + UIFailView.TipText.Path), UIFailView.Tips);
        var tips = run.Count(MessageEnum.CoinAndMatTipMessage);

        run.Tap(Fail + UIFailView.RestartBtn.Path);
        run.Host.StepFrames(5);

        Assert.Equal(1, tips());
        Assert.Equal((coins, material), (run.Player.GetRealMoney(CurrencyType.Money), run.Player.GetRealMoney(CurrencyType.strongFossil)));
        // Unlike Next, the retry leaves the gate number as it was written above.
        Assert.Equal(15 * stage - 8, run.Player.GetNumber());
        Assert.True(run.IsOpen(UIPanel.UIHome));
        Assert.Equal(Formats.Int(coins), run.Label(SceneBoot.Canvas + "/Popup/UIMessageTips(Clone)/" + UIMessageTipsView.TwoCoinCount.Path));
    }

    /// <summary>The victory's video answered late: after Continue it pays nothing more and moves no gate; unpaid, it gives its button back.</summary>
    [Fact]
    public void TheVictoryVideoPaysOnlyWhileTheScreenStands()
    {
        using (var run = Road(40, 100, lateVideos: true))
        {
            OpenVictory(run);
            var moves = run.Count(MessageEnum.gateOrStageChange);
            // While the answer is awaited only the video's own button goes off. Continue stays on,
            // so the player can leave without the video.
            run.Tap(VideoButton);
            Assert.False(run.At<Button>(VideoButton).Interactable);
            Assert.True(run.At<Button>(ContinueButton).Interactable);
            run.Tap(ContinueButton);
            Assert.Equal((40, 2, 1), (run.Player.GetRealMoney(CurrencyType.Money), run.Player.GetNumber(), moves()));

            // Continue has already paid 40 and moved to gate 2, so the late answer must leave all
            // three numbers unchanged. The frames give a delayed payment the chance to show up
            // before the check.
            run.Notice("onRewardVideoComplete");
            run.Notice("onRewardVideoClose");
            run.Host.StepFrames(5);
            Assert.Equal((40, 2, 1), (run.Player.GetRealMoney(CurrencyType.Money), run.Player.GetNumber(), moves()));
            Assert.Equal(GateType.Done, run.Player.GetGate().show[1].gate);
            Assert.Equal(1, run.Player.GetMissionCount());
        }
        foreach (var unpaid in new[] { "onRewardVideoClose", "onRewardVideoFail" })
        {
            using var run = Road(40, 100, lateVideos: true);
            run.AllowPanel(UIPanel.UIError);
            OpenVictory(run);
            run.Tap(VideoButton);
            run.Notice(unpaid);
            Assert.True(run.At<Button>(VideoButton).Interactable, unpaid);
            // A failed video opens the error panel and a closed one does not; comparing with the
            // notice's name checks both cases.
            Assert.Equal(unpaid == "onRewardVideoFail", run.TakeOpenPanel(UIPanel.UIError));
            // After an unpaid answer no request is open, so this completion must pay nothing and
            // the gate stays at 1.
            run.Notice("onRewardVideoComplete");
            Assert.Equal((0, 1), (run.Player.GetRealMoney(CurrencyType.Money), run.Player.GetNumber()));
            Assert.True(run.IsOpen(UIPanel.UIVictory), unpaid);

            // Asked again, the video pays ten times and leaves.
            run.Tap(VideoButton);
            run.Notice("onRewardVideoComplete");
            Assert.Equal((400, 2), (run.Player.GetRealMoney(CurrencyType.Money), run.Player.GetNumber()));
            Assert.False(run.IsOpen(UIPanel.UIVictory));
        }
    }

    /// <summary>The retry's video answered after Next pays no consolation and builds nothing again; unpaid, the retry comes back on.</summary>
    [Fact]
    public void TheRetryVideoPaysOnlyWhileTheDefeatScreenStands()
    {
        using var run = GameHarness.OnContent(ShippedContent.Root, outside: o => o.AdWrapper = AdTestSupport.LateAnswers());
        run.BootScene();
        run.Host.StepFrame();
        // The failed video below opens the error panel, so the run is told beforehand to accept
        // it.
        run.AllowPanel(UIPanel.UIError);
        run.Player.GetGate().gateNumber = 7;
        run.Reopen(UIPanel.UIFail);
        run.Host.StepFrame();

        run.Tap(RetryButton);
        Assert.False(run.At<Button>(RetryButton).Interactable);
        run.Notice("onRewardVideoFail");
        Assert.True(run.At<Button>(RetryButton).Interactable);
        Assert.True(run.TakeOpenPanel(UIPanel.UIError));

        // Counting starts after the failed first try, so the numbers cover only the second
        // request, Next and the late answer.
        var tips = run.Count(MessageEnum.CoinAndMatTipMessage);
        var moves = run.Count(MessageEnum.gateOrStageChange);
        var builds = run.Count(MessageEnum.CreatePlayer);
        run.Tap(RetryButton);
        Assert.True(run.At<Button>(NextButton).Interactable);
        // Next moves gate 7 to 8, with one gate message and one build of the player. These are the
        // values that the late answer must not change.
        run.Tap(NextButton);
        Assert.Equal((8, 1, 1), (run.Player.GetNumber(), moves(), builds()));

        // The completion reaches a defeat screen that has been left: both currencies stay at 0, no
        // consolation message is sent, and the gate and both counters keep their values.
        run.Notice("onRewardVideoComplete");
        run.Notice("onRewardVideoClose");
        run.Host.StepFrames(5);
        Assert.Equal((0, 0), (run.Player.GetRealMoney(CurrencyType.Money), run.Player.GetRealMoney(CurrencyType.strongFossil)));
        Assert.Equal((0, 8, 1, 1), (tips(), run.Player.GetNumber(), moves(), builds()));
    }
}

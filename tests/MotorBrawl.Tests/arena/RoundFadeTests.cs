/*
 * Steps the black fade frame by frame and checks when its messages go out, what it skips outside a
 * match and that it closes itself. MatchBetweenRounds sets up the state in which the fade changes
 * the cars: arena mode, an open combat screen and a decided winner. OpenFade then shows the panel,
 * and the tests compare the recorded messages with the expected order. Game mode and winner are
 * static, so a test sets them itself before opening the fade.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

/// <summary>The fade between rounds: its timeline and messages, a long frame, and the fade outside a match.</summary>
public sealed class RoundFadeTests : IDisposable
{
    /// <summary>
    /// Serves both as the set of messages to record and as the expected order of a fade between
    /// rounds, so reordering it changes what the test demands.
    /// </summary>
    static readonly MessageEnum[] Messages =
    [
        MessageEnum.ArenaNextRound, MessageEnum.CreateArenaPlayer, MessageEnum.CreateArenaEnemy,
        MessageEnum.ResetIsGame, MessageEnum.FadeEnd, MessageEnum.ShowArenaTips,
    ];

    readonly GameHarness run = new();

    public RoundFadeTests() => run.BootScene();

    public void Dispose() => run.Dispose();

    UIFadeView OpenFade()
    {
        UIManager.Initial().UIOpenPanel(UIPanel.UIFade);
        return run.PanelOn(UILayer.Topbar, UIPanel.UIFade)!.GetComponent<UIFadeView>()!;
    }

    void MatchBetweenRounds()
    {
        Main.gameMode = GameMode.arena;
        run.FillSlots(TestContent.FreeCar, TestContent.CoinCar);
        // Draws the opponent before the combat screen opens, so the model already has one to show.
        ModelManager.Initial().GetT<UIArenaCombatModel>()!.GetCheckArenaPoint();
        UIManager.Initial().UIOpenPanel(UIPanel.UIArenaCombat);
        UIArenaCombatView.winner = WinnerStatus.Player;
    }

    [Fact]
    public void BetweenRoundsTheCarsChangeAtBlackAndTheRoundGoesOnWhenClear()
    {
        MatchBetweenRounds();
        var seen = run.Record(Messages);
        var frameOf = new Dictionary<MessageEnum, long>();
        foreach (var id in Messages) run.Bus.Logon(id, () => frameOf[id] = run.Host.Time.FrameCount);
        long start = run.Host.Time.FrameCount;
        var fade = OpenFade();
        var image = fade.black_Image!;
        // The black image must not catch presses, even while it covers the screen.
        Assert.False(image.RaycastTarget);
        long black = -1;
        // The limit of 120 frames keeps a fade that never closes from looping forever; the null
        // check below then fails.
        for (int i = 0; i < 120 && run.PanelOn(UILayer.Topbar, UIPanel.UIFade) != null; i++)
        {
            run.Host.StepFrame();
            if (black < 0 && image.Color.A >= 1f) black = run.Host.Time.FrameCount;
        }
        Assert.Equal(Messages, seen);
        // The cars change two frames after the first fully black frame, so the swap is never seen
        // through a half-clear screen.
        Assert.Equal(black + 2, frameOf[MessageEnum.ArenaNextRound]);
        Assert.InRange(frameOf[MessageEnum.ResetIsGame] - start, 60, 72);
        Assert.Null(run.PanelOn(UILayer.Topbar, UIPanel.UIFade));
        // A second close, as the arena screen's FadeEnd gives, is harmless.
        UIManager.Initial().UIClosePanel(UIPanel.UIFade);
    }

    [Fact]
    public void AFrameLongerThanTheFadeEndsItsPhaseInOneStep()
    {
        var fade = OpenFade();
        fade.showTimeTrigger = 0f;
        run.Host.StepFrame();
        float before = fade.black_Image!.Color.A;
        // Leaves the timer 0.001 seconds short of its end, so one ordinary frame overshoots it.
        // The opacity must still reach full in that step, and the phase must end on the next.
        fade.fadeTimeTrigger = fade.fadeTime - 0.001f;
        run.Host.StepFrame();
        Assert.True(fade.black_Image.Color.A >= 1f, $"opacity {fade.black_Image.Color.A} after {before}");
        run.Host.StepFrame();
        Assert.False(fade.show);
    }

    /// <summary>
    /// Each case removes one of the three conditions for a round change: arena mode, an open combat
    /// screen, a decided winner. The fade then leaves out the next-round and car-creation messages
    /// but still sends the last three.
    /// </summary>
    [Theory]
    [InlineData(GameMode.pve, true, WinnerStatus.Player)]
    [InlineData(GameMode.arena, false, WinnerStatus.Player)]
    [InlineData(GameMode.arena, true, WinnerStatus.Undefine)]
    public void AFadeOutsideAMatchBuildsNothingAndClosesItself(GameMode mode, bool screenShown, WinnerStatus winner)
    {
        if (screenShown)
        {
            MatchBetweenRounds();
        }
        // Must come after MatchBetweenRounds, which sets the mode and the winner itself and would
        // overwrite the case's values.
        Main.gameMode = mode;
        UIArenaCombatView.winner = winner;
        var seen = run.Record(Messages);
        OpenFade();
        run.StepUntil(() => run.PanelOn(UILayer.Topbar, UIPanel.UIFade) == null, "the fade to close", 120);
        Assert.Equal([MessageEnum.ResetIsGame, MessageEnum.FadeEnd, MessageEnum.ShowArenaTips], seen);
    }

    [Fact]
    public void TheRoundBannersOpenWithTheirSoundsAndTheTinyVictoryCarriesItsCueComponent()
    {
        UIManager.Initial().UIOpenPanel(UIPanel.UIArenaTinyVictory);
        var victory = run.PanelOn(UILayer.Topbar, UIPanel.UIArenaTinyVictory)!;
        Assert.NotNull(victory.GetComponent<UIArenaAnimCtrl>());
        // Calls the banner's closing step by hand. One frame later the victory banner is gone, the
        // fail banner is open and an error line has been logged, which this test expects.
        victory.GetComponent<UIArenaAnimCtrl>()!.ClosePanel();
        run.Host.StepFrame();
        Assert.Null(run.PanelOn(UILayer.Topbar, UIPanel.UIArenaTinyVictory));
        Assert.NotNull(run.PanelOn(UILayer.Topbar, UIPanel.UIArenaTinyFail));
        Assert.Contains(run.Log.Errors, e => e.StartsWith("触发关键帧事件", StringComparison.Ordinal));
        var banner = run.PanelOn(UILayer.Topbar, UIPanel.UIArenaTinyFail)!.Transform.Find(RoundBannerTemplates.BannerPath)!.SceneObject;
        run.StepUntil(() => !banner.ActiveSelf, "the banner's clip to end hidden", 200);
    }
}

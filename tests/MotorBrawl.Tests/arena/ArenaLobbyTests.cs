/*
 * Presses the arena lobby as a player would and checks what it shows, saves and sends. Slots,
 * stamina and any pending result are set on ArenaDate before OpenLobby, because opening is what
 * draws the slots and applies the result. Message counters are taken before the press they watch
 * and are read later as functions. Animations, the roulette and notices move only when the host is
 * stepped, while stamina recovery is tested by advancing the harness clock.
 */
using MotorBrawl.Engine;
using Xunit;
using static MotorBrawl.Tests.ArenaLobbySupport;

namespace MotorBrawl.Tests;

/// <summary>The arena lobby: Begin's three refusals, the roulette that cannot start a match twice, the ladder and stamina it shows, the slots, and the countdown window.</summary>
public sealed class ArenaLobbyTests
{
    [Theory]
    [InlineData("offline")]
    [InlineData("one slot")]
    [InlineData("no stamina")]
    public void BeginRefusesWithItsNoticeAndLeavesTheLobbyAsItWas(string refusal)
    {
        using var run = ScreenRun.Shipped();
        run.StandIn(UIPanel.UINetWorkError);
        run.FillSlots(10001, refusal == "one slot" ? 0 : 10002);
        // Recovery is marked as running from this moment, so no period has passed when the lobby
        // opens and stamina is still 0 at Begin.
        if (refusal == "no stamina")
        {
            ArenaDate.Initial().arenaDate.hp = 0;
            ArenaDate.Initial().arenaDate.isRevert = true;
            ArenaDate.Initial().arenaDate.initialTime = CountdownManager.UnixNow();
        }
        // Both the network state and the slots are settled before the lobby opens; only Begin is
        // then left to refuse.
        run.Offline(refusal == "offline");
        var lobby = run.OpenLobby();
        var starts = run.Count(MessageEnum.ShowStageAnim);

        run.Tap(Lobby + UIArenaView.BeginBtn.Path);
        // Being offline opens a separate panel, while the other two refusals use the lobby's own
        // tip with a text for each.
        Assert.Equal(refusal == "offline", run.IsOpen(UIPanel.UINetWorkError));
        Assert.Equal(refusal != "offline", run.Shown(Lobby + UIArenaView.Tips.Path));
        if (refusal != "offline")
            Assert.Equal(refusal == "one slot" ? UIArenaView.NeedTwoCarsText : UIArenaView.NoStaminaText, run.Label(Lobby + UIArenaView.TipsText.Path));
        // The stamina clock starts at Begin even when it is refused, once the network is there.
        Assert.Equal(refusal != "offline", ArenaDate.Initial().GetIsRevert());

        // Just over three seconds outlasts the tip. Afterwards the lobby must look as if Begin had
        // not been pressed, with its buttons live and no start sent.
        run.Host.StepSeconds(3.1f);
        Assert.False(run.Shown(Lobby + UIArenaView.Tips.Path));
        Assert.True(run.Shown(Lobby + UIArenaView.BeginBtn.Path));
        Assert.False(run.Shown(Lobby + UIArenaView.CancelBtn.Path));
        Assert.False(run.Shown(Lobby + UIArenaView.IntroducePanel.Path));
        Assert.True(lobby.isStopUpdatePos);
        foreach (var path in new[] { UIArenaView.CloseBtn.Path, UIArenaView.ChangeBtn.Path, UIArenaView.OneCarBtn.Path, UIArenaView.TwoCarBtn.Path })
            Assert.True(run.Live(path), path);
        Assert.Equal(0, starts());
    }

    [Fact]
    public void TheRouletteStartsOneMatchWhateverIsPressedMeanwhile()
    {
        using var run = ScreenRun.Shipped();
        run.FillSlots(10001, 10002);
        var lobby = run.OpenLobby();
        var starts = run.Count(MessageEnum.ShowStageAnim);
        // ShowStageAnim marks a start and CreateArenaPlayer the building of the match. They are
        // counted apart because a repeated start must not lead to a second build.
        var builds = run.Count(MessageEnum.CreateArenaPlayer);

        // Running: the lobby cannot be left or changed, and Cancel brings it all back.
        run.Tap(Lobby + UIArenaView.BeginBtn.Path);
        Assert.True(run.Shown(Lobby + UIArenaView.IntroducePanel.Path));
        foreach (var path in new[] { UIArenaView.CloseBtn.Path, UIArenaView.ChangeBtn.Path, UIArenaView.OneCarBtn.Path, UIArenaView.TwoCarBtn.Path })
            Assert.False(run.Live(path), path);
        run.Tap(Lobby + UIArenaView.CloseBtn.Path);
        Assert.True(run.IsOpen(UIPanel.UIArena));
        run.Host.StepSeconds(0.5f);
        run.Tap(Lobby + UIArenaView.CancelBtn.Path);
        Assert.True(run.Shown(Lobby + UIArenaView.BeginBtn.Path));
        Assert.False(run.Shown(Lobby + UIArenaView.IntroducePanel.Path));
        Assert.True(run.Live(UIArenaView.CloseBtn.Path) && run.Live(UIArenaView.ChangeBtn.Path));
        // Five seconds is time enough for a roulette left running by mistake to stop and send a
        // start; after Cancel none may come.
        run.Host.StepSeconds(5f);
        Assert.Equal(0, starts());

        // Begin again; the roulette never stops before 1.9 s, and once stopped the start is committed.
        run.Tap(Lobby + UIArenaView.BeginBtn.Path);
        // Called directly, since the button is no longer there to tap. A second Begin during the
        // run must not add another roulette.
        lobby.BeginArena();
        run.Host.StepSeconds(1.85f);
        Assert.False(lobby.committed);
        run.StepUntil(() => lobby.committed, "the roulette to stop", 60 * 12);
        // The chosen rival is the first entry whose progress is below 1, so the picture and the
        // stored index must agree when the roulette stops.
        Assert.Equal(lobby.rival, Array.FindIndex(lobby.progress, p => p < 1f));
        // Once committed, neither call may have an effect: Begin stays hidden, Cancel stays dead
        // and the start still comes exactly once.
        lobby.CancelArena();
        lobby.BeginArena();
        Assert.False(run.Shown(Lobby + UIArenaView.BeginBtn.Path));
        Assert.False(run.Live(UIArenaView.CancelBtn.Path));
        run.Host.StepSeconds(0.55f);
        Assert.Equal(1, starts());

        // A second start while the transition opens again is not taken up.
        run.Host.StepSeconds(1f);
        Assert.Equal(1, builds());
        // The test sends this second start itself, which is why the last line counts two starts.
        // The build count must remain at one.
        run.Bus.Send(MessageEnum.ShowStageAnim);
        run.Host.StepSeconds(3f);
        Assert.Equal(1, builds());
        // During the match the lobby is not closed but moved aside to x 500, with its buttons
        // dead. MoveBackArena returns it to the origin and makes them live again.
        Assert.Equal(new System.Numerics.Vector3(500f, 0f, 0f), lobby.Transform.Position);
        Assert.False(run.Live(UIArenaView.CloseBtn.Path));

        run.Bus.Send(MessageEnum.MoveBackArena);
        Assert.Equal(System.Numerics.Vector3.Zero, lobby.Transform.LocalPosition);
        Assert.True(run.Live(UIArenaView.CloseBtn.Path) && run.Live(UIArenaView.ChangeBtn.Path));
        Assert.Equal(2, starts());
    }

    /// <summary>
    /// Columns are rank, series, stars and change, then the place expected afterwards. The win at
    /// rank 3, series 1 with five stars and the loss at rank 1, series 5 with none are the two
    /// ends, where nothing moves.
    /// </summary>
    public static TheoryData<int, int, int, DanStarEnum, int, int, int> Ladder => new()
    {
        { 1, 5, 3, DanStarEnum.sheng, 1, 5, 4 },
        { 1, 5, 4, DanStarEnum.sheng, 1, 4, 0 },
        { 1, 1, 4, DanStarEnum.sheng, 2, 5, 0 },
        { 2, 1, 4, DanStarEnum.sheng, 3, 5, 0 },
        { 3, 1, 4, DanStarEnum.sheng, 3, 1, 5 },
        { 3, 1, 5, DanStarEnum.sheng, 3, 1, 5 },
        { 1, 5, 2, DanStarEnum.jiang, 1, 5, 1 },
        { 1, 5, 0, DanStarEnum.jiang, 1, 5, 0 },
    };

    [Theory]
    [MemberData(nameof(Ladder))]
    public void TheLobbyAppliesTheLastResultOnceShowsItAndSavesIt(int rank, int series, int stars, DanStarEnum change, int newRank, int newSeries, int newStars)
    {
        using var run = ScreenRun.Shipped();
        var arena = ArenaDate.Initial();
        (arena.arenaDate.rank, arena.arenaDate.series, arena.arenaDate.starLevel) = (rank, series, stars);
        // The result is only pending here; opening the lobby applies it.
        arena.StarChange(change);
        var lobby = run.OpenLobby();

        bool changed = (newRank, newSeries, newStars) != (rank, series, stars);
        Assert.Equal((newRank, newSeries, newStars), (arena.GetDan(), arena.GetSeries(), arena.GetStar()));
        // A result that moved nothing stays pending, and only a real move is checked against the
        // store.
        Assert.Equal(changed ? DanStarEnum.none : change, arena.GetStarChange());
        if (changed) Assert.Contains($"\"starLevel\":{newStars}", run.Store.GetString(ArenaDate.DataArenaKey));

        // After the flying stars and the promotion, the badges show the new place on the ladder.
        run.Host.StepSeconds(5f);
        Assert.Equal(UIArenaView.SeriesSprite + newSeries, run.At<Image>(Lobby + UIArenaView.SeriesImage.Path).Sprite?.Name);
        Assert.Equal(UIArenaView.RankSprite + newRank, run.At<Image>(Lobby + UIArenaView.DanImage.Path).Sprite?.Name);
        // The promotion is used up by being shown, so it cannot play again at the next opening.
        Assert.Equal(RankEnum.none, arena.GetRankEnum());
        Assert.Equal(newRank == 3, run.Shown(Lobby + UIArenaView.Bg2.Path));
        Assert.Equal(newRank == 2, run.Shown(Lobby + UIArenaView.Bg1.Path));
        // Counts the star pictures that are active. A new series starts with none lit, whatever
        // was shown before.
        int lit = Enumerable.Range(0, 5).Count(i => run.At(Lobby + UIArenaView.StarShowGroup.Path).Transform.GetChild(i).SceneObject.ActiveSelf);
        Assert.Equal(newSeries != series || newRank != rank ? 0 : newStars, lit);

        // Showing again without a new result changes nothing.
        UIManager.Initial().UIOpenPanel(UIPanel.UIArena);
        run.Host.StepSeconds(1f);
        Assert.Equal((newRank, newSeries, newStars), (arena.GetDan(), arena.GetSeries(), arena.GetStar()));
        _ = lobby;
    }

    [Fact]
    public void StaminaShowsItsClockUntilThePointComesBack()
    {
        using var run = ScreenRun.Shipped();
        var record = ArenaDate.Initial().arenaDate;
        (record.hp, record.isRevert, record.initialTime) = (4, true, CountdownManager.UnixNow() - 120);
        run.OpenLobby();
        Assert.Equal("4", run.Label(Lobby + UIArenaView.HPValue.Path));
        Assert.Equal("03:00", run.Label(Lobby + UIArenaView.HPShow.Path));

        run.Clock.Advance(TimeSpan.FromSeconds(180));
        run.Host.StepFrame();
        Assert.Equal("5", run.Label(Lobby + UIArenaView.HPValue.Path));
        Assert.Equal(UIArenaView.MaxText, run.Label(Lobby + UIArenaView.HPShow.Path));
        Assert.False(ArenaDate.Initial().GetIsRevert());
    }

    /// <summary>
    /// Stamina served while the lobby stays open (a machine asleep) counts every full period and keeps
    /// the part of one, as reopening the lobby counts it; reopening afterwards changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 3600, 5, UIArenaView.MaxText)]
    [InlineData(1, 700, 3, "03:20")]
    [InlineData(2, 600, 4, "05:00")]
    [InlineData(4, 900, 5, UIArenaView.MaxText)]
    [InlineData(3, 299, 3, "00:01")]
    public void StaminaServedWithTheLobbyOpenOrClosedCountsEveryPeriod(int hp, int seconds, int hpAfter, string clock)
    {
        foreach (bool lobbyOpen in new[] { true, false })
        {
            using var run = ScreenRun.Shipped();
            var record = ArenaDate.Initial().arenaDate;
            (record.hp, record.isRevert, record.initialTime) = (hp, true, CountdownManager.UnixNow());
            run.OpenLobby();
            if (!lobbyOpen) UIManager.Initial().UIClosePanel(UIPanel.UIArena);
            run.Clock.Advance(TimeSpan.FromSeconds(seconds));
            // An open lobby has to notice the jump in its own frames, while a closed one counts it
            // on opening. Both must reach the same numbers.
            if (lobbyOpen) run.Host.StepFrames(2);
            else run.OpenLobby();
            Assert.Equal((Formats.Int(hpAfter), clock), (run.Label(Lobby + UIArenaView.HPValue.Path), run.Label(Lobby + UIArenaView.HPShow.Path)));

            // The periods already paid out must not be counted again, so the points and the clock
            // stay the same.
            run.Reopen(UIPanel.UIArena);
            run.Host.StepFrame();
            Assert.Equal((Formats.Int(hpAfter), clock), (run.Label(Lobby + UIArenaView.HPValue.Path), run.Label(Lobby + UIArenaView.HPShow.Path)));
            Assert.Equal(hpAfter < 5, ArenaDate.Initial().GetIsRevert());
        }
    }

    [Fact]
    public void TheSlotsShowTheirCarsWithTheirWeaponsAndSwap()
    {
        using var run = ScreenRun.Shipped();
        run.FillSlots(10001, 0);
        var arena = ArenaDate.Initial();
        // The weapons are mounted before the lobby opens, so the preview is drawn with them: front
        // and roof visible, rear hidden.
        arena.AddWeapon(arena.GetOneCar(), 50001, MountType.Front);
        arena.AddWeapon(arena.GetOneCar(), 60001, MountType.Roof);
        var lobby = run.OpenLobby();
        Assert.False(run.Shown(Lobby + UIArenaView.OneHint.Path));
        Assert.True(run.Shown(Lobby + UIArenaView.TwoHint.Path));
        // The preview is kept in a variable because the swap clears lobby.oneCarShow, and the last
        // check needs the old object to see that it was destroyed.
        var preview = lobby.oneCarShow!;
        Assert.Equal("50001", preview.Transform.Find(ArenaCarShow.Front.Path)!.SceneObject.GetComponent<Image>()!.Sprite?.Name);
        Assert.True(preview.Transform.Find(ArenaCarShow.Roof.Path)!.SceneObject.ActiveSelf);
        Assert.False(preview.Transform.Find(ArenaCarShow.Rear.Path)!.SceneObject.ActiveSelf);

        run.Tap(Lobby + UIArenaView.ChangeBtn.Path);
        run.Host.StepFrame();
        Assert.True(run.Shown(Lobby + UIArenaView.OneHint.Path));
        Assert.False(run.Shown(Lobby + UIArenaView.TwoHint.Path));
        Assert.Null(lobby.oneCarShow);
        // Slot one was the only filled one, so the swap must carry its emptiness over as well: 0
        // on the left, 10001 on the right.
        Assert.Equal((0, 10001), (arena.GetOneCar().carID, arena.GetTwoCar().carID));
        Assert.False(Objects.Alive(preview));
    }

    [Fact]
    public void TheLockedArenaButtonCountsDownToTheOpening()
    {
        using var run = ScreenRun.Shipped();
        Assert.True(run.Shown(ScreenRun.Home + UIHomeView.NotArenaBtn.Path));
        run.Tap(ScreenRun.Home + UIHomeView.NotArenaButton.Path);
        Assert.True(run.IsOpen(UIPanel.UIArenaCountDown));
        const string Window = SceneBoot.Canvas + "/Popup/UIArenaCountDown(Clone)/";
        // One frame lets the window write its countdown before the label is read.
        run.Host.StepFrame();
        // The expected text is worked out from the player's own remaining seconds. Nothing is
        // stepped between this reading and the label's, so the two can be compared exactly.
        long left = run.Player.CompareCurrentTimeWithZeroTime();
        Assert.True(left > 0);
        Assert.Equal(CountdownManager.GetSecondString((int)left, true), run.Label(Window + UIArenaCountDownView.CoolDown.Path));

        // The window gets half a second to settle before its close button is tapped, and another
        // for closing before it is checked.
        run.Host.StepSeconds(0.5f);
        run.Tap(Window + UIArenaCountDownView.CloseBtn.Path);
        run.Host.StepSeconds(0.5f);
        Assert.False(run.IsOpen(UIPanel.UIArenaCountDown));
    }
}

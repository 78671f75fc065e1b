/*
 * Runs the arena combat screen's round logic with empty scene objects in place of driven cars. The
 * constructor opens the screen on a drawn opponent; each test then sets hit points or the clock by
 * hand, steps frames and reads the outcome from the screen, the hub and the recorded messages. A
 * decided round names the winner, moves the hub's indices and sets a heal target; the heal leads
 * to the fade, and ArenaNextRound followed by ResetIsGame starts the next round. Game mode, winner
 * and hub are reached statically, so every test works on a freshly booted harness.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

/// <summary>The arena screen's referee over stand-in cars: round decisions, the winner's heal, the next round, the match's end.</summary>
public sealed class ArenaRefereeTests : IDisposable
{
    readonly GameHarness run = new();
    readonly UIArenaCombatView screen;
    readonly ArenaCombatManager hub;

    public ArenaRefereeTests()
    {
        run.BootScene();
        Main.gameMode = GameMode.arena;
        run.FillSlots(TestContent.FreeCar, TestContent.FragmentCar);
        ModelManager.Initial().GetT<UIArenaCombatModel>()!.GetCheckArenaPoint();
        hub = ArenaCombatManager.Initial();
        foreach (var (set, name) in new (Action<SceneObject?>, string)[] { (hub.SetPlayer1, "p1"), (hub.SetPlayer2, "p2"), (hub.SetEnemy1, "e1"), (hub.SetEnemy2, "e2") })
            set(new SceneObject(name));
        UIManager.Initial().UIOpenPanel(UIPanel.UIArenaCombat);
        screen = Objects.FindByPath(ArenaSupport.ArenaCombatPath)!.GetComponent<UIArenaCombatView>()!;
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheFirstRoundValuesBothFirstCarsAtFullHitPoints()
    {
        Assert.Equal((100f, 100f, 5f), (screen.hpPlayer, screen.playerInitHP, screen.defensePlayer));
        Assert.Equal((150f, 150f, 8f), (screen.hpEnemy, screen.enemyInitHP, screen.defenseEnemy));
        Assert.Equal(("100", "150", "20"), (run.Label(ArenaSupport.ArenaCombatPath + "/" + CombatScreen.PlayerHPShow.Path),
            run.Label(ArenaSupport.ArenaCombatPath + "/" + CombatScreen.EnemyHPShow.Path), run.Label(ArenaSupport.ArenaCombatPath + "/" + CombatScreen.CountDown.Path)));
        Assert.Equal("Bravo", hub.GetName());
        Assert.True(screen.tips!.ActiveSelf);
        run.Host.StepSeconds(UIArenaCombatView.TipsSeconds + 0.1f);
        Assert.False(screen.tips.ActiveSelf);
    }

    /// <summary>
    /// On time out the larger value wins, even below zero: -5 beats -10. Without a time out the
    /// player's knock-out is tested first, so 0 against 0 goes to the opponent, as does the 100
    /// against 100 tie on the clock.
    /// </summary>
    [Theory]
    [InlineData(100f, 100f, true, WinnerStatus.Enemy)]
    [InlineData(60f, 59f, true, WinnerStatus.Player)]
    [InlineData(-5f, -10f, true, WinnerStatus.Player)]
    [InlineData(0f, 0f, false, WinnerStatus.Enemy)]
    [InlineData(0f, 40f, false, WinnerStatus.Enemy)]
    [InlineData(40f, -3f, false, WinnerStatus.Player)]
    public void ARoundGoesToTheBiggerCarOrTheOneStandingTiesToTheOpponent(float player, float enemy, bool timeOut, WinnerStatus winner)
    {
        screen.ChangeGame();
        screen.hpPlayer = player;
        screen.hpEnemy = enemy;
        // Less than one frame of about 0.017 s, so the single step below runs the clock out.
        if (timeOut) screen.gameTime = 0.01f;
        var seen = run.Record(MessageEnum.PlayerDie, MessageEnum.EnemyDie, MessageEnum.CloseCombat, MessageEnum.EndGame);
        run.Host.StepFrame();
        Assert.Equal(winner, UIArenaCombatView.winner);
        Assert.False(screen.isGame);
        bool playerWon = winner == WinnerStatus.Player;
        Assert.Equal([playerWon ? MessageEnum.EnemyDie : MessageEnum.PlayerDie, MessageEnum.CloseCombat, MessageEnum.EndGame], seen);
        // The indices count lost cars, so the loser's moves: a player win raises enemyCurIndex,
        // not playerCurIndex.
        Assert.Equal((playerWon ? 0 : 1, playerWon ? 1 : 0, 1), (hub.playerCurIndex, hub.enemyCurIndex, hub.roundIndex));
        Assert.True((playerWon ? screen.playerWin1 : screen.enemyWin1)!.ActiveSelf);
        // A knocked-out side is set to exactly 0, for example from -3. A loser on the clock can
        // still hold points, such as 59, so those cases are left out.
        if (!timeOut) Assert.Equal(0f, screen.Side(!playerWon).hp);

        // A late start message changes nothing until the next round is set up.
        screen.ChangeGame();
        run.Host.StepFrame();
        Assert.Equal((playerWon ? 1 : 0, playerWon ? 0 : 1), (screen.playerWins, screen.enemyWins));
    }

    /// <summary>
    /// The target is the points left plus a fifth of the maximum, capped at the maximum of 100. So
    /// 30 aims at 50 in 20 steps of 1, 95 is capped at 100 after 5 steps, and 100 has nothing to
    /// heal.
    /// </summary>
    [Theory]
    [InlineData(30f, 50f, 20)]
    [InlineData(95f, 100f, 5)]
    [InlineData(100f, 100f, 0)]
    public void TheWinnerHealsAHundredthAStepUpToItsTargetAndTheFadeOpens(float left, float target, int steps)
    {
        screen.enemySide.SetUp(100, 100, 0);
        screen.ChangeGame();
        screen.hpPlayer = left;
        screen.hpEnemy = 0;
        run.Host.StepFrame();
        Assert.Equal(target, screen._hpAddShouldBe);
        // The heal starts some frames after the decision, so the count of steps begins only once
        // isAddHP is set.
        run.StepUntil(() => screen.isAddHP, "the heal to start", 100);
        int taken = 0;
        while (run.PanelOn(UILayer.Topbar, UIPanel.UIFade) == null && taken < 100)
        {
            run.Host.StepFrame();
            taken++;
        }
        // One frame more than the heal steps: the frame that finds the target reached opens the
        // fade, even when no healing was needed.
        Assert.Equal(steps + 1, taken);
        Assert.Equal(target, screen.hpPlayer);
        Assert.False(screen.isAddHP);
    }

    [Fact]
    public void AHealThatLandsAboveTheTargetStillOpensTheFade()
    {
        screen.ChangeGame();
        screen.hpPlayer = 40;
        screen.hpEnemy = 0;
        run.Host.StepFrame();
        // The target was set to 60 by the decision (40 plus 20). Jumping to 99 means the value
        // never equals it, so a test for equality alone would leave the match stuck before the
        // fade.
        screen.hpPlayer = 99;
        run.StepUntil(() => run.PanelOn(UILayer.Topbar, UIPanel.UIFade) != null, "the fade", 120);
        Assert.Equal(99f, screen.hpPlayer);
    }

    [Fact]
    public void TheNextRoundValuesOnlyTheLoserWithItsSecondCarAndClearsTheCarBonuses()
    {
        screen.ChangeGame();
        screen.hpEnemy = 0;
        screen.hpPlayer = 70;
        run.Host.StepFrame();
        foreach (var side in new[] { screen.playerSide, screen.enemySide })
        {
            side.dr = 30;
            side.meleeThrons = 10;
            side.remoteThrons = 5;
            side.attackUp = 15;
        }
        // Sent by hand before any heal frame has run, which is why the winner still has 70 and not
        // its target of 90. The loser gets its second car's values, 180 points and defence 9.
        run.Bus.Send(MessageEnum.ArenaNextRound);
        Assert.Equal((70f, 100f), (screen.hpPlayer, screen.playerInitHP));
        Assert.Equal((180f, 180f, 9f), (screen.hpEnemy, screen.enemyInitHP, screen.defenseEnemy));
        // Both sides lose the three bonuses tied to the car, the winner included, while attackUp
        // lives on into the next round.
        Assert.All(new[] { screen.playerSide, screen.enemySide }, s => Assert.Equal((0f, 0f, 0f, 15f), (s.dr, s.meleeThrons, s.remoteThrons, s.attackUp)));
        Assert.Equal(20f, screen.gameTime);
        run.Bus.Send(MessageEnum.ResetIsGame);
        Assert.True(screen.isGame);
    }

    [Fact]
    public void TwoWinsEndTheMatchAndTheResultOpensASecondLater()
    {
        for (int round = 0; round < 2; round++)
        {
            screen.ChangeGame();
            screen.hpEnemy = 0;
            run.Host.StepFrame();
            // The next round is set up only after the first win. Without it the second ChangeGame
            // would start nothing and the second win would not count.
            if (round == 0) run.Bus.Send(MessageEnum.ArenaNextRound);
        }
        Assert.Equal(2, screen.playerWins);
        Assert.True(screen.playerWin1!.ActiveSelf && screen.playerWin2!.ActiveSelf);
        // The end of the match resets the hub's counters, while the screen's own playerWins stays
        // at 2.
        Assert.Equal((0, 0, 0), (hub.playerCurIndex, hub.enemyCurIndex, hub.roundIndex));
        int frames = run.StepUntil(() => run.PanelOn(UILayer.Topbar, UIPanel.UIArenaVictory) != null, "the victory", 70);
        // One second at 60 frames each second, with a frame of slack on either side.
        Assert.InRange(frames, 59, 61);
        Assert.False(screen.isAddHP);
        Assert.Null(run.PanelOn(UILayer.Topbar, UIPanel.UIFade));
    }

    [Fact]
    public void TheRoundBannerShowsTheRoundAndItsCueTakesItDown()
    {
        run.Bus.Send(MessageEnum.ShowArenaTips);
        Assert.True(screen.pk!.ActiveSelf);
        // The fixture tables ship no pictures: the banner names the one it looked for.
        Assert.True(run.Log.Contains("frame_pkone"));
        hub.roundIndex = 1;
        run.Bus.Send(MessageEnum.ShowArenaTips);
        Assert.True(run.Log.Contains("frame_pktwo"));
        run.StepUntil(() => !screen.pk.ActiveSelf, "the banner's cue", 200);
    }
}

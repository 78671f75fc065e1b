/*
 * Checks the mission window: which rows can be claimed, what a claim pays, how rows give way to
 * one another, and what survives a restart. The tests bring the player to the state a row asks
 * for, open the window and press the row's claim button. A claimed row stays visible for a moment,
 * so about 1.1 seconds are stepped before its disappearance is checked. Claims are remembered in
 * the player's saved data, which is why several tests store, restart and open the window again.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public class NoviceMissionTests
{
    const string Missions = EventRun.Topbar + "UINoobMission(Clone)/";
    const string C = Missions + UINoobMissionTemplate.Content + "/";

    static string Button(string row) => Missions + UINoobMissionView.ClaimButton(row).Path;

    static void OpenMissions(GameHarness run)
    {
        run.Open(UIPanel.UINoobMission);
        run.Host.StepSeconds(0.7f);
    }

    static void Press(GameHarness run, string row) => run.Press(Button(row));

    /// <summary>
    /// Reads the row's own active flag, so the answer does not depend on whether its parents are
    /// active.
    /// </summary>
    static bool RowShown(GameHarness run, string row) => run.At(C + row).ActiveSelf;

    [Fact]
    public void TheArenaRowsMarkTheirOwnSlotsAndTheStageRowMarksNone()
    {
        using var run = EventRun.Boot();
        // Stage and arena rank are both set before the window opens, so that the stage, silver and
        // gold rows can be claimed one after another.
        run.Player.GetGate().stage = 3;
        ArenaDate.Initial().arenaDate.rank = 3;
        OpenMissions(run);

        Press(run, NoviceRows.Stage);
        run.Host.StepSeconds(1.1f);
        Assert.False(RowShown(run, NoviceRows.Stage));
        Assert.True(RowShown(run, NoviceRows.ArenaSilver));
        Assert.True(run.Player.GetWeaponShow(NoviceRewards.StageWeapon)!.reveal);

        Press(run, NoviceRows.ArenaSilver);
        run.Host.StepSeconds(1.1f);
        Assert.False(RowShown(run, NoviceRows.ArenaSilver));
        Assert.True(RowShown(run, NoviceRows.ArenaGold));

        var notices = run.Count(MessageEnum.FragmentWeaponTipMessage);
        Press(run, NoviceRows.ArenaGold);
        // The second press lands while the row is still on screen. The button is already off by
        // then, and the single notice below shows that the car was given once.
        Press(run, NoviceRows.ArenaGold);
        Assert.False(run.At<Button>(Button(NoviceRows.ArenaGold)).Interactable);
        Assert.True(RowShown(run, NoviceRows.ArenaGold));
        run.Host.StepSeconds(1.1f);
        Assert.False(RowShown(run, NoviceRows.ArenaGold));
        Assert.Equal(1, notices());
        Assert.Contains(run.Player.GetHoldCar(), c => c.id == NoviceRewards.GoldCar);

        var slots = run.Player.GetHasObtain().Select(s => s.hasGetReward).ToArray();
        // Silver marks the slot at index 2 and gold the one at index 3. The stage row has been
        // claimed too but marks none, and index 0 belongs to the front weapon row, which is still
        // open.
        Assert.Equal([false, false, true, true], slots);
        run.Player.Storage();
        using var again = run.Restart();
        again.BootScene();
        again.Host.StepFrame();
        OpenMissions(again);
        Assert.Equal([false, false, true, true], again.Player.GetHasObtain().Select(s => s.hasGetReward).ToArray());
        Assert.False(RowShown(again, NoviceRows.ArenaSilver));
        Assert.False(RowShown(again, NoviceRows.ArenaGold));
        Assert.False(RowShown(again, NoviceRows.Stage));
        Assert.True(RowShown(again, NoviceRows.FrontWeapon));
    }

    [Fact]
    public void TheWeaponMaterialPaysOnceEvenAfterAReload()
    {
        using var run = EventRun.Boot();
        // Holding these five weapons is what makes the material row claimable.
        foreach (var id in new[] { 10004, 50007, 60002, 60004, 70002 }) run.Player.AddWeapon(id, 0);
        OpenMissions(run);
        Assert.True(run.At<Button>(Button(NoviceRows.Material)).Interactable);
        Press(run, NoviceRows.Material);
        Press(run, NoviceRows.Material);
        Assert.Equal(NoviceRewards.MaterialPrize, run.Player.GetRealMoney(CurrencyType.strongFossil));

        run.Player.Storage();
        using var again = run.Restart();
        again.BootScene();
        again.Host.StepFrame();
        OpenMissions(again);
        Assert.False(RowShown(again, NoviceRows.Material));
        // The row is hidden after the reload, so the handler is called directly. The saved claim
        // itself must refuse the prize, not just the missing button.
        again.At<UINoobMissionView>(EventRun.Topbar + "UINoobMission(Clone)").OnClick1();
        Assert.Equal(NoviceRewards.MaterialPrize, again.Player.GetRealMoney(CurrencyType.strongFossil));
    }

    [Fact]
    public void FortyFourBattlesMakeOnlyTheFirstDailyQuestReady()
    {
        using var run = EventRun.Boot();
        // 44 is one short of the 45 that the second daily quest asks for and more than the first
        // one needs, so the two buttons must differ.
        for (int i = 0; i < 44; i++) run.Player.AddMissionCount();
        OpenMissions(run);
        Assert.True(run.At<Button>(Button(NoviceRows.Daily)).Interactable);
        Assert.False(run.At<Button>(Button(NoviceRows.DailyIntensify)).Interactable);
        Assert.Equal("每日对战 <color=#9A1612>44/45</color>", run.Label(Missions + UINoobMissionView.RowLabel(NoviceRows.DailyIntensify, "detail_text").Path));

        Press(run, NoviceRows.Daily);
        run.Host.StepSeconds(1.1f);
        Assert.Equal(NoviceRewards.DailyCoins, run.Player.GetRealMoney(CurrencyType.Money));
        Assert.Equal("明天再来", run.Label(Missions + UINoobMissionView.RowLabel(NoviceRows.Daily, "detail_text").Path));
        Assert.False(run.At<Button>(Button(NoviceRows.Daily)).Interactable);
        // The daily row stays in the list after its claim and tells the player to come back
        // tomorrow, unlike the rows that vanish.
        Assert.True(RowShown(run, NoviceRows.Daily));
    }

    /// <summary>
    /// The zones lie on both sides of UTC to show that the local date decides. At +8, one minute
    /// past midnight is still 16:01 UTC on the day before; at -5 it is 05:01 UTC on the same day.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(-5)]
    public void TheDailyQuestComesBackAfterTheLocalDateChanges(int zone)
    {
        using var run = new GameHarness(zone: FakeWallClock.FixedZone(zone), outside: o => o.AdWrapper = new StandInAdWrapper());
        run.BootScene();
        run.Host.StepFrame();
        for (int i = 0; i < 30; i++) run.Player.AddMissionCount();
        OpenMissions(run);
        Press(run, NoviceRows.Daily);
        Assert.True(run.Player.GetDailyQuestAward());

        // The claim is saved while it is still the old day, so the next run loads a claim from
        // yesterday and has to drop it along with the battle count.
        run.Player.Storage();

        run.SetLocal(GameHarness.DefaultLocal.Date.AddDays(1).AddMinutes(1));
        using var next = run.Restart();
        next.BootScene();
        next.Host.StepFrame();
        Assert.False(next.Player.GetDailyQuestAward());
        Assert.Equal(0, next.Player.GetMissionCount());
        for (int i = 0; i < 30; i++) next.Player.AddMissionCount();
        OpenMissions(next);
        Assert.True(next.At<Button>(Button(NoviceRows.Daily)).Interactable);
    }

    [Fact]
    public void ANewPlayersClockCountsDownAndThenTheCarCanBeClaimed()
    {
        using var run = EventRun.Boot();
        OpenMissions(run);
        var clock = Missions + UINoobMissionView.RowLabel(NoviceRows.FrontWeapon, "Timer_text").Path;
        var first = run.Label(clock);
        Assert.NotEqual("00:00:00", first);
        run.Host.StepSeconds(1f);
        // The expected text is the first reading less one second, put through the window's own
        // formatter. The var pattern only gives the parsed seconds a name within the expression.
        Assert.Equal(UINoobMissionView.ClockText(TimeSpan.Parse(first).TotalSeconds is var s ? (float)s - 1 : 0), run.Label(clock));
        Assert.False(run.At<Button>(Button(NoviceRows.FrontWeapon)).Interactable);

        var view = run.At<UINoobMissionView>(EventRun.Topbar + "UINoobMission(Clone)");
        // Shortens the wait to one second. Stepping 1.1 seconds goes past the end, so the clock
        // must stop at 00:00:00 and not go below it.
        view.totolTime = 1f;
        run.Host.StepSeconds(1.1f);
        Assert.Equal("00:00:00", run.Label(clock));
        Assert.True(run.At<Button>(Button(NoviceRows.FrontWeapon)).Interactable);
    }

    [Fact]
    public void APlayerOfEighteenHoursSeesTheCarReady()
    {
        using var run = EventRun.Boot();
        // The clock moves after the boot, once the new player exists, and lands one second past
        // the eighteen hours the car asks for.
        run.SetLocal(GameHarness.DefaultLocal.AddHours(18).AddSeconds(1));
        OpenMissions(run);
        Assert.Equal("00:00:00", run.Label(Missions + UINoobMissionView.RowLabel(NoviceRows.FrontWeapon, "Timer_text").Path));
        var builds = run.Count(MessageEnum.CreatePlayer);
        Press(run, NoviceRows.FrontWeapon);
        Press(run, NoviceRows.FrontWeapon);
        // Claiming the car sends CreatePlayer to build the player again, and two presses must do
        // that only once.
        Assert.Equal(1, builds());
        Assert.Contains(run.Player.GetHoldCar(), c => c.id == NoviceRewards.FrontCar);
        Assert.True(run.Player.GetHasObtain()[0].hasGetReward);
    }

    [Fact]
    public void TheCloseSlidesOutAndSendsOnce()
    {
        using var run = EventRun.Boot();
        OpenMissions(run);
        Assert.Equal("任务", run.Label(Missions + UINoobMissionView.TitleLabel.Path));
        var closed = run.Count(MessageEnum.CloseNoobMissionView);
        run.Tap(Missions + UINoobMissionView.CloseButton.Path);
        run.Tap(Missions + UINoobMissionView.CloseButton.Path);
        // Half a second covers the slide out; after it the window must be gone and its message
        // sent once despite two taps.
        run.Host.StepSeconds(0.5f);
        Assert.Equal(1, closed());
        Assert.Null(Objects.FindByName("UINoobMission(Clone)"));
    }
}

/*
 * Follows what changes with the device's local date or with elapsed time: video rewards, the
 * mystery shop, daily quests, the gift pack, the novice window and the activity wait. Tests move
 * the harness clock with SetLocal or Clock.Advance, then call the player or CountdownManager
 * again. Where the change happens at start-up, they save with Storage, call Restart for a new game
 * over the same store, and Boot it. Many run both east and west of Greenwich, so that code mixing
 * UTC and local dates fails in one of the zones.
 */
using Xunit;

namespace MotorBrawl.Tests;

public class DailyResetTests
{
    /// <summary>
    /// Midnight at the start of the harness's default local date, from which the tests count. The
    /// default clock itself stands at 10:30 that day.
    /// </summary>
    static readonly DateTime Day = GameHarness.DefaultLocal.Date;

    /// <summary>
    /// Any number other than 8 gives UTC-5, so a new zone in the test data needs a case here.
    /// </summary>
    static TimeZoneInfo Zone(int hours) => hours == 8 ? GameHarness.UtcPlus8 : GameHarness.UtcMinus5;

    [Theory]
    [InlineData(8)]
    [InlineData(-5)]
    public void TheVideoRewardsStartAgainWhenTheLocalDateChanges(int zone)
    {
        using var run = new GameHarness(zone: Zone(zone)).Boot();
        var player = run.Player;
        player.ChangeCoinRollTimes();
        player.ChangeMatRollTime();

        // Late the same local day the UTC date has already moved on west of Greenwich.
        run.SetLocal(Day.AddHours(23.9));
        player.CheckResetTheSaveTime();
        Assert.Equal((1, 1), (player.GetRollTimes().rollCoins, player.GetRollTimes().rollMat));

        run.SetLocal(Day.AddDays(1).AddSeconds(1));
        player.CheckResetTheSaveTime();
        Assert.Equal((0, 0), (player.GetRollTimes().rollCoins, player.GetRollTimes().rollMat));
        // The save time holds the ticks of the local date at midnight, without the time of day, so
        // a plain comparison shows whether the date differs.
        Assert.Equal(Day.AddDays(1).Ticks, player.GetSaveTime());

        // A date moved back counts as a change too.
        player.ChangeCoinRollTimes();
        run.SetLocal(Day.AddHours(12));
        player.CheckResetTheSaveTime();
        Assert.Equal(0, player.GetRollTimes().rollCoins);
        Assert.Equal(Day.Ticks, player.GetSaveTime());
    }

    [Theory]
    [InlineData(8)]
    [InlineData(-5)]
    public void TheMysteryShopAndDailyQuestsTurnOverAtLocalMidnight(int zone)
    {
        using var first = new GameHarness(zone: Zone(zone)).Boot();
        var goods = first.Player.GetGoods();
        first.Player.SetDebri(60002);
        first.Player.AddMissionCount();
        // The restarted game starts from the store, so the fragment and the battle count must be
        // written there before Restart.
        first.Player.Storage();

        first.SetLocal(Day.AddHours(23).AddMinutes(59));
        var sameDay = first.Restart().Boot();
        Assert.Equal(1, sameDay.Player.GetWeaponDebri(60002));
        Assert.Equal(1, sameDay.Player.GetMissionCount());
        Assert.Equal(CountdownManager.MidnightStamp(), CountdownManager.beginDate);
        sameDay.Player.Storage();

        // Two minutes and one second after the last start, but on a new date: the fragment count
        // and the battle count fall to zero, and the shop again has three goods.
        sameDay.SetLocal(Day.AddDays(1).AddSeconds(1));
        using var nextDay = sameDay.Restart().Boot();
        Assert.Equal(0, nextDay.Player.GetWeaponDebri(60002));
        Assert.Equal(0, nextDay.Player.GetMissionCount());
        Assert.Equal(3, nextDay.Player.GetGoods()!.Count);
        Assert.Equal(CountdownManager.MidnightStamp(), CountdownManager.beginDate);
    }

    [Theory]
    [InlineData(8)]
    [InlineData(-5)]
    public void TheShopCountdownRunsToLocalMidnightAndNeverBelowZero(int zone)
    {
        using var run = new GameHarness(zone: Zone(zone)).Boot();
        // A new player's countdown starts from its first call.
        Assert.Equal(0, CountdownManager.beginDate);
        Assert.Equal("00:00:00", CountdownManager.Refresh());
        // The clock stands at 10:30, so 13 hours 30 minutes are left until local midnight.
        Assert.Equal("13:30:00", CountdownManager.Refresh());

        run.SetLocal(Day.AddHours(20));
        Assert.Equal("04:00:00", CountdownManager.Refresh());
        run.SetLocal(Day.AddDays(1).AddSeconds(-1));
        Assert.Equal("00:00:01", CountdownManager.Refresh());
        run.Player.SetDebri(60002);

        run.SetLocal(Day.AddDays(1));
        // Exactly at midnight this call shows zero, clears the shop's fragments and moves the
        // stamp to the new day. Only the following call counts the full 24 hours, so the order of
        // these lines matters.
        Assert.Equal("00:00:00", CountdownManager.Refresh());
        Assert.Equal(0, run.Player.GetWeaponDebri(60002));
        Assert.Equal("24:00:00", CountdownManager.Refresh());
    }

    [Fact]
    public void InUtcPlus8TheStampIsTheUnixTimeOfLocalMidnight()
    {
        using var run = new GameHarness(zone: GameHarness.UtcPlus8).Boot();
        // The expected value is worked out without CountdownManager: local midnight at UTC+8 is
        // 16:00 UTC on the day before.
        var midnightUtc = new DateTimeOffset(Day, TimeSpan.FromHours(8)).ToUnixTimeSeconds();
        Assert.Equal(midnightUtc, CountdownManager.MidnightStamp());
        Assert.Equal(CountdownManager.UnixNow(), CountdownManager.StampNow());
    }

    [Theory]
    [InlineData(8)]
    [InlineData(-5)]
    public void ANewInstallsGiftPackTakesItsFirstStepOnTheNextLocalDay(int zone)
    {
        using var first = new GameHarness(zone: Zone(zone)).Boot();
        Assert.False(first.Player.GetPackOpen());
        first.Player.Storage();

        // Thirteen hours have passed but the date is the same, so the pack must stay shut. The
        // next start comes only 35 minutes later, yet on a new date, and opens it.
        first.SetLocal(Day.AddHours(23).AddMinutes(30));
        var late = first.Restart().Boot();
        Assert.False(late.Player.GetPackOpen());
        late.Player.Storage();

        late.SetLocal(Day.AddDays(1).AddMinutes(5));
        using var next = late.Restart().Boot();
        Assert.True(next.Player.GetPackOpen());
        Assert.False(next.Player.GetPackClose());
        Assert.Equal(1, next.Player.GetPackGift()!.id);
        // The saved step has already moved on to 2 while gift 1 is on offer, so the two numbers
        // must not be taken for one another.
        Assert.Contains("\"performNumber\":2,", Save(next, "DataPack"));
    }

    [Fact]
    public void AReturningPlayersNewGiftPackOffersTheFirstGiftNotHeld()
    {
        using var first = new GameHarness().Boot();
        first.Player.AddCar(TestContent.CoinCar);
        first.Player.AddWeapon(TestContent.RoofWeapon, 1);
        first.Player.Storage();
        // Removed after Storage, which writes this key as well. What remains is a player with
        // progress but no gift pack record.
        first.Store.DeleteKey(PlayerDataManager.DataPackKey);

        first.SetLocal(Day.AddDays(1).AddHours(9));
        using var run = first.Restart().Boot();
        Assert.Equal(2, GAManager.Initial().Dimensionality());
        var gift = run.Player.GetPackGift()!;
        // The car and the weapon added above are already held, so the offer passes over the first
        // two gifts and lands on the third.
        Assert.Equal((3, TestContent.FragmentCar), (gift.id, gift.goodsID));
        Assert.True(run.Player.GetPackOpen());
        Assert.False(run.Player.GetPackClose());
        Assert.Contains("\"performNumber\":3,\"logonTime\":", run.Store.GetString("DataPack"));
        Assert.Contains("\"packShowNuber\":4,", run.Store.GetString("DataPack"));
    }

    [Fact]
    public void AGiftPackPastItsGiftsStaysClosed()
    {
        using var run = new GameHarness().Boot();
        var player = run.Player;
        // There are three gifts, so the fourth refresh steps past the last one. GetPackGift then
        // stays on gift 3 instead of giving null, and only GetPackClose tells that the offers are
        // over.
        for (int step = 0; step < 4; step++) player.PackDataRefresh();
        Assert.True(player.GetPackClose());
        Assert.Equal(3, player.GetPackGift()!.id);
        player.SetPackClose();
        Assert.True(player.GetPackClose());
    }

    [Theory]
    [InlineData(8)]
    [InlineData(-5)]
    public void TheNoviceWindowAndTheArenaOpeningCountWholeSeconds(int zone)
    {
        using var run = new GameHarness(zone: Zone(zone)).Boot();
        var player = run.Player;
        Assert.Equal(18 * 3600, player.CompareCurrentTimeWithLimitTime());
        Assert.Equal(13 * 3600 + 1800, player.CompareCurrentTimeWithZeroTime());

        // Leaves 1.5 seconds of the 18 hours. Part seconds are cut off, not rounded, so the result
        // is 1, and it reaches 0 once the rest has passed.
        run.Clock.Advance(TimeSpan.FromHours(18) - TimeSpan.FromSeconds(1.5));
        Assert.Equal(1, player.CompareCurrentTimeWithLimitTime());
        run.Clock.Advance(TimeSpan.FromSeconds(1.5));
        Assert.Equal(0, player.CompareCurrentTimeWithLimitTime());

        run.SetLocal(Day.AddDays(1).AddSeconds(-1.5));
        Assert.Equal(1, player.CompareCurrentTimeWithZeroTime());
        run.SetLocal(Day.AddDays(1).AddSeconds(-0.5));
        Assert.Equal(0, player.CompareCurrentTimeWithZeroTime());
        // Days after the opening the wait is held at zero and does not turn negative.
        run.SetLocal(Day.AddDays(3));
        Assert.Equal(0, player.CompareCurrentTimeWithZeroTime());
        // A wait of zero does not open the arena by itself; the opened flag is separate and
        // changes with SetArenaOpend.
        Assert.False(player.GetArenaOpened());
        player.SetArenaOpend();
        Assert.True(player.GetArenaOpened());
    }

    [Theory]
    [InlineData(100, 200)]
    [InlineData(400, 0)]
    [InlineData(-50, 350)]
    public void TheActivityWaitCountsTheSecondsSinceTheLastCount(int secondsAgo, int left)
    {
        using var first = new GameHarness().Boot();
        // The record says 300 seconds were left when last counted. After 100 seconds 200 remain,
        // after 400 the wait stops at 0, and a record 50 seconds in the future, as after setting
        // the clock back, lengthens it to 350. It is written straight to the store, with no
        // Storage call afterwards that could overwrite it.
        first.Store.SetString("Interest", $"{{\"number\":30,\"residueTime\":300,\"recordTime\":{CountdownManager.UnixNow() - secondsAgo}}}");
        using var run = first.Restart().Boot();
        CountdownManager.Updata();
        Assert.Equal(left, run.Player.GetResidueTime());
        // The clock has not moved, so a second count must take nothing off. This holds only if the
        // first one also advanced the record time; otherwise the 100 seconds would be subtracted
        // again.
        CountdownManager.Updata();
        Assert.Equal(left, run.Player.GetResidueTime());
    }

    [Fact]
    public void TheActivityKindAndLength()
    {
        using var run = new GameHarness().Boot();
        var player = run.Player;
        player.ChangeActivityInterest();
        Assert.Equal(InterestEnum.Strengthen, player.GetInterestEnum());
        player.ChangeActivityInterest();
        Assert.Equal(InterestEnum.Money, player.GetInterestEnum());

        run.Store.SetString("Interest", """{"number":45,"residueTime":0}""");
        using var next = run.Restart().Boot();
        // Setting a wait of zero leaves the stored number 45 alone, while setting 300 seconds
        // below puts the number to 30.
        next.Player.SetResidueTime(0);
        Assert.Equal(45, next.Player.GetInterestNumber());
        next.Player.SetResidueTime(300);
        Assert.Equal((300, 30), (next.Player.GetResidueTime(), next.Player.GetInterestNumber()));
    }

    [Fact]
    public void DailyBattlesCompleteAtThirtyAndFortyFive()
    {
        using var run = new GameHarness().Boot();
        var player = run.Player;
        for (int i = 0; i < 30; i++) player.AddMissionCount();
        // Thirty battles complete the quest without marking it received, and the intensified stage
        // stays off until the 45th. The fragment also fixes the order of the saved fields.
        Assert.Contains("\"count\":30,\"isComplete\":true,\"isReceive\":false,\"isIntensify\":false", Save(run, "DailyQuestMission"));
        for (int i = 0; i < 15; i++) player.AddMissionCount();
        Assert.Contains("\"isIntensify\":true", Save(run, "DailyQuestMission"));
        player.SetDailyQuestAward();
        player.SetDailyQuestIntenAward();
        Assert.True(player.GetDailyQuestAward() && player.GetDailyQuestIntenAward());
    }

    [Fact]
    public void TheNoviceSlotsShowTheirDotUntilSeen()
    {
        using var run = new GameHarness().Boot();
        var player = run.Player;
        Assert.False(player.DeterMindShowRedDot());
        // Thirty battles meet the daily quest condition, which belongs to the third of the four
        // slots.
        for (int i = 0; i < 30; i++) player.AddMissionCount();
        Assert.True(player.DeterMindShowRedDot());
        Assert.True(player.DeterMindShowMessageTips());

        player.PlayerCheckTask();
        // Only the slot whose condition is met is marked as seen. Marking the others too would
        // keep their dots from appearing later.
        Assert.Equal([false, false, true, false], player.GetHasObtain().Select(s => s.playerHasCheck));
        Assert.False(player.DeterMindShowRedDot());

        // Nineteen hours go past the 18-hour novice window, which makes the first slot claimable
        // and lights the dot again.
        run.Clock.Advance(TimeSpan.FromHours(19));
        Assert.True(player.DeterMindShowRedDot());
        player.MarkObtain(0);
        Assert.True(player.GetHasObtain()[0].hasGetReward);
        Assert.False(player.DeterMindShowRedDot());
        // The slots are numbered 0 to 3, so 4 is out of range and must be ignored without throwing
        // or adding a slot.
        player.MarkObtain(4);
        Assert.Equal(4, player.GetHasObtain().Count);
        var condition = player.GetUnlockCondition();
        Assert.Equal((5, 6, 5, 30, 45), (condition.getMatWeaponNumRequire, condition.getCoinsWeaponNumRequire, condition.getHealNumRequire, condition.dailyQuestAward, condition.dailyQuestIntenAward));
    }

    /// <summary>
    /// Storage comes first because the store holds only what was last written, and reading it alone
    /// could return an outdated record.
    /// </summary>
    static string Save(GameHarness run, string key)
    {
        run.Player.Storage();
        return run.Store.GetString(key);
    }
}

/*
 * Checks two sets of saved counters: the days played, kept by GAManager, and the ad views, kept by
 * VideoManager. The first test moves the local clock and compares the returned count with the
 * stored text; the second raises counters in memory, saves through the player and reads them back
 * in a restarted game.
 */
using Xunit;

namespace MotorBrawl.Tests;

public class CounterTests
{
    static readonly DateTime Day = GameHarness.DefaultLocal.Date;

    [Fact]
    public void DaysPlayedCountEachLocalDateOnceUpToTen()
    {
        using var run = new GameHarness(zone: GameHarness.UtcMinus5);
        var ga = GAManager.Initial();
        Assert.Equal(1, ga.Dimensionality());
        Assert.Equal("""{"count":1,"dimensionalityTime":20260302}""", run.Store.GetString(GAManager.DimensionalityKey));
        // Five hours behind UTC, 23:00 is already the next day in UTC, so counting by UTC date
        // would give 2 here.
        run.SetLocal(Day.AddHours(23));
        Assert.Equal(1, ga.Dimensionality());

        // Day 1 gives 2 and day 9 gives 10; days 10 to 12 stay at the cap of 10.
        for (int day = 1; day <= 12; day++)
        {
            run.SetLocal(Day.AddDays(day).AddHours(1));
            Assert.Equal(Math.Min(day + 1, GAManager.MaxDaysCounted), ga.Dimensionality());
        }
        var stored = run.Store.GetString(GAManager.DimensionalityKey);

        // A clock set back neither counts nor moves the stored date.
        run.SetLocal(Day.AddDays(3));
        Assert.Equal(10, ga.Dimensionality());
        Assert.Equal(stored, run.Store.GetString(GAManager.DimensionalityKey));
    }

    [Fact]
    public void TheAdViewCountersStartAtZeroAndReachTheStoreWithTheNextSave()
    {
        using var run = new GameHarness().Boot();
        const string zeros = """{"allVideo":0,"allTable":0,"mysticalVideo":0,"activityVideo":0,"winVideo":0,"failVideo":0}""";
        Assert.Equal(zeros, run.Store.GetString(VideoManager.VideoDataKey));

        var video = VideoManager.Initial();
        video.GetWinVideo();
        video.GetWinVideo();
        video.GetFailVideo();
        video.GetMysticalVideo();
        video.GetActivityVideo();
        video.GetAllVideo();
        video.GetAllTable();
        // The getters raise the counters in memory; the stored text keeps its zeros until Storage
        // runs.
        Assert.Equal(zeros, run.Store.GetString(VideoManager.VideoDataKey));
        Assert.True(run.Log.Contains("level_win_video 胜利看视频 2"));

        run.Player.Storage();
        Assert.Equal("""{"allVideo":1,"allTable":1,"mysticalVideo":1,"activityVideo":1,"winVideo":2,"failVideo":1}""", run.Store.GetString(VideoManager.VideoDataKey));
        using var next = run.Restart().Boot();
        Assert.Equal(2, VideoManager.Initial().data.winVideo);
    }
}

/*
 * Covers CountdownManager's time texts, its conversions between dates and Unix seconds, and the
 * vibration lock. The text and DateTimeToUnixTimestamp tests need no game, while the others make a
 * harness first because they depend on its time zone or on a booted game. CountdownManager keeps
 * its state in static members, which the lock test drives by calling Updata step by step.
 */
using Xunit;

namespace MotorBrawl.Tests;

public class CountdownTests
{
    /// <summary>
    /// Without changeForm the hours are dropped: 3725 seconds are 1 h 2 min 5 s and show as
    /// "02:05". With it, hours run past 24 instead of turning into days, so 90061 gives "25:01:01".
    /// </summary>
    [Theory]
    [InlineData(0, true, "00:00:00")]
    [InlineData(59, false, "00:59")]
    [InlineData(3600, false, "00:00")]
    [InlineData(3725, false, "02:05")]
    [InlineData(90061, true, "25:01:01")]
    [InlineData(360000, true, "100:00:00")]
    [InlineData(-5, true, "00:00:-05")]
    public void CountdownTexts(int second, bool changeForm, string text) =>
        Assert.Equal(text, CountdownManager.GetSecondString(second, changeForm));

    [Fact]
    public void SecondsSince1970CountInTheDateTimesOwnKind()
    {
        Assert.Equal(0, CountdownManager.DateTimeToUnixTimestamp(new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc)));
        Assert.Equal(86_400, CountdownManager.DateTimeToUnixTimestamp(new DateTime(1970, 1, 2)));
        // Halves round to the even second: 2.5 becomes 2 but 3.5 becomes 4, so neither truncation
        // nor rounding up would pass both lines.
        Assert.Equal(2, CountdownManager.DateTimeToUnixTimestamp(new DateTime(1970, 1, 1).AddSeconds(2.5)));
        Assert.Equal(4, CountdownManager.DateTimeToUnixTimestamp(new DateTime(1970, 1, 1).AddSeconds(3.5)));
    }

    [Theory]
    [InlineData(8)]
    [InlineData(-5)]
    public void TheLocalDateOfAUnixTimeIsTakenInTheDevicesZone(double zone)
    {
        using var run = new GameHarness(zone: zone > 0 ? GameHarness.UtcPlus8 : GameHarness.UtcMinus5);
        var local = CountdownManager.ConvertIntDateTime(1_700_000_000);
        Assert.Equal(new DateTime(2023, 11, 14, 22, 13, 20).AddHours(zone), local);
    }

    [Fact]
    public void TheVibrationLockRunsOutAfterSevenTenthsOfASecond()
    {
        using var run = new GameHarness().Boot();
        int ended = 0, replaced = 0;
        CountdownManager.Shake(() => replaced++);
        for (int i = 0; i < 20; i++) CountdownManager.Updata();
        // A second Shake starts the lock afresh and replaces the callback. The 20 steps already
        // taken do not count, and the lock ends on the 22nd step after this call.
        CountdownManager.Shake(() => ended++);
        for (int i = 0; i < 21; i++) CountdownManager.Updata();
        Assert.True(CountdownManager.isVibrating);
        CountdownManager.Updata();
        Assert.Equal((1, 0), (ended, replaced));
        Assert.False(CountdownManager.isVibrating);
        Assert.Equal(CountdownManager.VibrationSpacing, CountdownManager.time);
    }

    [Fact]
    public void TheWorldBossTextsStayInert()
    {
        using var run = new GameHarness().Boot();
        Assert.Equal("00:00:00", CountdownManager.GetOpenWorldBoss());
        Assert.Equal("", CountdownManager.GetDefeatWorldBoss());
    }
}

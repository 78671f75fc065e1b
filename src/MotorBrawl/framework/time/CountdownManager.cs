using System.Globalization;
using MotorBrawl.Engine;

namespace MotorBrawl.Framework;

/// <summary>
/// The shared time functions: seconds since 1970, countdown texts, the per-physics-step duties,
/// the mystery shop's daily countdown and the lock that spaces vibrations.
/// </summary>
/// <remarks>
/// The day stamps of the mystery shop, daily quests and gift pack are "midnight stamps": today's
/// local midnight in seconds since 1970 on the local wall clock, less 8 h. Countdowns against them
/// use the current time on the same scale (<see cref="StampNow"/>), so the day turns at local
/// midnight in every zone; in UTC+8 that scale is plain Unix time.
/// </remarks>
public static class CountdownManager
{
    public const long DaySeconds = 86_400;

    /// <summary>The shift of the midnight stamp: local midnight read as if the zone were UTC+8.</summary>
    public const long MidnightStampShift = 28_800;

    /// <summary>The least time between two vibrations.</summary>
    public const float VibrationSpacing = 0.7f;

    /// <summary>The midnight stamp of the mystery shop's last refresh.</summary>
    public static long beginDate;
    public static bool isVibrating;
    public static float time = VibrationSpacing;
    public static Action? onCall;

    static CountdownManager() => StaticReset.Register(() =>
    {
        beginDate = 0;
        isVibrating = false;
        time = VibrationSpacing;
        onCall = null;
    });

    /// <summary>Whole seconds from 1970-01-01 00:00:00 of the same kind to <paramref name="dateTime"/>, rounded half to even.</summary>
    public static long DateTimeToUnixTimestamp(DateTime dateTime)
    {
        var epoch = new DateTime(1970, 1, 1, 0, 0, 0, dateTime.Kind);
        return (long)Math.Round((dateTime - epoch).TotalSeconds, MidpointRounding.ToEven);
    }

    /// <summary>The local date-time of <paramref name="d"/> Unix seconds.</summary>
    public static DateTime ConvertIntDateTime(double d) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch.AddSeconds(d), WallClock.Zone);

    /// <summary>"HH:MM:SS" (hours not wrapped) when <paramref name="changeForm"/>, else "MM:SS" with whole hours dropped.</summary>
    public static string GetSecondString(int second, bool changeForm)
    {
        int minutes = second % 3600 / 60;
        int seconds = second % 60;
        return changeForm
            ? string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", second / 3600, minutes, seconds)
            : string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", minutes, seconds);
    }

    /// <summary>Arms the vibration lock; <paramref name="onVibrateEnd"/> runs when it has run out.</summary>
    public static void Shake(Action onVibrateEnd)
    {
        isVibrating = true;
        onCall = onVibrateEnd;
    }

    /// <summary>The duties of one physics step.</summary>
    public static void Updata()
    {
        var player = PlayerDataManager.Initial();
        player.RefreshDay();
        player.WorldBossCountDown();
        if (!isVibrating) return;
        time -= GameClock.FrameSeconds;
        if (time > 0f) return;
        onCall?.Invoke();
        isVibrating = false;
        time = VibrationSpacing;
    }

    /// <summary>The mystery shop's countdown "HH:MM:SS"; starts the new shop day when it has run out.</summary>
    public static string Refresh()
    {
        // A clock set back leaves the countdown starting from a day still to come: the daily test holds it.
        if (beginDate > PlayerDataManager.LatestMidnightStamp()) PlayerDataManager.Initial().MysteryShopRefresh();
        long r = Saturating.Plus(Saturating.Minus(beginDate, StampNow()), DaySeconds);
        if (r <= 0) PlayerDataManager.Initial().MysteryShopRefresh();
        return GetSecondString(CountdownSeconds(r), true);
    }

    /// <summary>The world boss is inert: always "00:00:00".</summary>
    public static string GetOpenWorldBoss() => GetSecondString(PlayerDataManager.Initial().GetOpenWorldBoss(), true);

    /// <summary>The world boss is inert: always the empty text.</summary>
    public static string GetDefeatWorldBoss()
    {
        int s = PlayerDataManager.Initial().GetDefeatWorldBoss();
        return s == 0 ? "" : GetSecondString(s, true);
    }

    /// <summary>Unix seconds of the current UTC time.</summary>
    public static long UnixNow() => DateTimeToUnixTimestamp(WallClock.UtcNow);

    /// <summary>Today's midnight stamp.</summary>
    public static long MidnightStamp() => DateTimeToUnixTimestamp(WallClock.Now.Date) - MidnightStampShift;

    /// <summary>The current time on the midnight stamp's scale: 86,400 past a stamp is the next local midnight.</summary>
    public static long StampNow() => DateTimeToUnixTimestamp(WallClock.Now) - MidnightStampShift;

    /// <summary>The date of <paramref name="d"/> as the number yyyyMMdd, as the saved day counters keep it.</summary>
    public static int DateNumber(DateTime d) => d.Year * 10_000 + d.Month * 100 + d.Day;

    /// <summary>Tick count of today's local midnight.</summary>
    public static long TodayTicks() => WallClock.Now.Date.Ticks;

    /// <summary>A remaining time as a countdown: never below 0, never beyond what the text takes.</summary>
    public static int CountdownSeconds(long seconds) => (int)Math.Clamp(seconds, 0, int.MaxValue);
}

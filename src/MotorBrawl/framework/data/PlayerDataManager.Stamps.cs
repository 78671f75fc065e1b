using MotorBrawl.NTP;

namespace MotorBrawl.Framework;

// Saved time stamps are kept within what a clock can show and not beyond what the game itself could
// have written by now, with a day's slack for a clock or zone that moved: a stamp far in the future
// would keep the novice window, the arena or a daily refresh from ever coming due.
public sealed partial class PlayerDataManager
{
    const long ClockSlackSeconds = CountdownManager.DaySeconds;

    static readonly long MaxTicks = DateTime.MaxValue.Ticks;
    static readonly long MinUnixSeconds = (DateTime.MinValue - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    /// <summary>
    /// The latest day stamp a record may hold: tomorrow's midnight stamp. The load holds the saved
    /// stamps to it, and the run holds the shop's to it when the clock goes back.
    /// </summary>
    internal static long LatestMidnightStamp() => CountdownManager.MidnightStamp() + ClockSlackSeconds;

    static void BoundStamps(PlayerData d, LoadMends m)
    {
        long now = NetworkTime.GetInstance().GetCurrentTime().Ticks;
        long today = CountdownManager.TodayTicks();
        d.resetTime.savedTime = m.Clamp(d.resetTime.savedTime, 0, MaxTicks, "resetTime");
        d.firstLogon.firstLogonTime = m.Stamp(d.firstLogon.firstLogonTime, 0,
            Math.Min(MaxTicks, now + TimeSpan.TicksPerSecond * (NoviceWindowSeconds + ClockSlackSeconds)), "firstLogon");
        d.SecondDayTime = m.Stamp(d.SecondDayTime, 0,
            Math.Min(MaxTicks, today + TimeSpan.TicksPerSecond * (CountdownManager.DaySeconds + ClockSlackSeconds)), "SecondDayTime");
    }
}

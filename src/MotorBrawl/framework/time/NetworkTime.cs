using System.Globalization;
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.NTP;

/// <summary>
/// The time from an NTP server, taken once per query and then carried forward by the device clock.
/// The server is the setting <see cref="HostSetting"/>; it ships empty, and an empty host means no
/// query: the device clock at once.
/// </summary>
public sealed class NetworkTime
{
    public const string HostSetting = "NtpHost";
    public const int Port = 123;
    public const int ReceiveTimeoutMs = 5000;

    /// <summary>This version of the game was made after this day: an answer before it is wrong, whatever the device says.</summary>
    public static readonly DateTime BuildDate = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>How far an answer may stand from the device clock: further, and the answer is the wrong one.</summary>
    public static readonly TimeSpan MaxClockGap = TimeSpan.FromDays(365);

    // One line for a wrong answer, however often it is asked again in the run.
    bool wrongAnswerLogged;

    static NetworkTime? instance;
    static readonly object locker = new();

    /// <summary>The UTC time of the last failed query.</summary>
    public static DateTime InsteadLocalTime;

    public readonly string TIME_SERVER_URL;

    /// <summary>The network time of the last query as local wall-clock time.</summary>
    DateTime initTime;

    /// <summary>The device's local time when <see cref="initTime"/> was taken.</summary>
    DateTime initLocalTime;

    static NetworkTime() => StaticReset.Register(() =>
    {
        lock (locker) instance = null;
        InsteadLocalTime = default;
    });

    public NetworkTime()
    {
        TIME_SERVER_URL = Settings.GetString(HostSetting).Trim();
    }

    public static NetworkTime GetInstance()
    {
        if (instance == null)
        {
            lock (locker) instance ??= new NetworkTime();
        }
        return instance;
    }

    public void InitTime() => GetNetworkTime();

    /// <summary>One query. A missing, silent or unsound server, or a wrong answer, leaves the device clock.</summary>
    public DateTime GetNetworkTime()
    {
        var reply = TIME_SERVER_URL.Length == 0 ? null : Udp.Exchange(TIME_SERVER_URL, Port, SntpPacket.BuildRequest(), ReceiveTimeoutMs);
        var networkUtc = default(DateTime);
        bool read = reply != null && SntpPacket.TryReadTransmitTime(reply, out networkUtc);
        if (read && Believable(networkUtc))
        {
            initTime = TimeZoneInfo.ConvertTimeFromUtc(networkUtc, WallClock.Zone);
            initLocalTime = WallClock.Now;
            Log.Info("pello" + initTime.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture));
            return initTime;
        }
        if (TIME_SERVER_URL.Length != 0 && !read)
            Log.Warning($"network time: no sound reply from {TIME_SERVER_URL}; the device clock is used");
        InsteadLocalTime = WallClock.UtcNow;
        initTime = WallClock.Now;
        initLocalTime = initTime;
        return initTime;
    }

    /// <summary>
    /// An answer before the game was made, or more than a year from the device clock, comes from a
    /// broken or hostile server: taken, it would move the novice window and the arena's opening by years.
    /// </summary>
    bool Believable(DateTime networkUtc)
    {
        var device = WallClock.UtcNow;
        if (networkUtc >= BuildDate && (networkUtc - device).Duration() <= MaxClockGap) return true;
        if (!wrongAnswerLogged)
            Log.Warning($"network time: {TIME_SERVER_URL} answered {networkUtc:yyyy-MM-dd HH:mm:ss} UTC, before the game was made or more than a year from the device's {device:yyyy-MM-dd HH:mm:ss} UTC; the answer is refused");
        wrongAnswerLogged = true;
        return false;
    }

    /// <summary>The network time now: the last query's answer plus the device time since; the device clock when no query ran.</summary>
    public DateTime GetCurrentTime() => initTime + (WallClock.Now - initLocalTime);
}

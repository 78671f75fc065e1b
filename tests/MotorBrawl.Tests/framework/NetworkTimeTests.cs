/*
 * Checks how the game gets its time from an SNTP server and when it keeps the device clock
 * instead. Replies come from a fake server or a scripted exchange, and the host setting must be
 * written before the query, as without it nobody is asked. A sound answer is converted to local
 * time and carried forward by the device clock. Malformed, implausible or missing answers leave
 * the device time in force. The last test reads packets directly to check the timestamp
 * arithmetic.
 */
using MotorBrawl.Engine;
using MotorBrawl.NTP;
using Xunit;

namespace MotorBrawl.Tests;

public class NetworkTimeTests
{
    // 2024-01-01 00:00:00 UTC, and half a second.
    const uint NewYear2024 = 3_913_056_000;

    // 2026-01-01 00:00:00 UTC: within a year of the harness's device clock, and after the game was made.
    const uint NewYear2026 = 3_976_214_400;
    /// <summary>
    /// The fraction field counts in units of 1/2^32 second, so 2^31 is exactly 0.5 s.
    /// </summary>
    const uint Half = 0x8000_0000;

    /// <summary>
    /// The harness sends its UDP traffic through the fake server's exchange. The host is written
    /// after construction, because the setting lives in the harness's own store.
    /// </summary>
    static GameHarness RunWithServer(FakeNtpServer server, TimeZoneInfo zone)
    {
        var run = new GameHarness(zone: zone, udp: server.Exchange);
        run.Store.SetString(NetworkTime.HostSetting, "127.0.0.1");
        return run;
    }

    /// <summary>
    /// Midnight UTC plus half a second becomes 08:00:00.5 at UTC+8, and 19:00:00.5 of the previous
    /// day at UTC-5. The zone number is used just for its sign, to pick the harness's time zone.
    /// </summary>
    [Theory]
    [InlineData(8, "2026-01-01T08:00:00.5000000")]
    [InlineData(-5, "2025-12-31T19:00:00.5000000")]
    public void AGoodReplyGivesTheNetworkTimeOnTheLocalClock(double zone, string expected)
    {
        using var server = new FakeNtpServer(FakeNtpServer.Reply(NewYear2026, Half));
        using var run = RunWithServer(server, zone > 0 ? GameHarness.UtcPlus8 : GameHarness.UtcMinus5);
        var clock = NetworkTime.GetInstance();

        var initTime = clock.GetNetworkTime();

        Assert.Equal(DateTime.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), initTime);
        Assert.Equal(SntpPacket.Size, server.Request!.Length);
        // In SNTP's first byte 0x1B means no leap warning, version 3 and mode 3 (client); the rest
        // of the request is zero.
        Assert.Equal(0x1B, server.Request[0]);
        Assert.All(server.Request[1..], b => Assert.Equal(0, b));
        Assert.True(run.Log.Contains("pello"));

        // Only the moment of the query comes from the network; the device clock carries it on.
        run.Clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(initTime.AddHours(1), clock.GetCurrentTime());
    }

    /// <summary>
    /// The rows cover a reply one byte short of the 48-byte header, a reply in client mode, strata
    /// on both sides of the valid 1 to 15, and a transmit time of zero.
    /// </summary>
    public static TheoryData<byte[]> UnsoundReplies => new()
    {
        FakeNtpServer.Reply(NewYear2024, Half, length: 47),
        FakeNtpServer.Reply(NewYear2024, Half, mode: 3),
        FakeNtpServer.Reply(NewYear2024, Half, stratum: 0),
        FakeNtpServer.Reply(NewYear2024, Half, stratum: 16),
        FakeNtpServer.Reply(0, 0),
    };

    [Theory]
    [MemberData(nameof(UnsoundReplies))]
    public void AnUnsoundReplyLeavesTheDeviceClock(byte[] reply)
    {
        using var server = new FakeNtpServer(reply);
        using var run = RunWithServer(server, GameHarness.UtcPlus8);
        var clock = NetworkTime.GetInstance();

        // The device time is returned, and the request shows that the server really was asked.
        // InsteadLocalTime is compared with UTC, not with local time.
        Assert.Equal(WallClock.Now, clock.GetNetworkTime());
        Assert.NotNull(server.Request);
        Assert.Equal(WallClock.Now, clock.GetCurrentTime());
        Assert.Equal(WallClock.UtcNow, NetworkTime.InsteadLocalTime);
    }

    // Answers a broken or hostile server gives: far from the device clock either way, or before the game was made.
    public static TheoryData<string, DateTime> WrongAnswers => new()
    {
        { "1971", new DateTime(1971, 6, 1, 0, 0, 0, DateTimeKind.Utc) },
        { "a year and a day behind", GameHarness.DefaultLocal.AddDays(-366).AddHours(-8) },
        { "a year and a day ahead", GameHarness.DefaultLocal.AddDays(366).AddHours(-8) },
        { "before the game was made", NetworkTime.BuildDate.AddSeconds(-1) },
    };

    /// <summary>
    /// Well-formed replies with an implausible date: more than a year from the device clock either
    /// way, or one second before BuildDate. Taking 8 hours off DefaultLocal turns the UTC+8 local
    /// time into UTC.
    /// </summary>
    [Theory]
    [MemberData(nameof(WrongAnswers))]
    public void AWrongAnswerIsRefusedLoggedOnceAndTheDeviceClockUsed(string what, DateTime answer)
    {
        // SNTP counts seconds from 1900, so the answer is converted to that epoch before it goes
        // into the packet.
        uint seconds = (uint)(answer - new DateTime(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc)).TotalSeconds;
        var udp = new ScriptedUdpExchange((_, _, _) => FakeNtpServer.Reply(seconds, 0));
        using var run = new GameHarness(zone: GameHarness.UtcPlus8, udp: udp);
        run.Store.SetString(NetworkTime.HostSetting, "127.0.0.1");
        var clock = NetworkTime.GetInstance();

        Assert.Equal(WallClock.Now, clock.GetNetworkTime());
        Assert.Equal(WallClock.Now, clock.GetNetworkTime());
        // Both calls go out to the server, so a refusal does not stop later queries; the log still
        // gets a single entry.
        Assert.Equal(2, udp.Requests.Count);
        // The row's description is the failure message, so a failing case names itself.
        Assert.True(WallClock.Now == clock.GetCurrentTime(), what);
        Assert.Single(run.Log.Entries, e => e.Message.Contains("network time") && e.Message.Contains("refused"));
    }

    [Fact]
    public void ANewPlayerMadeAgainstAServerAnswering1971KeepsTheNoviceWindowOnTheDeviceClock()
    {
        // This is 2,240,524,800 seconds. The high bit is set, so it is read as 1971 and not as a
        // date after 2036.
        var at1971 = (uint)(new DateTime(1971, 1, 1, 0, 0, 0, DateTimeKind.Utc) - new DateTime(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc)).TotalSeconds;
        var udp = new ScriptedUdpExchange((_, _, _) => FakeNtpServer.Reply(at1971, 0));
        using var run = new GameHarness(zone: GameHarness.UtcPlus8, udp: udp);
        // The host must be set before Boot, because the new player's time is asked for during it.
        run.Store.SetString(NetworkTime.HostSetting, "127.0.0.1");
        run.Boot();
        // The novice window ends 18 h after the device's now, not 18 h after a day in 1971.
        Assert.Equal(64_800, run.Player.CompareCurrentTimeWithLimitTime());
        Assert.Single(run.Log.Entries, e => e.Message.Contains("refused"));
    }

    /// <summary>
    /// A null reply makes the server stay silent, so the query has to end by its time-out. Both the
    /// query's result and the later current time are then the device's.
    /// </summary>
    [Fact]
    public void ASilentServerLeavesTheDeviceClockAfterTheTimeOut()
    {
        using var server = new FakeNtpServer(null);
        using var run = RunWithServer(server, GameHarness.UtcMinus5);
        Assert.Equal(WallClock.Now, NetworkTime.GetInstance().GetNetworkTime());
        Assert.Equal(WallClock.Now, NetworkTime.GetInstance().GetCurrentTime());
    }

    /// <summary>
    /// Null leaves the setting unwritten, and the blank string shows that spaces count as empty. No
    /// request goes out and nothing is logged, as no host is a normal state and not a failure.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("   ")]
    public void AnEmptyHostAsksNobodyAndGivesTheDeviceClock(string? host)
    {
        var udp = new ScriptedUdpExchange((_, _, _) => FakeNtpServer.Reply(NewYear2024, 0));
        using var run = new GameHarness(udp: udp);
        if (host != null) run.Store.SetString(NetworkTime.HostSetting, host);

        Assert.Equal(WallClock.Now, NetworkTime.GetInstance().GetNetworkTime());
        Assert.Empty(udp.Requests);
        Assert.False(run.Log.Contains("network time"));
    }

    /// <summary>
    /// The current time can be read without any query before it, and it follows the device clock as
    /// that advances.
    /// </summary>
    [Fact]
    public void WithoutAQueryTheCurrentTimeIsTheDeviceClock()
    {
        using var run = new GameHarness(zone: GameHarness.UtcMinus5);
        Assert.Equal(WallClock.Now, NetworkTime.GetInstance().GetCurrentTime());
        run.Clock.Advance(TimeSpan.FromMinutes(3));
        Assert.Equal(WallClock.Now, NetworkTime.GetInstance().GetCurrentTime());
    }

    /// <summary>
    /// The 32-bit seconds wrap 2^32 seconds after 1900, at 2036-02-07 06:28:16 UTC. A small count
    /// such as 1000 is taken as after the wrap, while 3,913,056,000 has its high bit set and stays
    /// in 2024.
    /// </summary>
    [Fact]
    public void TransmitTimesAfter2036CountFromTheNextEra()
    {
        Assert.True(SntpPacket.TryReadTransmitTime(FakeNtpServer.Reply(1000, 0), out var utc));
        Assert.Equal(new DateTime(2036, 2, 7, 6, 28, 16, DateTimeKind.Utc).AddSeconds(1000), utc);
        Assert.True(SntpPacket.TryReadTransmitTime(FakeNtpServer.Reply(NewYear2024, Half), out utc));
        Assert.Equal(new DateTime(2024, 1, 1, 0, 0, 0, 500, DateTimeKind.Utc), utc);
        // A longer reply (with an authenticator) still carries its header.
        Assert.True(SntpPacket.TryReadTransmitTime(FakeNtpServer.Reply(NewYear2024, 0, length: 68), out _));
    }
}

/*
 * Exercises the random source, the fake wall clock and the file log directly, with no host
 * running. Each test builds its own object, so no state passes from one to the next.
 */
using MotorBrawl.Engine;
using MotorBrawl.TestSupport;
using Xunit;

namespace MotorBrawl.Engine.Tests.Data;

public class ProviderTests
{
    [Fact]
    public void IntegerDrawsExcludeTheUpperBound_RealDrawsStayInTheClosedRange()
    {
        var r = new SystemRandomSource(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            // With 2000 draws over three values, each is all but certain to turn up, so the set
            // shows both that 2 is included and that 5 is not.
            seen.Add(r.Range(2, 5));
            var f = r.Range(-1f, 1f);
            Assert.InRange(f, -1f, 1f);
        }
        Assert.Equal([2, 3, 4], seen.Order());
        // Equal bounds give that value back instead of throwing, for integers and reals alike.
        Assert.Equal(3, r.Range(3, 3));
        Assert.Equal(2.5f, r.Range(2.5f, 2.5f));
    }

    [Theory]
    [InlineData(8, "2026-03-01 07:30")]
    [InlineData(-5, "2026-02-28 18:30")]
    public void TheFakeClockReadsLocalTimeInItsZone(double hours, string expectedLocal)
    {
        // 23:30 UTC plus 8 hours is 07:30 on the next day, 1 March; minus 5 hours is 18:30 on the
        // same day.
        var clock = new FakeWallClock(new DateTime(2026, 2, 28, 23, 30, 0, DateTimeKind.Utc), FakeWallClock.FixedZone(hours));
        Assert.Equal(expectedLocal, clock.LocalNow().ToString("yyyy-MM-dd HH:mm"));
        clock.SetLocal(new DateTime(2026, 3, 1, 0, 0, 0));
        // Setting the local time must move UTC with it, so the zone's offset still separates the
        // two.
        Assert.Equal(TimeSpan.FromHours(hours), clock.LocalNow() - clock.UtcNow);
    }

    [Fact]
    public void TheFileLogAppendsLevelledLines()
    {
        using var dir = new TempDir();
        var path = Path.Combine(dir.Path, "logs", "motorbrawl.log");
        // The inner block disposes the log before the file is read back.
        using (var log = new ConsoleFileLog(path, echoToConsole: false))
        {
            log.Write(LogLevel.Info, "started");
            log.Write(LogLevel.Error, "Root/Child [X.OnFrame] threw");
        }
        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("[info] started", lines[0]);
        Assert.Contains("[error] Root/Child", lines[1]);
    }

    [Fact]
    public void AFullDiskDoesNotMakeTheLogThrow()
    {
        // The Linux device that answers every write with "no space left".
        if (!File.Exists("/dev/full")) return;
        using var log = new ConsoleFileLog("/dev/full", echoToConsole: false);
        log.Write(LogLevel.Error, "settings could not be written");
        // The test passes if nothing throws, neither on the short line, nor on this long one, nor
        // when the log is disposed.
        log.Write(LogLevel.Error, new string('x', 10_000));
    }
}

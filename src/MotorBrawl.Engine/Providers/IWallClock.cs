namespace MotorBrawl.Engine;

/// <summary>The wall clock and time zone. Game code reads the date only through this.</summary>
public interface IWallClock
{
    DateTime UtcNow { get; }
    TimeZoneInfo Zone { get; }
}

public static class WallClockExtensions
{
    /// <summary>The local wall-clock time in the clock's zone (Kind Unspecified, as a local reading).</summary>
    public static DateTime LocalNow(this IWallClock clock) =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(clock.UtcNow, DateTimeKind.Utc), clock.Zone), DateTimeKind.Unspecified);
}

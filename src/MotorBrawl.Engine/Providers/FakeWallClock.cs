namespace MotorBrawl.Engine;

/// <summary>A clock that moves only when told to, in a chosen zone.</summary>
public sealed class FakeWallClock : IWallClock
{
    DateTime utc;

    public FakeWallClock(DateTime utcNow, TimeZoneInfo? zone = null)
    {
        utc = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);
        Zone = zone ?? TimeZoneInfo.Utc;
    }

    public DateTime UtcNow
    {
        get => utc;
        set => utc = DateTime.SpecifyKind(value, DateTimeKind.Utc);
    }

    public TimeZoneInfo Zone { get; set; }

    public void Advance(TimeSpan span) => utc += span;

    /// <summary>A fixed-offset zone such as UTC+8 or UTC−5.</summary>
    public static TimeZoneInfo FixedZone(double hours) =>
        TimeZoneInfo.CreateCustomTimeZone($"UTC{hours:+0.##;-0.##}", TimeSpan.FromHours(hours), $"UTC{hours:+0.##;-0.##}", $"UTC{hours:+0.##;-0.##}");

    /// <summary>Sets the clock so that the local time in its zone reads <paramref name="local"/>.</summary>
    public void SetLocal(DateTime local) =>
        UtcNow = TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), Zone);
}

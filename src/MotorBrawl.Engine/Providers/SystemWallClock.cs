/*
 * Reads the system's UTC time and local time zone on request.
 */
namespace MotorBrawl.Engine;

public sealed class SystemWallClock : IWallClock
{
    public DateTime UtcNow => DateTime.UtcNow;
    public TimeZoneInfo Zone => TimeZoneInfo.Local;
}

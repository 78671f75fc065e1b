/*
 * Forwards each read to the current host's clock, so replacing the host changes the time seen
 * here.
 */
namespace MotorBrawl.Engine;

/// <summary>The current host's wall clock.</summary>
public static class WallClock
{
    public static DateTime UtcNow => Host.Current.Clock.UtcNow;
    public static DateTime Now => Host.Current.Clock.LocalNow();
    public static TimeZoneInfo Zone => Host.Current.Clock.Zone;
}

namespace MotorBrawl.Engine.Desktop;

/// <summary>
/// Turns the real time between window ticks into whole fixed frames of 1/60 s. Time is counted in
/// integer units (timer ticks × 60, so one frame is exactly one second of ticks) and never drifts; after
/// a stall the game catches up at most <see cref="MaxCatchUpFrames"/> frames and drops the rest.
/// </summary>
public sealed class FrameClock
{
    public const int FramesPerSecond = 60;
    public const int MaxCatchUpFrames = 5;

    readonly long unitsPerFrame;
    long accumulated;

    /// <param name="ticksPerSecond">Resolution of the timer that reports elapsed time (<see cref="TimeSpan.TicksPerSecond"/> for a <see cref="TimeSpan"/>).</param>
    public FrameClock(long ticksPerSecond = TimeSpan.TicksPerSecond)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(ticksPerSecond);
        unitsPerFrame = ticksPerSecond;
    }

    /// <summary>Adds elapsed timer ticks and returns how many frames to run now (0 to <see cref="MaxCatchUpFrames"/>).</summary>
    public int Advance(long elapsedTicks)
    {
        // A second is far past the catch-up limit; clamping first keeps the product from overflowing.
        if (elapsedTicks > 0) accumulated += Math.Min(elapsedTicks, unitsPerFrame) * FramesPerSecond;
        long due = accumulated / unitsPerFrame;
        if (due > MaxCatchUpFrames)
        {
            // Too far behind (a stall, a dragged window): run the most we catch up and forget the rest.
            accumulated = 0;
            return MaxCatchUpFrames;
        }
        accumulated -= due * unitsPerFrame;
        return (int)due;
    }

    /// <summary>Forgets the time not yet run (after a pause, so the game does not race to catch up).</summary>
    public void Reset() => accumulated = 0;
}

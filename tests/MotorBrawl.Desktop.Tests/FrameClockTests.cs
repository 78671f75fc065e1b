/*
 * Checks how FrameClock turns elapsed ticks into whole frames at sixty a second: the remainder
 * carries over, a stall is capped, and Reset clears what is owed. One frame is 166,666⅔ ticks.
 */
using MotorBrawl.Engine.Desktop;

namespace MotorBrawl.Desktop.Tests;

public class FrameClockTests
{
    [Fact]
    public void Uneven_ticks_add_up_to_exactly_sixty_frames_a_second_for_a_long_run()
    {
        var clock = new FrameClock();
        long frames = 0;
        // Ten minutes of ticks of 1/60 s that the timer rounds to whole ticks, some up and some down.
        for (int second = 0; second < 600; second++)
        {
            long before = 0;
            for (int i = 1; i <= 60; i++)
            {
                // Rounding the running total, not each step, keeps every second at exactly
                // 10,000,000 ticks.
                long at = TimeSpan.TicksPerSecond * i / 60;
                frames += clock.Advance(at - before);
                before = at;
            }
        }
        Assert.Equal(600 * 60, frames);
    }

    [Theory]
    [InlineData(new long[] { 83_333, 83_334 }, new[] { 0, 1 })]
    [InlineData(new long[] { 333_334, 0 }, new[] { 2, 0 })]
    [InlineData(new long[] { 10_000_000, 166_667 }, new[] { FrameClock.MaxCatchUpFrames, 1 })]
    [InlineData(new long[] { 800_000, 40_000 }, new[] { 4, 1 })]
    [InlineData(new long[] { -5, 166_667 }, new[] { 0, 1 })]
    public void Frames_due_follow_elapsed_time_and_a_stall_catches_up_at_most_five(long[] elapsed, int[] expected)
    {
        // One clock takes the whole row in order. 800,000 ticks are 4.8 frames, so 4 run and
        // 40,000 more complete the fifth. The -5 must not be owed, or 166,667 would fall short.
        var clock = new FrameClock();
        Assert.Equal(expected, elapsed.Select(clock.Advance).ToArray());
    }

    [Fact]
    public void Reset_forgets_time_not_yet_run()
    {
        var clock = new FrameClock();
        Assert.Equal(0, clock.Advance(160_000));
        clock.Reset();
        // Without the reset, 170,000 ticks would make a frame due.
        Assert.Equal(0, clock.Advance(10_000));
    }
}

using System.Diagnostics;

namespace MotorBrawl.Bench;

/// <summary>Times a repeated step and counts the managed bytes it allocates on this thread.</summary>
public static class Measure
{
    public readonly record struct Result(double MeanMs, double P99Ms, double MaxMs, long AllocatedBytes, int Count)
    {
        public double BytesPerStep => Count == 0 ? 0 : AllocatedBytes / (double)Count;
    }

    public static Result Steps(int warmup, int count, Action step)
    {
        for (int i = 0; i < warmup; i++) step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var times = new double[count];
        long allocated = 0;
        var sw = new Stopwatch();
        for (int i = 0; i < count; i++)
        {
            // Bracket the step alone, so the timer's own bookkeeping is not counted.
            long before = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            step();
            sw.Stop();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        return new Result(times.Average(), times[(int)Math.Min(count - 1, Math.Ceiling(count * 0.99) - 1)], times[^1], allocated, count);
    }
}

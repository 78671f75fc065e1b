using System.Diagnostics;

namespace MotorBrawl.Bench;

/// <summary>Times a repeated step and counts the managed bytes it allocates on this thread.</summary>
public static class Measure
{
    /// <summary>The figures of a run: time per step, bytes in all, how many steps allocated anything (the most one did), and the gen-0 collections during the steps.</summary>
    public readonly record struct Result(double MeanMs, double P99Ms, double MaxMs, long AllocatedBytes, int Count, int AllocatingSteps, long MaxStepBytes, int Gen0 = 0)
    {
        public double BytesPerStep => Count == 0 ? 0 : AllocatedBytes / (double)Count;

        /// <summary>"n of m steps allocated, the most b bytes", or that none did.</summary>
        public string Garbage => AllocatingSteps == 0 ? $"no step of {Count} allocated" : $"{AllocatingSteps} of {Count} steps allocated, the most {MaxStepBytes} bytes";
    }

    public static Result Steps(int warmup, int count, Action step)
    {
        for (int i = 0; i < warmup; i++) step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var times = new double[count];
        long allocated = 0, most = 0;
        int allocating = 0;
        int gen0 = GC.CollectionCount(0);
        var sw = new Stopwatch();
        for (int i = 0; i < count; i++)
        {
            // Bracket the step alone, so the timer's own bookkeeping is not counted.
            long before = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            step();
            sw.Stop();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            allocated += bytes;
            if (bytes > 0) allocating++;
            most = Math.Max(most, bytes);
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        gen0 = GC.CollectionCount(0) - gen0;
        Array.Sort(times);
        return new Result(times.Average(), Percentile99(times), times[^1], allocated, count, allocating, most, gen0);
    }

    /// <summary>The 99th percentile of sorted figures.</summary>
    public static double Percentile99(double[] sorted) => sorted[(int)Math.Min(sorted.Length - 1, Math.Ceiling(sorted.Length * 0.99) - 1)];
}

using System.Diagnostics;
using System.Runtime.InteropServices;

namespace MotorBrawl.Bench.Desktop;

/// <summary>
/// CPU time used by the calling thread (Linux: CLOCK_THREAD_CPUTIME_ID), so time the thread spends
/// blocked, waiting for the display, is not counted. Elsewhere it falls back to wall time.
/// </summary>
internal static class ThreadCpuClock
{
    const int ClockThreadCpuTime = 3;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ClockGetTime(int clock, out TimeSpec time);

    public static bool IsThreadTime { get; } = OperatingSystem.IsLinux() && Probe();

    /// <summary>Milliseconds of this thread's CPU time (or of wall time where that is not available).</summary>
    public static double NowMs()
    {
        if (IsThreadTime && ClockGetTime(ClockThreadCpuTime, out var t) == 0) return t.Seconds * 1000.0 + t.Nanoseconds / 1e6;
        return Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;
    }

    static bool Probe()
    {
        try { return ClockGetTime(ClockThreadCpuTime, out _) == 0; }
        catch (DllNotFoundException) { return false; }
        catch (EntryPointNotFoundException) { return false; }
    }
}

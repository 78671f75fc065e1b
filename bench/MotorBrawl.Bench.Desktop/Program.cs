using System.Diagnostics;
using MotorBrawl.Bench;

namespace MotorBrawl.Bench.Desktop;

/// <summary>
/// Runs the window benchmarks by name (all when none is given):
/// <c>dotnet run -c Release --project bench/MotorBrawl.Bench.Desktop -- draw</c>. Without a display it
/// runs itself again inside xvfb-run. The exit code is 1 when a benchmark missed its target.
/// </summary>
public static class Program
{
    const string InsideXvfb = "MOTORBRAWL_BENCH_IN_XVFB";

    static readonly IBenchmark[] All =
    [
        new DrawBenchmark(),
        new BattleDrawBenchmark(),
        new StartupBenchmark(),
        new HeavyDrawBenchmark(),
    ];

    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == StartupBenchmark.ChildVerb) return StartupBenchmark.RunChild(args);
        if (args.Length > 0 && args[0] == HeavyDrawBenchmark.ChildVerb) return HeavyDrawBenchmark.RunChild(args);
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && Environment.GetEnvironmentVariable(InsideXvfb) == null)
            return RunInsideXvfb(args);
        return BenchmarkRunner.Run(All, args);
    }

    static int RunInsideXvfb(string[] args)
    {
        var start = new ProcessStartInfo("xvfb-run");
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", Environment.ProcessPath! }) start.ArgumentList.Add(a);
        // Started as "dotnet x.dll", the host program needs the assembly again.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            start.ArgumentList.Add(typeof(Program).Assembly.Location);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment[InsideXvfb] = "1";
        try
        {
            using var child = Process.Start(start)!;
            child.WaitForExit();
            return child.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Console.Error.WriteLine("no display and no xvfb-run: the window benchmarks need one or the other");
            return 2;
        }
    }
}

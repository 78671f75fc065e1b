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
    ];

    public static int Main(string[] args)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && Environment.GetEnvironmentVariable(InsideXvfb) == null)
            return RunInsideXvfb(args);
        var chosen = args.Length == 0 ? All : All.Where(b => args.Contains(b.Name, StringComparer.OrdinalIgnoreCase)).ToArray();
        if (chosen.Length == 0)
        {
            Console.Error.WriteLine($"unknown benchmark; choose from: {string.Join(", ", All.Select(b => b.Name))}");
            return 2;
        }
        bool allMet = true;
        foreach (var b in chosen)
        {
            Console.WriteLine($"== {b.Name}");
            allMet &= b.Run(Console.Out);
        }
        return allMet ? 0 : 1;
    }

    static int RunInsideXvfb(string[] args)
    {
        var start = new ProcessStartInfo("xvfb-run");
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", Environment.ProcessPath!, typeof(Program).Assembly.Location }) start.ArgumentList.Add(a);
        // Run through the host program only when started as "dotnet x.dll".
        if (!Path.GetFileNameWithoutExtension(Environment.ProcessPath!).Equals("dotnet", StringComparison.OrdinalIgnoreCase)) start.ArgumentList.RemoveAt(start.ArgumentList.Count - 1);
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

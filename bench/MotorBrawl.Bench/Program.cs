namespace MotorBrawl.Bench;

/// <summary>
/// Runs benchmarks by name (all when none is given):
/// <c>dotnet run -c Release --project bench/MotorBrawl.Bench -- frameloop physics</c>.
/// The exit code is 1 when a benchmark missed its target.
/// </summary>
public static class Program
{
    static readonly IBenchmark[] All =
    [
        new FrameLoopBenchmark(),
        new UiAnimationBenchmark(),
        new PhysicsBenchmark(),
    ];

    public static int Main(string[] args)
    {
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
}

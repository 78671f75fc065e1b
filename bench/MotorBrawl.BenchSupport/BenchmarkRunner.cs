namespace MotorBrawl.Bench;

/// <summary>Runs the benchmarks named on the command line (all when none is), printing each one's figures.</summary>
public static class BenchmarkRunner
{
    /// <summary>0 when every chosen benchmark met its target, 1 when one missed, 2 for an unknown name.</summary>
    public static int Run(IReadOnlyList<IBenchmark> all, string[] args)
    {
        var chosen = args.Length == 0 ? all : all.Where(b => args.Contains(b.Name, StringComparer.OrdinalIgnoreCase)).ToArray();
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine($"unknown benchmark; choose from: {string.Join(", ", all.Select(b => b.Name))}");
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

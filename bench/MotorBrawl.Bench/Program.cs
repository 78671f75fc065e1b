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
        new BattleSceneBenchmark(),
        new StageBattleBenchmark(),
        new WeaponFireBenchmark(),
        new HeavyFightBenchmark(),
        new SaveBootBenchmark(),
        new JsonMapperBenchmark(),
        new SoakBenchmark(),
        new BalanceBenchmark(),
    ];

    public static int Main(string[] args) =>
        SaveBootBenchmark.IsChild(args) ? SaveBootBenchmark.RunChild(args) : BenchmarkRunner.Run(All, args);
}

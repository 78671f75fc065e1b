using System.Diagnostics;
using MotorBrawl.Engine;
using MotorBrawl.TestSupport;

namespace MotorBrawl.Bench;

/// <summary>
/// The heavy fights of <see cref="HeavyFight"/>, headless, one after another: each row boots a new
/// game, fights for ten seconds of warm-up (pools fill, first salvos land), then 30 s are timed
/// frame by frame with the bytes each allocates, what the fight holds counted every half second.
/// Target: no measured frame allocates and at most one gen-0 collection in any row.
/// </summary>
public sealed class HeavyFightBenchmark : IBenchmark
{
    const int WarmupFrames = 600;
    const int Frames = 1800;
    const int CountEvery = 30;
    const int TargetGen0 = 1;

    public string Name => "heavyfight";

    public bool Run(TextWriter output)
    {
        output.WriteLine(HeavyFight.Figures.Header);
        bool met = true;
        foreach (var row in HeavyFight.Rows)
        {
            var (f, foughtThrough) = Fight(row);
            output.WriteLine(f);
            // A fight decided within the measured frames measured a quiet screen, not the fight.
            if (!foughtThrough) output.WriteLine($"{row.Name}: the fight ended while it was measured");
            met &= foughtThrough && f.AllocatingFrames == 0 && f.Gen0 <= TargetGen0;
        }
        output.WriteLine(met ? "target met (no measured frame allocates, <= 1 gen-0 a row)" : "TARGET MISSED (no measured frame allocates, <= 1 gen-0 a row)");
        return met;
    }

    static (HeavyFight.Figures Figures, bool FoughtThrough) Fight(HeavyFight.Row row)
    {
        StaticReset.ResetAll();
        using var host = Host.CreateHeadless(new HostOptions { ContentRoot = RepositoryContent.Root, Settings = new MemorySettingsStore(), Vibration = new NoVibration() });
        // The silent mixer, as a device without sound: the headless one notes every sound for the tests.
        host.Scene.System<AudioSystem>().Mixer = new SilentMixer();
        GameBoot.BuildScene(host);
        host.StepFrames(3);
        HeavyFight.StartHeadless(host, row);
        host.StepFrames(WarmupFrames);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var times = new double[Frames];
        var loads = new List<HeavyFight.Load>();
        long bytes = 0;
        int allocating = 0, gen0 = GC.CollectionCount(0);
        bool foughtThrough = true;
        var clock = new Stopwatch();
        for (int i = 0; i < Frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            host.StepFrame();
            clock.Stop();
            long b = GC.GetAllocatedBytesForCurrentThread() - before;
            bytes += b;
            if (b > 0) allocating++;
            times[i] = clock.Elapsed.TotalMilliseconds;
            foughtThrough &= HeavyFight.Fighting() != null;
            if (i % CountEvery == 0) loads.Add(HeavyFight.Count(host));
        }
        return (HeavyFight.Figures.Of(row, times, loads, bytes, allocating, GC.CollectionCount(0) - gen0), foughtThrough);
    }
}

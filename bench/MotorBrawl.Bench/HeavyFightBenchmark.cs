using System.Diagnostics;
using MotorBrawl.Engine;
using MotorBrawl.TestSupport;

namespace MotorBrawl.Bench;

/// <summary>
/// The heavy fights of <see cref="HeavyFight"/>, headless, one after another: each row boots a new
/// game, fights for ten seconds of warm-up (first salvos land, pools make their stock), then ten
/// minutes of fighting are measured frame by frame: the first 30 s timed, with what the fight holds
/// counted every half second; every frame's bytes split into the game's and the physics library's.
/// Targets: no frame of the ten minutes in which the game's own code allocates, and the library's
/// garbage bounded to at most one gen-0 collection in them.
/// </summary>
public sealed class HeavyFightBenchmark : IBenchmark
{
    const int WarmupFrames = 600;
    const int TimedFrames = 1800;
    const int TenMinutes = 36000;
    const int CountEvery = 30;
    const int TargetGen0 = 1;

    public string Name => "heavyfight";

    public bool Run(TextWriter output)
    {
        output.WriteLine(HeavyFight.Figures.Header("physics library's"));
        bool met = true;
        foreach (var row in HeavyFight.Rows)
        {
            var (timed, tenMinutes, gen0, foughtThrough) = Fight(row);
            output.WriteLine(timed);
            output.WriteLine($"{"",-28} ten minutes: allocating {tenMinutes}  {gen0} gen-0");
            // A fight decided within the measured frames measured a quiet screen, not the fight.
            if (!foughtThrough) output.WriteLine($"{row.Name}: the fight ended while it was measured");
            met &= foughtThrough && tenMinutes.OursFrames == 0 && gen0 <= TargetGen0;
        }
        const string target = "no frame allocates in our code in ten minutes of each fight, the library's garbage <= 1 gen-0 in them";
        output.WriteLine(met ? $"target met ({target})" : $"TARGET MISSED ({target})");
        return met;
    }

    static (HeavyFight.Figures Timed, HeavyFight.Garbage TenMinutes, int Gen0, bool FoughtThrough) Fight(HeavyFight.Row row)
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
        var times = new double[TimedFrames];
        var loads = new List<HeavyFight.Load>();
        HeavyFight.Garbage timed = new(), all = new();
        int gen0 = GC.CollectionCount(0), gen0Timed = 0;
        bool foughtThrough = true;
        var clock = new Stopwatch();
        for (int i = 0; i < TenMinutes; i++)
        {
            long library = HeavyFight.LibraryBytes(host);
            long before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            host.StepFrame();
            clock.Stop();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            library = HeavyFight.LibraryBytes(host) - library;
            all.Add(bytes, library);
            foughtThrough &= HeavyFight.Fighting() != null;
            if (i >= TimedFrames) continue;
            timed.Add(bytes, library);
            times[i] = clock.Elapsed.TotalMilliseconds;
            if (i % CountEvery == 0) loads.Add(HeavyFight.Count(host));
            if (i == TimedFrames - 1) gen0Timed = GC.CollectionCount(0) - gen0;
        }
        gen0 = GC.CollectionCount(0) - gen0;
        return (HeavyFight.Figures.Of(row, times, loads, timed, gen0Timed), all, gen0, foughtThrough);
    }
}

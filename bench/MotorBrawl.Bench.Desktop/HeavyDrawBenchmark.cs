using System.Diagnostics;
using System.Globalization;
using MotorBrawl.Bench;
using MotorBrawl.Engine;
using MotorBrawl.Engine.Desktop;

namespace MotorBrawl.Bench.Desktop;

/// <summary>
/// The heavy fights of <see cref="HeavyFight"/> drawn in the real window at 540 × 960, each row in
/// a child process of its own (a new window, a new game): the row's loadouts armed, the fight
/// started from the home screen's button, ten seconds of warm-up, then 900 frames timed on the game
/// thread's CPU clock with the bytes each allocates, what the fight holds counted every half second.
/// Targets: p99 at or under 4 ms in the heaviest row (the most rounds, effects and bodies), and no
/// measured frame of any row in which the game's own code allocates (the bytes the physics and the
/// sound libraries allocate inside their own calls, counted by the engine and the window's mixer,
/// are shown apart).
/// </summary>
public sealed class HeavyDrawBenchmark : IBenchmark
{
    public const string ChildVerb = "heavydraw-row";
    const string ResultPrefix = "heavyrow|";
    const int WarmupFrames = 600;
    const int Frames = 900;
    const int CountEvery = 30;
    const double TargetP99Ms = 4.0;

    public string Name => "heavydraw";

    public bool Run(TextWriter output)
    {
        output.WriteLine("in the window at 540x960; " + HeavyFight.Figures.Header("physics and sound libraries'"));
        var rows = new List<(double P99, double Weight, int OursFrames, string Text)>();
        for (int i = 0; i < HeavyFight.Rows.Length; i++)
        {
            var result = RunRow(i);
            if (result == null)
            {
                output.WriteLine($"{HeavyFight.Rows[i].Name}: the child reported nothing");
                return false;
            }
            output.WriteLine(result.Value.Text);
            rows.Add(result.Value);
        }
        var heaviest = rows.MaxBy(r => r.Weight);
        output.WriteLine($"heaviest row: p99 {heaviest.P99:0.000} ms");
        bool met = heaviest.P99 <= TargetP99Ms && rows.All(r => r.OursFrames == 0);
        const string target = "p99 <= 4 ms in the heaviest row, no frame allocating in our code";
        output.WriteLine(met ? $"target met ({target})" : $"TARGET MISSED ({target})");
        return met;
    }

    static (double P99, double Weight, int OursFrames, string Text)? RunRow(int row)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            start.ArgumentList.Add(typeof(HeavyDrawBenchmark).Assembly.Location);
        start.ArgumentList.Add(ChildVerb);
        start.ArgumentList.Add(row.ToString(CultureInfo.InvariantCulture));
        using var child = Process.Start(start)!;
        var stderr = child.StandardError.ReadToEndAsync();
        string? line, found = null;
        while ((line = child.StandardOutput.ReadLine()) != null)
            if (line.StartsWith(ResultPrefix, StringComparison.Ordinal)) found = line;
        child.WaitForExit();
        _ = stderr.Result;
        if (found == null) return null;
        var parts = found[ResultPrefix.Length..].Split('|');
        return (double.Parse(parts[0], CultureInfo.InvariantCulture), double.Parse(parts[1], CultureInfo.InvariantCulture),
            int.Parse(parts[2], CultureInfo.InvariantCulture), parts[3]);
    }

    static long LibraryBytes(Host host, DesktopGame game) => HeavyFight.LibraryBytes(host) + game.SoundLibraryAllocatedBytes;

    /// <summary>The child: one row fought in the window, its figures written as one line.</summary>
    public static int RunChild(string[] args)
    {
        var row = HeavyFight.Rows[int.Parse(args[1], CultureInfo.InvariantCulture)];
        using var window = new GameWindow();
        var (host, game) = (window.Host, window.Game);
        HeavyFight.Arm(host, row);
        HeavyFight.PressStart(host);

        var times = new double[Frames];
        var loads = new List<HeavyFight.Load>();
        var garbage = new HeavyFight.Garbage();
        long mark = 0, libraryMark = 0;
        int gen0 = 0, fought = -1;
        double last = 0;
        game.FrameDrawn += g =>
        {
            // Bytes and time from the end of the last frame's bookkeeping to now: one whole frame.
            long now = GC.GetAllocatedBytesForCurrentThread(), library = LibraryBytes(host, g);
            double cpu = ThreadCpuClock.NowMs();
            if (fought < 0 && HeavyFight.Fighting() != null) fought = 0;
            else if (fought >= 0) fought++;
            HeavyFight.Fighting();
            int i = fought - WarmupFrames - 1;
            if (i == -1) gen0 = GC.CollectionCount(0);
            if (i >= 0 && i < Frames)
            {
                times[i] = cpu - last;
                garbage.Add(now - mark, library - libraryMark);
                if (i % CountEvery == 0) loads.Add(HeavyFight.Count(host));
            }
            if (i == Frames - 1)
            {
                gen0 = GC.CollectionCount(0) - gen0;
                g.Exit();
            }
            last = ThreadCpuClock.NowMs();
            libraryMark = LibraryBytes(host, g);
            mark = GC.GetAllocatedBytesForCurrentThread();
        };
        game.Run();
        if (loads.Count == 0) return 1;
        var f = HeavyFight.Figures.Of(row, times, loads, garbage, gen0);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{ResultPrefix}{f.P99Ms}|{f.Weight}|{f.Garbage.OursFrames}|{f}"));
        return 0;
    }
}

using System.Diagnostics;
using System.Globalization;
using MotorBrawl.Bench;
using MotorBrawl.Engine;
using MotorBrawl.Engine.Desktop;

namespace MotorBrawl.Bench.Desktop;

/// <summary>
/// Start-up as a new player meets it: this program started again as a child on a fresh data folder,
/// going the game's own way (<see cref="DesktopGame.Run"/> with the game's boot), timed from the
/// process's start to the first drawn frame with the home screen open. The child reports its phases
/// (runtime up to Main, the window and host made, the first scene built, the first home frame drawn),
/// so what dominates shows. The first run is reported apart (cold disk cache); the target is on the median of the rest.
/// </summary>
public sealed class StartupBenchmark : IBenchmark
{
    public const string ChildVerb = "startup-child";
    const int Runs = 6;
    const double TargetMs = 1000;
    const string HomePanel = "UIHome(Clone)";

    public string Name => "startup";

    public bool Run(TextWriter output)
    {
        var runs = new List<double[]>();
        for (int i = 0; i < Runs; i++)
        {
            var folder = Path.Combine(Path.GetTempPath(), "mb-startup-" + Guid.NewGuid().ToString("N"));
            try
            {
                var phases = RunChild(folder);
                if (phases == null)
                {
                    output.WriteLine("the child reported no start-up");
                    return false;
                }
                runs.Add(phases);
            }
            finally
            {
                try { Directory.Delete(folder, true); } catch (IOException) { }
            }
        }
        output.WriteLine($"first run (cold): {Describe(runs[0])}");
        var warm = runs.Skip(1).OrderBy(r => r[^1]).ToList();
        var median = warm[warm.Count / 2];
        output.WriteLine($"median of {warm.Count} warm runs: {Describe(median)}");
        bool met = median[^1] < TargetMs;
        output.WriteLine(met ? "target met (first home frame < 1 s)" : "TARGET MISSED (first home frame < 1 s)");
        return met;
    }

    static string Describe(double[] p) =>
        $"Main entered {p[0]:0} ms, host and window made {p[1]:0} ms, first scene built {p[2]:0} ms, first home frame drawn {p[3]:0} ms after process start";

    static double[]? RunChild(string folder)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            start.ArgumentList.Add(typeof(StartupBenchmark).Assembly.Location);
        start.ArgumentList.Add(ChildVerb);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(folder);
        using var child = Process.Start(start)!;
        var stderr = child.StandardError.ReadToEndAsync();
        string? line;
        while ((line = child.StandardOutput.ReadLine()) != null && !line.StartsWith("phases ", StringComparison.Ordinal)) { }
        // Measured: the rest of the run is not the start-up's business.
        if (!child.HasExited) child.Kill(entireProcessTree: true);
        child.WaitForExit();
        _ = stderr.Result;
        return line?["phases ".Length..].Split(' ').Select(s => double.Parse(s, CultureInfo.InvariantCulture)).ToArray();
    }

    static double SinceStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    /// <summary>The child: the game's start on the given data folder, ended once the home screen has been drawn.</summary>
    public static int RunChild(string[] args)
    {
        double main = SinceStart();
        double made = 0, built = 0;
        int exit = DesktopGame.Run(args[1..], host =>
        {
            made = SinceStart();
            GameBoot.BuildScene(host);
            built = SinceStart();
            new SceneObject("StartupWatch").AddComponent<FirstHomeFrame>().Report = drawn =>
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"phases {main:0.0} {made:0.0} {built:0.0} {drawn:0.0}"));
                Console.Out.Flush();
            };
        });
        return exit;
    }

    /// <summary>Reports at the first frame after one in which the home screen stood open: that frame has been drawn by then.</summary>
    sealed class FirstHomeFrame : Component
    {
        public Action<double>? Report;
        bool homeSeen, reported;

        protected override void OnFrame()
        {
            if (reported) return;
            if (homeSeen)
            {
                reported = true;
                Report?.Invoke(SinceStart());
                return;
            }
            homeSeen = Objects.FindByName(HomePanel) is { ActiveInHierarchy: true };
        }
    }
}

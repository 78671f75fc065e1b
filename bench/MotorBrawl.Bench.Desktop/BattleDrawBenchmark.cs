using System.Diagnostics;
using MotorBrawl.Bench;
using MotorBrawl.Engine;
using MotorBrawl.Engine.Desktop;

namespace MotorBrawl.Bench.Desktop;

/// <summary>
/// The game's first gate drawn in the real window at 540 × 960: a new player's scene on the shipped
/// content, the fight started by pressing the home screen's start (battle screen open, background
/// following, camera zooming out), then 600 frames of the fight after 240 of warm-up.
/// Reports the game thread's CPU time per frame. With MOTORBRAWL_BENCH_SHOT set to a path, the
/// last measured frame is also written there as a PPM picture; with MOTORBRAWL_BENCH_MAP set to a
/// background's name (BG_1 … BG_8), the battle is fought on that background. With
/// MOTORBRAWL_BENCH_ARMED set, both cars carry a machine gun on the roof (the opponent of the first
/// gate that fields one), both lives last the whole run, the warm-up is 600 frames, and the bytes
/// allocated per frame are reported apart for frames where no round left, joined the world, hit or
/// came back to the shot pool; the target is no byte in any of them. With MOTORBRAWL_BENCH_HOME set (and not armed) the home screen stands
/// instead, its start button breathing, and no fight starts. The run plays on the desktop's
/// vibrator, which keeps nothing.
/// </summary>
public sealed class BattleDrawBenchmark : IBenchmark
{
    const int WarmupFrames = 240;
    // The armed fight warms up longer: its first bumps, hits and clock digits each make what they
    // keep for the rest of the fight (contact pairs and their reports, the font's letter pairs).
    const int ArmedWarmupFrames = 600;
    const int Frames = 600;
    const double TargetMeanMs = 2.0;
    const double TargetP99Ms = 4.0;
    const string ShotVariable = "MOTORBRAWL_BENCH_SHOT";
    const string MapVariable = "MOTORBRAWL_BENCH_MAP";
    const string ArmedVariable = "MOTORBRAWL_BENCH_ARMED";
    const string HomeVariable = "MOTORBRAWL_BENCH_HOME";
    // The first gate whose opponent mounts the machine gun on its roof.
    const int ArmedGate = 6;
    const int RoofMount = 1;

    public string Name => "battledraw";

    public bool Run(TextWriter output)
    {
        using var window = new GameWindow();
        var (host, game) = (window.Host, window.Game);
        var map = Environment.GetEnvironmentVariable(MapVariable);
        if (!string.IsNullOrEmpty(map)) ReplaceBackground(host, map);
        bool armed = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(ArmedVariable));
        if (armed) Arm(host);
        bool home = !armed && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(HomeVariable));
        if (!home) HeavyFight.PressStart(host);
        var times = new double[Frames];
        // Bytes over the whole run; the armed fight counts its frames apart instead (see FireWatch).
        long allocStart = 0, allocated = 0;
        var fire = armed ? new FireWatch() : null;
        int warmup = armed ? ArmedWarmupFrames : WarmupFrames;
        double last = 0;
        var shot = Environment.GetEnvironmentVariable(ShotVariable);
        game.FrameDrawn += g =>
        {
            long i = g.FramesDrawn - warmup - 1;
            if (fire != null && i == -1) fire.Begin();
            // Counted before the lives are topped up again, so a frame's blows can be seen.
            if (fire != null && i >= 0 && i < Frames) fire.Frame((int)i);
            fire?.KeepAlive();
            if (i == -1) allocStart = GC.GetAllocatedBytesForCurrentThread();
            if (i == Frames - 1) allocated = GC.GetAllocatedBytesForCurrentThread() - allocStart;
            double now = ThreadCpuClock.NowMs();
            if (i >= 0 && i < Frames) times[i] = now - last;
            last = now;
            if (i == Frames - 1 && !string.IsNullOrEmpty(shot)) WritePpm(g.CaptureScreen(), shot);
            if (i >= Frames - 1) g.Exit();
        };
        game.Run();
        Array.Sort(times);
        double mean = times.Average(), p99 = times[(int)Math.Ceiling(Frames * 0.99) - 1], max = times[^1];
        string what = home ? "the first gate's home screen" : armed ? "armed gate " + ArmedGate + "'s battle" : "first gate's battle";
        output.WriteLine($"{what} at 540x960, {Frames} frames: game thread {(ThreadCpuClock.IsThreadTime ? "CPU" : "wall")} time mean {mean:0.000} ms/frame, p99 {p99:0.000}, max {max:0.000}{(fire == null ? $"; allocated {allocated / (double)Frames:0.0} bytes/frame" : "")}");
        bool met = mean < TargetMeanMs && p99 < TargetP99Ms;
        output.WriteLine(met ? "target met (mean < 2 ms, p99 < 4 ms)" : "TARGET MISSED (mean < 2 ms, p99 < 4 ms)");
        if (fire == null) return met;
        bool still = fire.Report(output);
        output.WriteLine(still ? "target met (0 bytes in every frame, firing frames included)" : "TARGET MISSED (0 bytes in every frame, firing frames included)");
        return met && still;
    }

    /// <summary>A roof machine gun on the player's car and the opponent's: the gate that fields one, the gun bought and mounted.</summary>
    static void Arm(Host host)
    {
        host.MakeCurrent();
        var player = PlayerDataManager.Initial();
        player.NextGate(ArmedGate);
        player.AddWeapon(Weapon_60001.Id, RoofMount);
        player.CarEquipWeapon(player.GetSelectCar(), RoofMount, Weapon_60001.Id);
        // The scene stood for the first gate: both cars are built again for this one.
        var create = Objects.FindByPath(GameBoot.StartupObjectName)!.GetComponent<Create>()!;
        create.CreateSceneInfo();
        create.CreatePlayer();
        host.StepFrame();
    }

    static void ReplaceBackground(Host host, string map)
    {
        host.MakeCurrent();
        var create = Objects.FindByPath(GameBoot.StartupObjectName)!.GetComponent<Create>()!;
        var template = Resources.Load<SceneObject>(BackgroundTemplates.Folder, map);
        if (template == null) throw new ArgumentException($"no background {map}");
        Objects.Destroy(create.bg);
        create.bg = Objects.Instantiate(template, create.BGPos);
        MapManager.Initial().SetMapType(new Map { mapName = map });
        host.StepFrame();
    }

    static void WritePpm(ScreenCapture capture, string path)
    {
        using var file = File.Create(path);
        var header = System.Text.Encoding.ASCII.GetBytes($"P6\n{capture.Width} {capture.Height}\n255\n");
        file.Write(header);
        var rgb = new byte[capture.Width * capture.Height * 3];
        for (int i = 0, j = 0; i < rgb.Length; i += 3, j += 4)
        {
            rgb[i] = capture.Rgba[j];
            rgb[i + 1] = capture.Rgba[j + 1];
            rgb[i + 2] = capture.Rgba[j + 2];
        }
        file.Write(rgb);
    }
}

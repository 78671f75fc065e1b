using MotorBrawl.Engine;

namespace MotorBrawl.Bench;

/// <summary>
/// The game's own standing battle, headless, on the shipped content: gate 1's scene with both cars
/// on the ground, the fight started through the camera's opening move, then 3,600 steady frames of
/// the cars' physics and the camera following them.
/// </summary>
public sealed class BattleSceneBenchmark : IBenchmark
{
    const int SettleFrames = 600;
    const int Frames = 3600;
    const double TargetMeanMs = 0.1;
    const double TargetBytesPerFrame = 0;

    public string Name => "standing";

    public bool Run(TextWriter output)
    {
        var content = BenchContent.Root();
        using var host = Host.CreateHeadless(new HostOptions { ContentRoot = content, Settings = new MemorySettingsStore() });
        GameBoot.BuildScene(host);
        host.StepFrames(3);
        Main.gameMode = GameMode.pve;
        Objects.FindByPath(GameBoot.MainCameraName)!.GetComponent<CameraMove>()!.Init();
        host.StepFrames(SettleFrames);
        var r = Measure.Steps(warmup: SettleFrames, count: Frames, host.StepFrame);
        var world = host.Scene.System<PhysicsWorld>();
        output.WriteLine($"standing battle ({world.BodyCount} bodies), {Frames} frames: mean {r.MeanMs:0.0000} ms/frame (p99 {r.P99Ms:0.0000}, max {r.MaxMs:0.0000}), allocated {r.BytesPerStep:0.#} bytes/frame");
        bool met = r.MeanMs < TargetMeanMs && r.BytesPerStep <= TargetBytesPerFrame;
        output.WriteLine(met ? "target met (mean < 0.1 ms, 0 bytes a frame)" : "TARGET MISSED (mean < 0.1 ms, 0 bytes a frame)");
        return met;
    }
}

using MotorBrawl.Engine;
using MotorBrawl.TestSupport;

namespace MotorBrawl.Bench;

/// <summary>
/// The game's own standing battle, headless, on the shipped content: gate 1's scene with both cars
/// on their wheels and their weapons mounted, the camera following them as in a fight (the fight
/// itself, with its weapons and the opponent's driving, is the stage battle benchmark's), then
/// 3,600 steady frames. The home screen's panels are closed first: their clocks and texts are
/// the screens' to measure, not the scene's.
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
        var content = RepositoryContent.Root;
        using var host = Host.CreateHeadless(new HostOptions { ContentRoot = content, Settings = new MemorySettingsStore() });
        GameBoot.BuildScene(host);
        host.StepFrames(3);
        foreach (var panel in Enum.GetValues<UIPanel>()) UIManager.Initial().UIClosePanel(panel);
        var create = Objects.FindByPath(GameBoot.StartupObjectName)!.GetComponent<Create>()!;
        var camera = Objects.FindByPath(GameBoot.MainCameraName)!.GetComponent<CameraMove>()!;
        camera.player = create.player!.Transform;
        camera.enemy = create.enemy!.Transform;
        camera.isCombat = true;
        host.StepFrames(SettleFrames);
        var r = Measure.Steps(warmup: SettleFrames, count: Frames, host.StepFrame);
        var world = host.Scene.System<PhysicsWorld>();
        output.WriteLine($"standing battle ({world.BodyCount} bodies), {Frames} frames: mean {r.MeanMs:0.0000} ms/frame (p99 {r.P99Ms:0.0000}, max {r.MaxMs:0.0000}), allocated {r.BytesPerStep:0.#} bytes/frame");
        bool met = r.MeanMs < TargetMeanMs && r.BytesPerStep <= TargetBytesPerFrame;
        output.WriteLine(met ? "target met (mean < 0.1 ms, 0 bytes a frame)" : "TARGET MISSED (mean < 0.1 ms, 0 bytes a frame)");
        return met;
    }
}

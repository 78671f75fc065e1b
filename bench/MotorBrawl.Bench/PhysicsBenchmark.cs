using System.Diagnostics;
using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.TestSupport;

namespace MotorBrawl.Bench;

/// <summary>
/// The physics test scene (ground, walls, two cars driving at each other) plus 20 loose bodies,
/// stepped through 60 s of game time: 3,600 physics steps, one per frame.
/// </summary>
public sealed class PhysicsBenchmark : IBenchmark
{
    const int LooseBodies = 20;
    const int Steps = 3600;
    // Whole runs before the measured one, so the JIT has finished tiering up the hot code.
    const int WarmupRuns = 3;
    const float DriveSpeed = 800f;
    const double TargetMeanStepMs = 0.3;
    const double TargetWallSeconds = 0.3;

    public string Name => "physics";

    static Host BuildScene() => BuildScene(out _, out _);

    static Host BuildScene(out SceneObject player, out SceneObject enemy)
    {
        var host = Host.CreateHeadless();
        PhysicsTestScene.Register(host.Resources.Templates);
        (player, enemy) = PhysicsTestScene.Build(host);
        PhysicsTestScene.Drive(player, DriveSpeed);
        PhysicsTestScene.Drive(enemy, -DriveSpeed);
        for (int i = 0; i < LooseBodies; i++)
        {
            var o = new SceneObject("Loose" + i);
            o.Transform.LocalPosition = new Vector3(-9f + i * 0.9f, 3f + (i % 4) * 1.5f, 0f);
            o.AddComponent<RigidBody>().Mass = 0.5f + (i % 3) * 0.5f;
            if (i % 2 == 0) o.AddComponent<BoxCollider>().Size = new Vector2(0.5f, 0.5f);
            else o.AddComponent<CircleCollider>().Radius = 0.3f;
        }
        return host;
    }

    public bool Run(TextWriter output)
    {
        for (int i = 0; i < WarmupRuns; i++)
        {
            using var warm = BuildScene();
            warm.StepFrames(Steps);
        }

        // The wall time is a plain run; the per-step figures come from a second, instrumented one.
        var total = Stopwatch.StartNew();
        using (var plain = BuildScene()) plain.StepFrames(Steps);
        total.Stop();
        using var host = BuildScene(out var player, out var enemy);
        var r = Measure.Steps(warmup: 0, count: Steps, host.StepFrame);
        var world = host.Scene.System<PhysicsWorld>();
        output.WriteLine($"{world.BodyCount} bodies, {Steps} steps (60 s of game time): mean step {r.MeanMs:0.0000} ms (p99 {r.P99Ms:0.0000}, max {r.MaxMs:0.0000}), allocated {r.BytesPerStep:0.#} bytes/step");
        output.WriteLine($"wall time for 60 s of game time: {total.Elapsed.TotalSeconds:0.000} s ({60.0 / total.Elapsed.TotalSeconds:0}x real time)");
        output.WriteLine($"cars ended at x {player.Transform.Position.X:0.00} and {enemy.Transform.Position.X:0.00}, {world.TouchingPairCount} pairs touching");
        bool met = r.MeanMs < TargetMeanStepMs && total.Elapsed.TotalSeconds < TargetWallSeconds;
        output.WriteLine(met ? "target met (mean step < 0.3 ms, 60 s in < 0.3 s)" : "TARGET MISSED (mean step < 0.3 ms, 60 s in < 0.3 s)");
        return met;
    }
}

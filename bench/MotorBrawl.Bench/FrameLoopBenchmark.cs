/*
 * Measures the engine's own cost of calling components: Run fills a headless scene with objects
 * whose frame, physics and late-frame callbacks do almost nothing, steps it, and passes only if
 * both time and allocation stay within limits.
 */
using MotorBrawl.Engine;

namespace MotorBrawl.Bench;

/// <summary>1,000 objects with three ticking components each, stepped 600 frames headless.</summary>
public sealed class FrameLoopBenchmark : IBenchmark
{
    const int Objects = 1000;
    const int Frames = 600;
    /// <summary>
    /// Run's verdict text spells this limit out as a literal, so change both together.
    /// </summary>
    const double TargetMeanMs = 0.2;

    public string Name => "frameloop";

    sealed class Spinner : Component
    {
        float angle;
        protected override void OnFrame() => angle += 90f * Time.DeltaTime;
    }

    sealed class Mover : Component
    {
        protected override void OnPhysicsStep()
        {
            // The changed position goes back through the setter, so the physics step also pays for
            // a transform write.
            var p = Transform.LocalPosition;
            p.X += 0.01f;
            Transform.LocalPosition = p;
        }
    }

    sealed class Watcher : Component
    {
        public int Seen;
        protected override void OnLateFrame() => Seen++;
    }

    public bool Run(TextWriter output)
    {
        using var host = Host.CreateHeadless();
        for (int i = 0; i < Objects; i++)
        {
            var o = new SceneObject("Obj" + i);
            o.AddComponent<Spinner>();
            o.AddComponent<Mover>();
            o.AddComponent<Watcher>();
        }
        var r = Measure.Steps(warmup: 1200, count: Frames, host.StepFrame);
        output.WriteLine($"{Objects} objects x 3 components, {Frames} frames: mean {r.MeanMs:0.0000} ms/frame (p99 {r.P99Ms:0.0000}, max {r.MaxMs:0.0000}), allocated {r.BytesPerStep:0.#} bytes/frame");
        // Judges the byte count rather than the printed average, which rounds: 24 bytes over 600
        // frames is 0.04 a frame, shown as 0, yet misses.
        bool met = r.MeanMs < TargetMeanMs && r.AllocatedBytes == 0;
        output.WriteLine(met ? "target met (< 0.2 ms, no allocation)" : "TARGET MISSED (< 0.2 ms, no allocation)");
        return met;
    }
}

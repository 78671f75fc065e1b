/*
 * Measures the cost of drawing a synthetic scene of sprites and text. Run writes the images to a
 * temporary content folder, opens a host and a window over it, has Build fill the scene, and hands
 * control to the game loop. While the loop runs, Spin and Counter change the scene every frame,
 * and the FrameDrawn handler skips the warm-up, records one time per frame and ends the loop. The
 * figures are worked out after the loop returns, and the result is true only when both mean and
 * p99 are under their targets.
 */
using System.Diagnostics;
using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Engine.Desktop;
using MotorBrawl.TestSupport;

namespace MotorBrawl.Bench.Desktop;

/// <summary>
/// The real window at 540 × 960: 500 turning world sprites and 200 labels (half of them Chinese, one
/// in twenty changing its text every frame, as counters do), 600 frames, each drawn as soon as the last is shown.
/// Reports the game thread's CPU time per frame (input, the engine's frame, drawing and showing it;
/// not time spent blocked on the display) and, for reference, the whole process's CPU time per
/// frame, which on a machine without a GPU includes the software renderer's threads.
/// </summary>
public sealed class DrawBenchmark : IBenchmark
{
    const int Sprites = 500;
    const int Labels = 200;
    const int ChangingEvery = 20;
    const int WarmupFrames = 300;
    const int Frames = 600;
    /// <summary>
    /// Both limits are strict, and the verdict text in Run spells out 4 and 8 itself, so change
    /// them together.
    /// </summary>
    const double TargetMeanMs = 4.0;
    const double TargetP99Ms = 8.0;

    static readonly string[] Latin = ["Coins 12345", "Stage 7", "Attack +25%", "Armor 120", "Speed 3.5"];
    static readonly string[] Chinese = ["金币 12345", "第七关", "攻击力 +25%", "护甲 120", "开始游戏"];

    public string Name => "draw";

    sealed class Spin : Component
    {
        public float Speed;
        protected override void OnFrame() => Transform.LocalEulerAngles += new Vector3(0f, 0f, Speed * Time.DeltaTime);
    }

    sealed class Counter : Component
    {
        public Label? Target;
        int n;
        protected override void OnFrame()
        {
            // The left side is evaluated first, so the number shown is already incremented: "金币
            // 1", then "Coins 2", then "金币 3".
            if (Target != null) Target.Text = (n++ % 2 == 0 ? "金币 " : "Coins ") + n;
        }
    }

    public bool Run(TextWriter output)
    {
        var folder = Path.Combine(Path.GetTempPath(), "mb-bench-" + Guid.NewGuid().ToString("N"));
        var content = Path.Combine(folder, "content");
        try
        {
            // The images must be on disk before Build loads them.
            WriteSprites(content);
            using var host = Host.CreateHeadless(new HostOptions { ContentRoot = content });
            var options = new DesktopOptions
            {
                Unpaced = true,
                ContentRoot = content,
                FontFolder = Path.Combine(AppContext.BaseDirectory, DesktopOptions.ContentFolderName, DesktopOptions.FontFolderName),
            };
            using var game = new DesktopGame(host, options);
            // The window and host are disposed in reverse order, both before the finally block
            // deletes their content folder.
            Build(host);
            var times = new double[Frames];
            TimeSpan cpuStart = default;
            long allocStart = 0, allocated = 0;
            double last = 0;
            game.FrameDrawn += g =>
            {
                // Frame 300, the last of the warm-up, gives -1 and sets the baselines; frames 301
                // to 900 give 0 to 599.
                long i = g.FramesDrawn - WarmupFrames - 1;
                if (i == -1)
                {
                    // Read before the allocation baseline, so the bytes this process query
                    // allocates are not counted.
                    cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
                    allocStart = GC.GetAllocatedBytesForCurrentThread();
                }
                if (i == Frames - 1) allocated = GC.GetAllocatedBytesForCurrentThread() - allocStart;
                double now = ThreadCpuClock.NowMs();
                // A time runs from one handler call to the next; last is kept through the warm-up
                // too, so frame 0 has a valid start.
                if (i >= 0 && i < Frames) times[i] = now - last;
                last = now;
                if (i >= Frames - 1) g.Exit();
            };
            game.Run();
            // Read after the loop has returned, so the work of leaving it is included.
            double cpuPerFrame = (Process.GetCurrentProcess().TotalProcessorTime - cpuStart).TotalMilliseconds / Frames;
            Array.Sort(times);
            // Needs the sorted array: 600 × 0.99 = 594, so p99 is index 593, with six frames
            // ranked above it.
            double mean = times.Average(), p99 = times[(int)Math.Ceiling(Frames * 0.99) - 1], max = times[^1];
            output.WriteLine($"{Sprites} sprites + {Labels} labels (half Chinese) at 540x960, {Frames} frames: " +
                $"game thread {(ThreadCpuClock.IsThreadTime ? "CPU" : "wall")} time mean {mean:0.000} ms/frame, p99 {p99:0.000}, max {max:0.000}; whole process CPU {cpuPerFrame:0.000} ms/frame (software GL included); allocated {allocated / (double)Frames:0} bytes/frame");
            bool met = mean < TargetMeanMs && p99 < TargetP99Ms;
            output.WriteLine(met ? "target met (mean < 4 ms, p99 < 8 ms)" : "TARGET MISSED (mean < 4 ms, p99 < 8 ms)");
            return met;
        }
        finally
        {
            // A folder that can't be deleted because of an I/O error doesn't spoil the result.
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    static void WriteSprites(string content)
    {
        var dir = Path.Combine(content, "Sprites");
        Directory.CreateDirectory(dir);
        for (int i = 0; i < 4; i++)
            File.WriteAllBytes(Path.Combine(dir, $"s{i}.png"), Fixtures.Png(48, 48, (byte)(60 * i), 120, (byte)(255 - 60 * i), 255));
    }

    static void Build(Host host)
    {
        // The objects below are created without naming a host, so this one has to be current
        // first.
        host.MakeCurrent();
        var camera = new SceneObject("Main Camera") { Tag = DrawingSystem.MainCameraTag }.AddComponent<ViewCamera>();
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        // The fixed seed gives the same sprite layout on every run, which keeps results
        // comparable.
        var rand = new Random(7);
        var sprites = Enumerable.Range(0, 4).Select(i => host.Resources.Load<Sprite>("Sprites", $"s{i}")).ToArray();
        for (int i = 0; i < Sprites; i++)
        {
            var o = new SceneObject("Sprite" + i);
            o.Transform.LocalPosition = new Vector3(rand.NextSingle() * 5.6f - 2.8f, rand.NextSingle() * 10f - 5f, 0f);
            var s = o.AddComponent<WorldSprite>();
            s.Sprite = sprites[i % sprites.Length];
            s.SortingOrder = i % 3;
            // Speeds run from 30 to 119, so neighbouring sprites turn at different rates.
            o.AddComponent<Spin>().Speed = 30f + i % 90;
        }
        var canvas = new SceneObject("UIRoot").AddChild("UICanvas").AddComponent<Canvas>();
        var layer = canvas.AddLayer("Normal");
        for (int i = 0; i < Labels; i++)
        {
            var o = layer.AddChild("Label" + i);
            var rect = RectTransform.Of(o);
            rect.Size = new Vector2(300f, 60f);
            // Three columns at -340, 0 and 340; rows 0 to 66 climb from -920 to 928, and being 28
            // apart at height 60, their boxes overlap.
            rect.AnchoredPosition = new Vector2((i % 3 - 1) * 340f, (i / 3) * 28f - 920f);
            var label = o.AddComponent<Label>();
            label.FontSize = 32 + i % 3 * 4;
            // Halving i steps both lists evenly: labels 0 and 1 take entry 0, labels 2 and 3 entry
            // 1, wrapping after 5.
            label.Text = i % 2 == 0 ? Latin[i / 2 % Latin.Length] : Chinese[i / 2 % Chinese.Length];
            if (i % ChangingEvery == 0) o.AddComponent<Counter>().Target = label;
        }
    }
}

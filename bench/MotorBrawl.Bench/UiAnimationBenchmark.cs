/*
 * Builds a headless canvas of nested widgets, sets endless tweens and graph-driven players running
 * on it, and times the host's frames. The tweens and players are all set up first, then one frame
 * is stepped and the live counts are checked, so a wrong load throws instead of yielding
 * misleading figures. Only after that does the shared measuring helper warm up and time the
 * frames. The run passes on mean time and zero allocation together.
 */
using System.Numerics;
using MotorBrawl.Engine;

namespace MotorBrawl.Bench;

/// <summary>
/// A canvas of 300 widgets with 100 endless tweens and 10 animation players (with a cue), stepped
/// 600 frames headless: the per-frame cost of the screens' animations.
/// </summary>
public sealed class UiAnimationBenchmark : IBenchmark
{
    const int Windows = 30;
    /// <summary>
    /// Used only by the set-up check, so it must follow any change to what a window is built from.
    /// </summary>
    const int WidgetsPerWindow = 10; // the window, three buttons with their labels, three icons
    /// <summary>
    /// Must not exceed Windows, since each of the first windows gets one player; otherwise the
    /// set-up check throws.
    /// </summary>
    const int Players = 10;
    const int Frames = 600;
    // Long enough for the JIT to settle on its optimised code before the frames are timed.
    const int Warmup = 3000;
    const double TargetMeanMs = 0.5;

    public string Name => "uianim";

    /// <summary>What the players' cue calls, as a panel view's cue target would.</summary>
    sealed class CueCounter : Component
    {
        public int Calls;
        void Pulse() => Calls++;
    }

    public bool Run(TextWriter output)
    {
        using var host = Host.CreateHeadless();
        var canvas = UIBuild.Canvas("UIRoot", "UICanvas", "Pop");
        var layer = canvas.SceneObject.Transform.Find("Pop")!.SceneObject;
        var icon = new Sprite("icon", 64, 64);
        var graph = PlayerGraph(icon);
        var tweens = 0;

        for (int w = 0; w < Windows; w++)
        {
            var window = UIBuild.Window(layer, "Window" + w, new Vector2(600, 400), icon, new Vector2(0, w * 10));
            var labels = new List<Label>();
            for (int i = 0; i < 3; i++)
            {
                var button = UIBuild.Button(window.SceneObject, "Button" + i, "按钮", new Vector2(160, 60), icon, new Vector2(-200 + i * 200, -100));
                labels.Add(button.SceneObject.GetComponentInChildren<Label>()!);
                UIBuild.Image(window.SceneObject, "Icon" + i, new Vector2(64, 64), icon, new Vector2(-200 + i * 200, 80));
            }

            // Every window breathes and fades; some labels blink and some icons slide, as the screens do.
            window.Transform.ScaleTo(new Vector3(1.1f, 1.1f, 1f), 1.2f).SetLoops(-1, LoopMode.Yoyo);
            window.FadeTo(0.5f, 0.8f).SetLoops(-1, LoopMode.Yoyo);
            tweens += 2;
            if (w < 20)
            {
                labels[0].ColorTo(Color.Black, 0.8f).SetLoops(-1, LoopMode.Yoyo);
                tweens++;
            }
            if (w < 20)
            {
                // Icon1 starts at x = -200 + 1 * 200 = 0, y = 80, where the sequence also ends, so
                // the plain restart shows no jump.
                var slide = window.SceneObject.Transform.Find("Icon1")!;
                Tweens.Sequence()
                    .Append(slide.MoveLocalTo(new Vector3(100, 80, 0), 0.25f))
                    .Append(slide.MoveLocalTo(new Vector3(0, 80, 0), 0.25f))
                    .SetLoops(-1);
                // The whole sequence counts as one tween, not two: 30 * 2 + 20 labels + 20 slides
                // = 100.
                tweens++;
            }
            if (w < Players)
            {
                var player = window.SceneObject.AddComponent<AnimPlayer>();
                // All ten players share this one graph.
                player.Graph = graph;
                window.SceneObject.AddComponent<CueCounter>();
            }
        }

        host.StepFrame();
        var animation = host.Scene.System<AnimationSystem>();
        int widgets = CountWidgets(layer);
        if (tweens != 100 || animation.RunningTweenCount != 100 || animation.PlayerCount != Players || widgets != Windows * WidgetsPerWindow)
            throw new InvalidOperationException($"set-up is off: {widgets} widgets, {animation.RunningTweenCount} tweens, {animation.PlayerCount} players");

        // The 3000 warm-up steps come before the 600 timed ones and are left out of the figures.
        var r = Measure.Steps(Warmup, Frames, host.StepFrame);
        output.WriteLine($"{widgets} widgets, {animation.RunningTweenCount} tweens, {animation.PlayerCount} animation players, {Frames} frames: " +
            $"mean {r.MeanMs:0.0000} ms/frame (p99 {r.P99Ms:0.0000}, max {r.MaxMs:0.0000}), allocated {r.BytesPerStep:0.#} bytes/frame");
        // Tests the total, not the printed average: 24 bytes over 600 frames would print as 0
        // bytes/frame and still miss.
        bool met = r.MeanMs < TargetMeanMs && r.AllocatedBytes == 0;
        // The 0.5 in both texts is written out, so change it along with TargetMeanMs.
        output.WriteLine(met ? "target met (< 0.5 ms, no allocation)" : "TARGET MISSED (< 0.5 ms, no allocation)");
        return met;
    }

    /// <summary>A looping clip over every kind of track the screens animate, with a cue each cycle.</summary>
    static AnimGraph PlayerGraph(Sprite icon)
    {
        // The tracks find widgets by the names given in Run, and drive none of the properties the
        // tweens do.
        var pulse = new AnimClip("Pulse", looping: true)
            .AddScale("Button0", (0f, Vector3.One), (0.5f, new Vector3(1.2f, 1.2f, 1f)), (1f, Vector3.One))
            .AddPosition("Icon0", (0f, new Vector3(-200, 80, 0)), (1f, new Vector3(-200, 120, 0)))
            .AddRotation("Icon2", null, null, KeyCurve.Linear((0f, 0f), (1f, 360f)))
            .AddColor("Button1", (0f, Color.White), (1f, Color.Yellow))
            .AddSprite("Icon1", (0f, icon), (0.5f, icon))
            .AddActive("Button2", (0f, true));
        // The cue's name must match the method on CueCounter, which sits on the same object as the
        // player.
        pulse.AddCue(0.5f, "Pulse");
        // This clip has no tracks to take a length from, so it is set here.
        var still = new AnimClip("Still", looping: true) { Length = 1f };
        var graph = new AnimGraph("Window").AddBool("IsPlay", true);
        graph.AddState("Pulse", pulse);
        graph.AddState("Still", still);
        // Nothing here turns IsPlay off, so this transition does not fire during the run.
        graph.AddTransition("Pulse", "Still").When("IsPlay", false);
        graph.AddTransition("Still", "Pulse").When("IsPlay", true);
        return graph;
    }

    static int CountWidgets(SceneObject layer)
    {
        // The layer itself is left out; only what hangs below it counts.
        int n = 0;
        foreach (var t in layer.Transform.Children) n += Count(t);
        return n;
    }

    static int Count(Transform t)
    {
        // Counts the node itself, then its descendants: a window gives 1 + 3 * 2 + 3 = 10.
        int n = 1;
        foreach (var c in t.Children) n += Count(c);
        return n;
    }
}

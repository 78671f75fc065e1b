using System.Numerics;
using MotorBrawl.Desktop.Tests.Smoke;
using MotorBrawl.Engine;
using MotorBrawl.Engine.Desktop;

namespace MotorBrawl.Desktop.Tests.Text;

/// <summary>
/// A child program of the desktop tests: the real window with labels that breathe in scale, are
/// pressed, turn, count through texts made beforehand and count up a whole number every frame (a
/// life or a long clock), a panel zooming in once, and a notice put away early, whose layout the
/// window lets go in the measured frames. After a
/// warm-up it counts the bytes the game thread allocates over whole frames and writes the count.
/// </summary>
public static class QuietLabelsProgram
{
    public const string Verb = "quietlabels";
    public const string ReportFile = "allocated.txt";
    public const int WarmupFrames = 180;
    // Long enough for the window's second sweep of labels not drawn for a while (every 300 frames).
    public const int MeasuredFrames = 480;
    const int NoticeFrames = 100;

    // The font keeps what it learns of each pair of letters the first time it meets it, so the
    // warm-up goes once through all the counts.
    static readonly string[] Counts = [.. Enumerable.Range(0, 30).Select(i => i % 2 == 0 ? $"金币 {i:00}" : $"Coins {i:00}")];

    /// <summary>Scales its object by a breath of up to a tenth, as the game's buttons do, stepping by frame.</summary>
    sealed class Breath : Component
    {
        public float Phase;
        int frame;
        protected override void OnFrame()
        {
            float s = 1f + 0.05f * (1f - MathF.Cos(Phase + frame++ * 0.15f));
            Transform.LocalScale = new Vector3(s, s, 1f);
        }
    }

    /// <summary>Turns its object a little every frame.</summary>
    sealed class Turn : Component
    {
        protected override void OnFrame() => Transform.LocalEulerAngles += new Vector3(0f, 0f, 1.5f);
    }

    /// <summary>Shows the next of the ready-made counts every few frames.</summary>
    sealed class Count : Component
    {
        public Label? Target;
        int frame;
        protected override void OnFrame()
        {
            if (Target != null && frame++ % 4 == 0) Target.Text = Counts[frame / 4 % Counts.Length];
        }
    }

    /// <summary>Puts its object away after <see cref="NoticeFrames"/>, as a screen closes its notice.</summary>
    sealed class PutAway : Component
    {
        int frame;
        protected override void OnFrame()
        {
            if (++frame == NoticeFrames) SceneObject.SetActive(false);
        }
    }

    /// <summary>Shows a new whole number every frame, as a life falling under fire does.</summary>
    sealed class Tally : Component
    {
        public Label? Target;
        long value = 987_000;
        protected override void OnFrame() => Target?.SetNumber(value++);
    }

    /// <summary>Grows its object from a fifth of its size to full over the first second, then rests.</summary>
    sealed class ZoomIn : Component
    {
        int frame;
        protected override void OnFrame()
        {
            float s = MathF.Min(1f, 0.2f + frame++ / 60f);
            Transform.LocalScale = new Vector3(s, s, 1f);
        }
    }

    public static readonly ChildEntry.Child Child = new(Verb, "OUTPUT-FOLDER", args => args.Length == 2, args => Run(args[1]));

    static int Run(string folder)
    {
        using var window = new ChildWindow(folder, ChildWindow.Options(folder));
        var (host, game) = window;
        Build(host);
        long start = 0, allocated = -1;
        game.FrameDrawn += g =>
        {
            if (g.FramesDrawn == WarmupFrames) start = GC.GetAllocatedBytesForCurrentThread();
            if (g.FramesDrawn == WarmupFrames + MeasuredFrames)
            {
                allocated = GC.GetAllocatedBytesForCurrentThread() - start;
                g.Exit();
            }
        };
        game.Run();
        if (allocated < 0) return 1;
        File.WriteAllText(Path.Combine(folder, ReportFile), allocated.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return 0;
    }

    static void Build(Host host)
    {
        host.MakeCurrent();
        var camera = new SceneObject("Main Camera") { Tag = DrawingSystem.MainCameraTag }.AddComponent<ViewCamera>();
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var layer = new SceneObject("UIRoot").AddChild("UICanvas").AddComponent<Canvas>().AddLayer("Normal");
        for (int i = 0; i < 12; i++)
        {
            var label = AddLabel(layer, "Label" + i, new Vector2((i % 2) * 400f - 200f, i / 2 * 140f - 400f), i % 3 == 0 ? "开始游戏" : "Start the fight");
            switch (i % 4)
            {
                case 0: label.SceneObject.AddComponent<Breath>().Phase = i; break;
                case 1: label.SceneObject.AddComponent<Turn>(); break;
                case 2: label.SceneObject.AddComponent<Count>().Target = label; break;
                default: label.Text = "<color=#FF8800>第 7 关</color> <size=48>Boss</size>"; break;
            }
        }
        var panel = layer.AddChild("Panel");
        panel.AddComponent<ZoomIn>();
        AddLabel(panel, "Title", new Vector2(0f, 500f), "提示");
        AddLabel(layer, "Notice", new Vector2(0f, 380f), "已领取").SceneObject.AddComponent<PutAway>();
        var tally = AddLabel(layer, "Tally", new Vector2(0f, -520f), "");
        tally.SceneObject.AddComponent<Tally>().Target = tally;
    }

    static Label AddLabel(SceneObject parent, string name, Vector2 at, string text)
    {
        var o = parent.AddChild(name);
        var rect = RectTransform.Of(o);
        rect.Size = new Vector2(360f, 90f);
        rect.AnchoredPosition = at;
        var label = o.AddComponent<Label>();
        label.FontSize = 44;
        label.Text = text;
        return label;
    }
}

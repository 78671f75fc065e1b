using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using MotorBrawl.Engine;
using MotorBrawl.Engine.Desktop;

namespace MotorBrawl.Desktop.Tests.Smoke;

/// <summary>
/// The child program of the desktop smoke test (this test assembly run as a program): opens the real
/// window on the fixture scene, draws <see cref="Frames"/> frames, writes the screenshot and a report
/// of where each thing was drawn, lets the tone sound out, and closes.
/// </summary>
public static class SmokeProgram
{
    public const string Verb = "smoke";

    /// <summary>Third argument: end the run with a stop signal to itself instead of closing the window.</summary>
    public const string SignalVerb = "term";
    public const int Frames = 120;
    public const int WindowWidth = 600;
    public const int WindowHeight = 960;
    public const string ScreenFile = "screen.rgba";
    public const string ReportFile = "report.json";
    public const string LogFile = "smoke.log";

    // The sound device writes in real time; the tone must have been played out before the window closes.
    static readonly TimeSpan SoundTime = TimeSpan.FromSeconds(1.5);

    public static readonly ChildEntry.Child Child = new(Verb, $"OUTPUT-FOLDER [{SignalVerb}]",
        args => args.Length == 2 || (args.Length == 3 && args[2] == SignalVerb), args => Run(args[1], byStopSignal: args.Length == 3));

    static int Run(string folder, bool byStopSignal)
    {
        var content = Path.Combine(folder, "content");
        SmokeScene.WriteContent(content);
        var options = ChildWindow.Options(content);
        options.WindowWidth = WindowWidth;
        options.WindowHeight = WindowHeight;
        using var window = new ChildWindow(folder, options, LogFile);
        var (host, game) = window;
        var scene = SmokeScene.Build(host, folder);
        var sound = Stopwatch.StartNew();
        bool captured = false, signalled = false;
        game.FrameDrawn += g =>
        {
            if (!captured && g.FramesDrawn >= Frames)
            {
                captured = true;
                var shot = g.CaptureScreen();
                File.WriteAllBytes(Path.Combine(folder, ScreenFile), shot.Rgba);
                var report = new SmokeReport(shot.Width, shot.Height, (int)g.FramesDrawn, ViewBox(host), Regions(host, scene));
                File.WriteAllText(Path.Combine(folder, ReportFile), JsonSerializer.Serialize(report));
            }
            if (!captured || sound.Elapsed < SoundTime) return;
            if (!byStopSignal) g.Exit();
            else if (!signalled)
            {
                signalled = true;
                Process.Start("kill", ["-TERM", Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture)])!.WaitForExit();
            }
        };
        game.Run();
        return captured ? 0 : 1;
    }

    static ScreenState ScreenOf(Host host) => host.Scene.System<InputSystem>().Screen;

    static PixelBox ViewBox(Host host)
    {
        var s = ScreenOf(host);
        return Box(s, Vector2.Zero, new Vector2(s.Width, s.Height));
    }

    static Dictionary<string, PixelBox> Regions(Host host, SmokeScene.Built scene)
    {
        var s = ScreenOf(host);
        var view = new Vector2(s.Width, s.Height);
        var crate = scene.Crate.GetWorldCorners()!.Value;
        var regions = new Dictionary<string, PixelBox>
        {
            ["crate"] = Box(s, scene.Camera.WorldToViewport(crate.BottomLeft) * view, scene.Camera.WorldToViewport(crate.TopRight) * view),
            ["line"] = Box(s, scene.Camera.WorldToViewport(scene.Line.GetWorldPoint(0)) * view, scene.Camera.WorldToViewport(scene.Line.GetWorldPoint(1)) * view),
            ["overlay"] = CanvasBox(s, scene.Canvas, SmokeScene.OverlayArea),
            ["hole"] = CanvasBox(s, scene.Canvas, SmokeScene.OverlayHole),
        };
        foreach (var (name, rect) in new (string, RectTransform)[]
        {
            ("latin", scene.Latin.RectTransform), ("chinese", scene.Chinese.RectTransform),
            ("button", scene.Button.RectTransform), ("caption", scene.Caption.RectTransform),
        })
        {
            var c = rect.GetWorldCorners();
            regions[name] = Box(s, scene.Canvas.WorldToScreen(c.BottomLeft), scene.Canvas.WorldToScreen(c.TopRight));
        }
        return regions;
    }

    static PixelBox CanvasBox(ScreenState s, Canvas canvas, Rect r) => Box(s, canvas.CanvasToScreen(r.Min), canvas.CanvasToScreen(r.Max));

    /// <summary>A rectangle between two screen points (bottom-left origin) in window pixels from the top-left.</summary>
    static PixelBox Box(ScreenState s, Vector2 a, Vector2 b)
    {
        var p = s.ScreenToWindow(Vector2.Min(a, b));
        var q = s.ScreenToWindow(Vector2.Max(a, b));
        int x0 = (int)MathF.Round(MathF.Min(p.X, q.X)), x1 = (int)MathF.Round(MathF.Max(p.X, q.X));
        int y0 = (int)MathF.Round(MathF.Min(p.Y, q.Y)), y1 = (int)MathF.Round(MathF.Max(p.Y, q.Y));
        return new PixelBox(x0, y0, x1 - x0, y1 - y0);
    }
}

using System.Numerics;
using System.Text.Json;
using MotorBrawl.Desktop.Tests.Smoke;
using MotorBrawl.Engine;
using MotorBrawl.Engine.Desktop;

namespace MotorBrawl.Desktop.Tests.Screens;

/// <summary>
/// The child program of the panel screenshots: boots the real game in the window on a fresh player,
/// takes each picture of <see cref="PanelShots.All"/> and writes it as a PNG beside a report of where
/// the named elements were drawn.
/// </summary>
public static class PanelShotProgram
{
    public const string Verb = "panels";
    public const string ReportFile = "shots.json";
    public const string LogFile = "panels.log";

    // The first frames of the window settle the layout and the first ticks.
    const int WarmUpFrames = 30;

    public static readonly ChildEntry.Child Child = new(Verb, "OUTPUT-FOLDER", args => args.Length == 2, args => Run(args[1]));

    static int Run(string folder)
    {
        using var window = new ChildWindow(folder, ChildWindow.Options(), LogFile);
        var (host, game) = window;
        GameBoot.BuildScene(host);

        var report = new Dictionary<string, Dictionary<string, PixelBox>>();
        int next = 0;
        long due = WarmUpFrames;
        bool setUp = false;
        game.FrameDrawn += g =>
        {
            if (g.FramesDrawn < due) return;
            if (next >= PanelShots.All.Count)
            {
                g.Exit();
                return;
            }
            var shot = PanelShots.All[next];
            if (!setUp)
            {
                host.MakeCurrent();
                shot.SetUp(host);
                setUp = true;
                due = g.FramesDrawn + (long)(shot.Seconds * 60);
                return;
            }
            var picture = g.CaptureScreen();
            PngFile.Write(Path.Combine(folder, shot.Name + ".png"), picture.Width, picture.Height, picture.Rgba);
            // The raw pixels too, for the test to read back without a decoder.
            File.WriteAllBytes(Path.Combine(folder, shot.Name + ".rgba"),
                [.. BitConverter.GetBytes(picture.Width), .. BitConverter.GetBytes(picture.Height), .. picture.Rgba]);
            report[shot.Name] = shot.Elements.ToDictionary(p => p, p => BoxOf(host, p));
            next++;
            setUp = false;
        };
        game.Run();
        File.WriteAllText(Path.Combine(folder, ReportFile), JsonSerializer.Serialize(report));
        return next == PanelShots.All.Count ? 0 : 1;
    }

    /// <summary>An element's box in window pixels from the top-left; empty when it is not there.</summary>
    internal static PixelBox BoxOf(Host host, string path)
    {
        host.MakeCurrent();
        return BoxOf(host, host.Scene.FindByPath(path));
    }

    /// <summary>An object's box in window pixels from the top-left; empty when it is not there.</summary>
    internal static PixelBox BoxOf(Host host, SceneObject? obj)
    {
        var rect = obj?.GetComponent<RectTransform>();
        var canvas = obj == null ? null : Canvas.Of(obj);
        if (rect == null || canvas == null || !obj!.ActiveInHierarchy) return new PixelBox(0, 0, 0, 0);
        var s = host.Scene.System<InputSystem>().Screen;
        var c = rect.GetWorldCorners();
        var a = s.ScreenToWindow(canvas.WorldToScreen(c.BottomLeft));
        var b = s.ScreenToWindow(canvas.WorldToScreen(c.TopRight));
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new PixelBox((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
    }
}

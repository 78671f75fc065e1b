using System.Text.Json;
using MotorBrawl.Desktop.Tests.Smoke;
using MotorBrawl.Engine;
using MotorBrawl.Engine.Desktop;

namespace MotorBrawl.Desktop.Tests.Saves;

/// <summary>
/// A child program of the desktop tests: the real game program, as a player starts it, on the data
/// folder its arguments name. When the given number of frames is drawn it writes a report of the
/// labels on screen and how much of the window is lit; then it closes the window, or, held, keeps
/// running until the test leaves a stop file. The process ends with the game's own exit code.
/// </summary>
public static class GameProgram
{
    public const string Verb = "game";
    public const string Hold = "hold";
    public const string Close = "close";
    public const string DefaultContent = "-";
    public const string ReportFile = "report.json";
    public const string StopFile = "stop";

    // A pixel brighter than this in any channel counts as lit.
    const int LitLevel = 64;

    public sealed record Report(int Frames, Dictionary<string, string> Labels, int Lit);

    public static readonly ChildEntry.Child Child = new(Verb, $"REPORT-FOLDER FRAMES {Hold}|{Close} CONTENT|{DefaultContent} GAME-ARGUMENTS...",
        args => args.Length >= 5 && int.TryParse(args[2], out _) && args[3] is Hold or Close, Run);

    static int Run(string[] args)
    {
        var folder = args[1];
        int frames = int.Parse(args[2]);
        Directory.CreateDirectory(folder);
        bool hold = args[3] == Hold;
        var options = ChildWindow.Options();
        if (args[4] != DefaultContent) options.ContentRoot = args[4];
        options.Opened = game => game.FrameDrawn += g =>
        {
            if (g.FramesDrawn == frames) WriteReport(folder, g);
            if (g.FramesDrawn >= frames && (!hold || File.Exists(Path.Combine(folder, StopFile)))) g.Exit();
        };
        return Program.Run(args[5..], options);
    }

    static void WriteReport(string folder, DesktopGame game)
    {
        var labels = new Dictionary<string, string>();
        foreach (var root in game.Host.Scene.Roots)
            foreach (var label in root.GetComponentsInChildren<Label>())
                labels.TryAdd(label.SceneObject.Path, label.Text);
        var shot = game.CaptureScreen();
        int lit = 0;
        for (int i = 0; i < shot.Rgba.Length; i += 4)
            if (shot.Rgba[i] > LitLevel || shot.Rgba[i + 1] > LitLevel || shot.Rgba[i + 2] > LitLevel) lit++;
        var report = new Report((int)game.FramesDrawn, labels, lit);
        File.WriteAllText(Path.Combine(folder, ReportFile), JsonSerializer.Serialize(report));
    }

    public static Report ReadReport(string folder) =>
        JsonSerializer.Deserialize<Report>(File.ReadAllText(Path.Combine(folder, ReportFile)))!;
}

using System.Diagnostics;
using System.Text.Json;
using MotorBrawl.Engine;
using Xunit.Abstractions;

namespace MotorBrawl.Desktop.Tests.Smoke;

/// <summary>
/// Opens the real window in a child process (so a crash or hang cannot take the test run down),
/// draws the fixture scene for 120 frames, and checks the screenshot shows each thing where the
/// engine says it is, that the tone reached OpenAL's wave-file output (or, without a device, that
/// the game ran silent), and that closing the window ran the teardown hooks.
/// </summary>
public sealed class DesktopSmokeTests(ITestOutputHelper output) : IDisposable
{
    static readonly TimeSpan ChildTimeout = TimeSpan.FromSeconds(120);

    // How close a pixel must be to a colour to count as that colour (per channel, 0–255).
    const int Tolerance = 60;
    const int SilenceLevel = 1000;

    readonly string folder = Path.Combine(Path.GetTempPath(), "mb-smoke-" + Guid.NewGuid().ToString("N"));

    [DesktopFact]
    public void The_window_draws_the_scene_and_plays_the_tone()
    {
        var wave = Path.Combine(folder, "sound.wav");
        var run = Run($"[general]\ndrivers=wave\nchannels=stereo\nsample-type=int16\nfrequency=44100\n[wave]\nfile={wave}\n");
        var shot = run.Shot;
        var report = run.Report;
        Assert.Equal((SmokeProgram.WindowWidth, SmokeProgram.WindowHeight), (report.Width, report.Height));
        Assert.True(report.FramesDrawn >= SmokeProgram.Frames);

        // The 600 × 960 window holds a 540 × 960 view between black bars.
        Assert.Equal(new PixelBox(30, 0, 540, 960), report.View);
        Assert.True(shot.Share(new PixelBox(0, 0, 30, 960), Rgb(0, 0, 0)) > 0.99, "the left bar is not black");
        Assert.True(shot.Share(new PixelBox(570, 0, 30, 960), Rgb(0, 0, 0)) > 0.99, "the right bar is not black");
        Assert.True(shot.Share(new PixelBox(40, 700, 60, 50), Rgb(SmokeScene.WorldBackground)) > 0.99, "the camera's background is missing");

        var r = report.Regions;
        Assert.True(shot.Share(Inset(r["crate"]), Rgb(0, 0, 255)) > 0.95, "the world sprite is missing");
        Assert.True(shot.Share(Inset(r["button"]), Rgb(255, 0, 0)) > 0.5, "the button image is missing");
        // The strip is a line through its points, as thick as its width.
        var line = r["line"];
        Assert.True(shot.Share(new PixelBox(line.X + 2, line.Y - 3, line.Width - 4, 6), Rgb(SmokeScene.LineColor)) > 0.95, "the line strip is missing");
        // The overlay darkens the background round its hole and leaves the hole clear.
        var shade = Rgb(SmokeScene.WorldBackground * new Color(0.3f, 0.3f, 0.3f));
        var overlay = r["overlay"];
        Assert.True(shot.Share(new PixelBox(overlay.X + 20, overlay.Y + 4, 60, overlay.Height - 8), shade) > 0.95, "the mask overlay's shade is missing");
        Assert.True(shot.Share(Inset(r["hole"]), Rgb(SmokeScene.WorldBackground)) > 0.95, "the mask overlay's hole is not clear");
        // Text: a fair number of pixels in the label's colour inside its box.
        Assert.True(shot.Share(r["latin"], Rgb(SmokeScene.LatinColor)) > 0.02, "the Latin text is missing");
        Assert.True(shot.Share(r["chinese"], Rgb(SmokeScene.ChineseColor)) > 0.02, "the Chinese text is missing (no CJK fallback?)");
        Assert.True(shot.Share(r["caption"], Rgb(SmokeScene.CaptionColor)) > 0.02, "the button's caption is missing");
        Assert.True(shot.Share(r["latin"], Rgb(SmokeScene.ChineseColor)) < 0.001, "green text drawn where the Latin label is");

        Assert.True(File.Exists(wave), "OpenAL wrote no wave file");
        var clip = new ResourceStore(folder, new MemoryLog()).Load<AudioClip>("", "sound");
        Assert.NotNull(clip);
        int loudest = clip.Samples.Length == 0 ? 0 : clip.Samples.Max(s => Math.Abs((int)s));
        output.WriteLine($"wave output: {clip.Samples.Length} samples, loudest {loudest}");
        Assert.True(loudest > SilenceLevel, "the wave output is silent");

        // The bad sprite file was reported with its path, once.
        Assert.Single(run.Log, l => l.Contains("[error]") && l.Contains("broken.png"));
    }

    [DesktopFact]
    public void Without_a_sound_device_the_game_runs_silent_with_one_log_line()
    {
        var run = Run("[general]\ndrivers=no-such-device\n");
        Assert.Single(run.Log, l => l.Contains("no audio device"));
        Assert.True(run.Shot.Share(Inset(run.Report.Regions["crate"]), Rgb(0, 0, 255)) > 0.95, "the scene was not drawn");
    }

    [DesktopFact]
    public void A_stop_signal_closes_the_window_through_the_teardown_hooks()
    {
        var run = Run("[general]\ndrivers=no-such-device\n", byStopSignal: true);
        Assert.True(run.Shot.Share(Inset(run.Report.Regions["crate"]), Rgb(0, 0, 255)) > 0.95, "the scene was not drawn");
    }

    sealed record SmokeRun(SmokeReport Report, Shot Shot, string[] Log);

    /// <summary>Runs the smoke window with an OpenAL configuration and reads what it left behind; closing it must have run the teardown hooks.</summary>
    SmokeRun Run(string alsoftConfig, bool byStopSignal = false)
    {
        Directory.CreateDirectory(folder);
        var config = Path.Combine(folder, "alsoft.conf");
        File.WriteAllText(config, alsoftConfig);
        int exit = RunChild(config, byStopSignal);
        var logPath = Path.Combine(folder, SmokeProgram.LogFile);
        var log = File.Exists(logPath) ? File.ReadAllLines(logPath) : [];
        output.WriteLine("child log:\n" + string.Join("\n", log));
        Assert.Equal(0, exit);
        Assert.True(File.Exists(Path.Combine(folder, SmokeScene.TeardownFile)), "closing the window did not run the teardown hooks");
        var report = JsonSerializer.Deserialize<SmokeReport>(File.ReadAllText(Path.Combine(folder, SmokeProgram.ReportFile)))!;
        var shot = new Shot(report.Width, report.Height, File.ReadAllBytes(Path.Combine(folder, SmokeProgram.ScreenFile)));
        return new SmokeRun(report, shot, log);
    }

    int RunChild(string alsoftConfig, bool byStopSignal)
    {
        var self = typeof(SmokeProgram).Assembly.Location;
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true };
        if (DisplayAvailable.XvfbRun is { } xvfb)
        {
            start.FileName = xvfb;
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet", self, SmokeProgram.Verb, folder }) start.ArgumentList.Add(a);
            if (byStopSignal) start.ArgumentList.Add(SmokeProgram.SignalVerb);
        }
        else
        {
            start.FileName = "dotnet";
            foreach (var a in new[] { self, SmokeProgram.Verb, folder }) start.ArgumentList.Add(a);
            if (byStopSignal) start.ArgumentList.Add(SmokeProgram.SignalVerb);
        }
        start.Environment["ALSOFT_CONF"] = alsoftConfig;
        using var child = Process.Start(start)!;
        var stdout = child.StandardOutput.ReadToEndAsync();
        var stderr = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(ChildTimeout))
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
            output.WriteLine(stderr.Result);
            Assert.Fail($"the window did not close within {ChildTimeout.TotalSeconds} s");
        }
        output.WriteLine(stdout.Result);
        output.WriteLine(stderr.Result);
        return child.ExitCode;
    }

    static PixelBox Inset(PixelBox b) => new(b.X + 4, b.Y + 4, b.Width - 8, b.Height - 8);

    static (int R, int G, int B) Rgb(int r, int g, int b) => (r, g, b);

    static (int R, int G, int B) Rgb(Color c) => ((int)MathF.Round(c.R * 255), (int)MathF.Round(c.G * 255), (int)MathF.Round(c.B * 255));

    sealed record Shot(int Width, int Height, byte[] Rgba)
    {
        /// <summary>The share of the box's pixels (clipped to the window) within <see cref="Tolerance"/> of a colour.</summary>
        public double Share(PixelBox box, (int R, int G, int B) color)
        {
            int x0 = Math.Max(0, box.X), y0 = Math.Max(0, box.Y);
            int x1 = Math.Min(Width, box.X + box.Width), y1 = Math.Min(Height, box.Y + box.Height);
            long near = 0, all = 0;
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++)
                {
                    int i = (y * Width + x) * 4;
                    all++;
                    if (Math.Abs(Rgba[i] - color.R) <= Tolerance && Math.Abs(Rgba[i + 1] - color.G) <= Tolerance && Math.Abs(Rgba[i + 2] - color.B) <= Tolerance) near++;
                }
            return all == 0 ? 0 : near / (double)all;
        }
    }

    public void Dispose()
    {
        try { Directory.Delete(folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

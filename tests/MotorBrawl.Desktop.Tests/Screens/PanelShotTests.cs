using System.Text.Json;
using MotorBrawl.Desktop.Tests.Smoke;
using Xunit.Abstractions;

namespace MotorBrawl.Desktop.Tests.Screens;

/// <summary>
/// Opens the real game in the window (a child process under a fresh virtual display), takes the
/// pictures of <see cref="PanelShots.All"/> and checks each one drew: not blank, and the named
/// elements' boxes hold more than the empty screen. The pictures stay where the output says.
/// </summary>
public sealed class PanelShotTests(ITestOutputHelper output)
{
    static readonly TimeSpan ChildTimeout = TimeSpan.FromSeconds(180);
    // A folder of this run's own: runs of other checkouts may take their pictures at the same time.
    readonly string Folder = Path.Combine(Path.GetTempPath(), "motorbrawl-panel-shots-" + Guid.NewGuid().ToString("N")[..8]);

    // A box counts as drawn when a fair share of its pixels differ from the black of an empty screen.
    const double DrawnShare = 0.2;
    const int DarkLevel = 40;

    [DesktopFact]
    public void EveryPanelPictureIsDrawn()
    {
        output.WriteLine($"pictures: {Folder}");
        Assert.Equal(0, RunChild());
        var report = JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, PixelBox>>>(
            File.ReadAllText(Path.Combine(Folder, PanelShotProgram.ReportFile)))!;
        foreach (var shot in PanelShots.All)
        {
            var file = Path.Combine(Folder, shot.Name + ".png");
            output.WriteLine($"picture: {file}");
            Assert.True(File.Exists(file), $"no picture {shot.Name}");
            var picture = Picture.Read(Path.Combine(Folder, shot.Name + ".rgba"));
            Assert.True(picture.LitShare(new PixelBox(0, 0, picture.Width, picture.Height)) > 0.05, $"{shot.Name} is blank");
            foreach (var element in shot.Elements)
            {
                var box = report[shot.Name][element];
                Assert.True(box.Width > 0 && box.Height > 0, $"{shot.Name}: {element} is not shown");
                Assert.True(picture.LitShare(box) > DrawnShare, $"{shot.Name}: nothing drawn at {element}");
            }
            // The PNG stays for a look; the raw copy was only for this check.
            File.Delete(Path.Combine(Folder, shot.Name + ".rgba"));
        }
    }

    int RunChild()
    {
        int code = ChildProgram.Run(output, ChildTimeout, "the panel pictures", PanelShotProgram.Verb, Folder);
        var log = Path.Combine(Folder, PanelShotProgram.LogFile);
        if (File.Exists(log)) output.WriteLine(File.ReadAllText(log));
        return code;
    }

    sealed record Picture(int Width, int Height, byte[] Rgba)
    {
        public static Picture Read(string path)
        {
            var bytes = File.ReadAllBytes(path);
            int width = BitConverter.ToInt32(bytes, 0), height = BitConverter.ToInt32(bytes, 4);
            return new Picture(width, height, bytes[8..]);
        }

        /// <summary>The share of the box's pixels brighter than the empty screen's black.</summary>
        public double LitShare(PixelBox box)
        {
            int x0 = Math.Max(0, box.X), y0 = Math.Max(0, box.Y);
            int x1 = Math.Min(Width, box.X + box.Width), y1 = Math.Min(Height, box.Y + box.Height);
            long lit = 0, all = 0;
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++)
                {
                    int i = (y * Width + x) * 4;
                    all++;
                    if (Rgba[i] > DarkLevel || Rgba[i + 1] > DarkLevel || Rgba[i + 2] > DarkLevel) lit++;
                }
            return all == 0 ? 0 : lit / (double)all;
        }
    }
}

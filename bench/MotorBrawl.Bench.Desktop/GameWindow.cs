using MotorBrawl.Bench;
using MotorBrawl.Engine;
using MotorBrawl.Engine.Desktop;
using MotorBrawl.TestSupport;

namespace MotorBrawl.Bench.Desktop;

/// <summary>
/// The game booted in the real window, unpaced, on the shipped content, its first scene built and
/// stepped three frames. It plays on the desktop's own vibrator, which keeps nothing, not the
/// headless one that notes every pattern.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public Host Host { get; }
    public DesktopGame Game { get; }

    public GameWindow()
    {
        var content = RepositoryContent.Root;
        Host = Host.CreateHeadless(new HostOptions { ContentRoot = content, Settings = new MemorySettingsStore(), Vibration = new NoVibration() });
        var options = new DesktopOptions
        {
            Unpaced = true,
            ContentRoot = content,
            FontFolder = Path.Combine(content, DesktopOptions.FontFolderName),
        };
        Game = new DesktopGame(Host, options);
        GameBoot.BuildScene(Host);
        Host.StepFrames(3);
    }

    public void Dispose()
    {
        Game.Dispose();
        Host.Dispose();
    }
}

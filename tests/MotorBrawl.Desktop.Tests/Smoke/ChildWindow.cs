using MotorBrawl.Engine;
using MotorBrawl.Engine.Desktop;

namespace MotorBrawl.Desktop.Tests.Smoke;

/// <summary>
/// How a child program that draws its own scene starts: its output folder made, its log written there
/// (or kept in memory), a host on the window's content with that log, and the window open on it.
/// </summary>
public sealed class ChildWindow : IDisposable
{
    readonly ConsoleFileLog? log;

    /// <param name="makeHost">Makes the host from its options; headless unless given.</param>
    public ChildWindow(string folder, DesktopOptions options, string? logFile = null, Func<HostOptions, Host>? makeHost = null)
    {
        Directory.CreateDirectory(folder);
        log = logFile == null ? null : new ConsoleFileLog(Path.Combine(folder, logFile));
        Host = (makeHost ?? Host.CreateHeadless)(new HostOptions { ContentRoot = options.ContentRoot, Log = log });
        Game = new DesktopGame(Host, options);
    }

    public Host Host { get; }

    public DesktopGame Game { get; }

    public void Deconstruct(out Host host, out DesktopGame game) => (host, game) = (Host, Game);

    /// <summary>A child's window: drawn as fast as it can, on the packaged content, or on a content folder the test made with the packaged fonts.</summary>
    public static DesktopOptions Options(string? content = null)
    {
        var options = new DesktopOptions { Unpaced = true };
        if (content == null) return options;
        options.ContentRoot = content;
        options.FontFolder = Path.Combine(AppContext.BaseDirectory, DesktopOptions.ContentFolderName, DesktopOptions.FontFolderName);
        return options;
    }

    public void Dispose()
    {
        Game.Dispose();
        Host.Dispose();
        log?.Dispose();
    }
}

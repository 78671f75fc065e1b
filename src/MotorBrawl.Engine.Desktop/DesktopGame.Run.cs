namespace MotorBrawl.Engine.Desktop;

public sealed partial class DesktopGame
{
    /// <summary>
    /// Runs the game in a window until it is closed: the data folder from <paramref name="args"/>
    /// (<c>--data-dir</c>, then the environment) holds the settings file and the log; the host is made,
    /// <paramref name="bootScene"/> builds the first scene, the window runs, and the host is shut down
    /// (teardown hooks save) before returning. Returns the process exit code.
    /// </summary>
    public static int Run(string[] args, Action<Host> bootScene, DesktopOptions? options = null)
    {
        options ??= new DesktopOptions();
        var dataFolder = DataFolder.Resolve(args);
        using var log = new ConsoleFileLog(Path.Combine(dataFolder, DataFolder.LogFileName));
        var hostOptions = new HostOptions
        {
            ContentRoot = options.ContentRoot,
            Log = log,
            Settings = new FileSettingsStore(Path.Combine(dataFolder, DataFolder.SettingsFileName), log),
        };
        hostOptions.TemplateAssemblies.AddRange(options.TemplateAssemblies);
        using var host = new Host(hostOptions);
        using var game = new DesktopGame(host, options);
        try
        {
            bootScene(host);
        }
        catch (Exception e)
        {
            log.Write(LogLevel.Error, $"the first scene could not be built: {e}");
            return 1;
        }
        game.Run();
        host.Shutdown();
        return 0;
    }
}

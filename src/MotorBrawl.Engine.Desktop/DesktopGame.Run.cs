namespace MotorBrawl.Engine.Desktop;

public sealed partial class DesktopGame
{
    /// <summary>Exit code of a run that could not start: its window said why until it was closed.</summary>
    public const int CannotStartExit = 1;

    /// <summary>Exit code of a run whose settings could not be written at its end.</summary>
    public const int SettingsLostExit = 3;

    public const string FolderInUseObject = "FolderInUse";

    /// <summary>
    /// Runs the game in a window until it is closed: the data folder from <paramref name="args"/>
    /// (<c>--data-dir</c>, then the environment) holds the settings file and the log; the host is made,
    /// <paramref name="bootScene"/> builds the first scene, the window runs, and the host is shut down
    /// (teardown hooks save) before returning. A folder another game holds is left alone: the window
    /// says so. Returns the process exit code.
    /// </summary>
    public static int Run(string[] args, Action<Host> bootScene, DesktopOptions? options = null)
    {
        options ??= new DesktopOptions();
        var dataFolder = DataFolder.Resolve(args);
        using var log = new ConsoleFileLog(Path.Combine(dataFolder, DataFolder.LogFileName));
        using var folderLock = DataFolderLock.Take(dataFolder, log);
        if (folderLock == null)
        {
            log.Write(LogLevel.Error, $"another game is running on the data folder {dataFolder}; this one does not start and leaves its data alone");
            return ShowUntilClosed(options, log, FolderInUseObject,
                $"MotorBrawl is already running on this data folder:\n{dataFolder}\n\nClose the other game first.");
        }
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
            return CannotStartExit;
        }
        options.Opened?.Invoke(game);
        game.Run();
        host.Shutdown();
        return host.SettingsFailing ? SettingsLostExit : 0;
    }

    /// <summary>A window with only <paramref name="text"/>, on a host with no saved data; returns the exit code of a run that could not start.</summary>
    static int ShowUntilClosed(DesktopOptions options, ILog log, string objectName, string text)
    {
        using var host = new Host(new HostOptions { ContentRoot = options.ContentRoot, Log = log });
        using var game = new DesktopGame(host, options);
        MessageScreen.Show(host, objectName, text);
        options.Opened?.Invoke(game);
        game.Run();
        host.Shutdown();
        return CannotStartExit;
    }
}

/*
 * Picks the data folder from the arguments, then the environment, then the home directory,
 * stopping at the first that gives a value. It only computes a path and creates nothing.
 */
namespace MotorBrawl.Engine;

/// <summary>Where the game keeps its settings file and log.</summary>
public static class DataFolder
{
    public const string SettingsFileName = "settings.json";
    public const string LogFileName = "motorbrawl.log";

    /// <summary><c>--data-dir PATH</c>, else <c>MOTORBRAWL_DATA</c>, else <c>$XDG_DATA_HOME/motorbrawl</c>, else <c>~/.local/share/motorbrawl</c>.</summary>
    public static string Resolve(IReadOnlyList<string> args, Func<string, string?>? environment = null)
    {
        // A caller may supply its own variable lookup; null means the process environment.
        environment ??= Environment.GetEnvironmentVariable;
        for (int i = 0; i < args.Count; i++)
        {
            // A final --data-dir with nothing after it is passed over, and the search goes on.
            if (args[i] == "--data-dir" && i + 1 < args.Count) return Path.GetFullPath(args[i + 1]);
            if (args[i].StartsWith("--data-dir=", StringComparison.Ordinal)) return Path.GetFullPath(args[i]["--data-dir=".Length..]);
        }
        var explicitDir = environment("MOTORBRAWL_DATA");
        // A blank variable counts as unset, here and for the two below.
        if (!string.IsNullOrWhiteSpace(explicitDir)) return Path.GetFullPath(explicitDir);
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg)) return Path.Combine(Path.GetFullPath(xdg), "motorbrawl");
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "motorbrawl");
    }
}

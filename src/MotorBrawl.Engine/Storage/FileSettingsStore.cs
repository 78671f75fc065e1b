namespace MotorBrawl.Engine;

/// <summary>
/// The settings store in one JSON file. Each write goes to a temporary file that is flushed and
/// renamed over the main one, after the last good main file was copied to a backup; an unreadable
/// main file falls back to the backup and is kept aside, so the last good data is never lost.
/// </summary>
public sealed class FileSettingsStore : MemorySettingsStore
{
    readonly ILog log;

    public FileSettingsStore(string path, ILog log)
    {
        FilePath = Path.GetFullPath(path);
        this.log = log;
        Data = Load();
    }

    public string FilePath { get; }
    public string BackupPath => FilePath + ".bak";
    string TempPath => FilePath + ".tmp";

    SettingsData Load()
    {
        if (TryRead(FilePath, out var data, out var mainError)) return data;
        if (mainError != null)
        {
            var aside = FilePath + ".unreadable-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss");
            log.Write(LogLevel.Error, $"settings file {FilePath} is unreadable ({mainError}); kept as {aside}, reading the backup");
            TryCopy(FilePath, aside);
        }
        if (TryRead(BackupPath, out data, out var backupError))
        {
            if (mainError == null) log.Write(LogLevel.Warning, $"settings file {FilePath} is missing; read the backup");
            return data;
        }
        if (backupError != null) log.Write(LogLevel.Error, $"settings backup {BackupPath} is unreadable ({backupError})");
        return new SettingsData();
    }

    /// <summary>False with a null error when the file does not exist.</summary>
    static bool TryRead(string path, out SettingsData data, out string? error)
    {
        data = new SettingsData();
        error = null;
        if (!File.Exists(path)) return false;
        try
        {
            data = SettingsData.FromJson(File.ReadAllText(path));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException or InvalidOperationException or FormatException)
        {
            error = e.Message;
            return false;
        }
    }

    void TryCopy(string from, string to)
    {
        try { File.Copy(from, to, true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Warning, $"could not copy {from} to {to}: {e.Message}");
        }
    }

    protected override void Write()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        var json = Data.ToJson();
        using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        using (var writer = new StreamWriter(stream, new System.Text.UTF8Encoding(false)))
        {
            writer.Write(json);
            writer.Flush();
            stream.Flush(flushToDisk: true);
        }
        // Only a main file that still reads back is worth keeping as the backup.
        if (TryRead(FilePath, out _, out _))
        {
            var backupTemp = BackupPath + ".tmp";
            File.Copy(FilePath, backupTemp, true);
            File.Move(backupTemp, BackupPath, true);
        }
        File.Move(TempPath, FilePath, true);
    }
}

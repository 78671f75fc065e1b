namespace MotorBrawl.Engine;

/// <summary>
/// The settings store in one JSON file. Each write goes to a temporary file that is flushed and
/// renamed over the main one, after the last good main file was renamed to the backup; an unreadable
/// main file falls back to the backup and is kept aside, so the last good data is never lost.
/// </summary>
public sealed class FileSettingsStore : MemorySettingsStore
{
    /// <summary>A settings file larger than this is not read: no save the game writes comes near it.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    readonly ILog log;

    // The main file on disk is one this run read or wrote whole: only such a file becomes the backup.
    bool mainIsGood;

    // Set once something was kept aside or taken from the backup: the backup may hold its last good form.
    bool backupHeld;

    // The backup as the run found it, taken before the first write replaces it.
    SettingsData? backupAtStart;
    bool backupTaken;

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
        if (TryRead(FilePath, out var data, out var mainError))
        {
            mainIsGood = true;
            return data;
        }
        if (mainError != null)
        {
            backupHeld = true;
            var aside = KeepFileAside(FilePath);
            log.Write(LogLevel.Error, $"settings file {FilePath} is unreadable ({mainError}); kept as {aside}, reading the backup");
        }
        if (TryRead(BackupPath, out data, out var backupError))
        {
            if (mainError == null) log.Write(LogLevel.Warning, $"settings file {FilePath} is missing; read the backup");
            backupAtStart = data.Clone();
            backupTaken = true;
            return data;
        }
        if (backupError != null) ReportUnreadableBackup(backupError);
        backupTaken = true;
        return new SettingsData();
    }

    public override string GetBackupString(string key)
    {
        TakeBackup(null);
        return backupAtStart != null && backupAtStart.Strings.TryGetValue(key, out var v) ? v : "";
    }

    /// <summary>Reads the backup once, from <paramref name="bytes"/> when they were already read from disk.</summary>
    void TakeBackup(byte[]? bytes)
    {
        if (backupTaken) return;
        backupTaken = true;
        string? error;
        if (bytes != null)
        {
            try
            {
                backupAtStart = SettingsData.FromBytes(bytes);
                return;
            }
            catch (Exception e) when (IsUnreadable(e)) { error = e.Message; }
        }
        else if (TryRead(BackupPath, out var data, out error))
        {
            backupAtStart = data;
            return;
        }
        if (error != null) ReportUnreadableBackup(error);
    }

    // Kept aside, the unreadable backup may then be replaced by the next good main file.
    void ReportUnreadableBackup(string error)
    {
        var aside = KeepFileAside(BackupPath);
        log.Write(LogLevel.Error, $"settings backup {BackupPath} is unreadable ({error}); kept as {aside}");
    }

    public override void KeepBackup() => backupHeld = true;

    public override string KeepAside(string key, string text)
    {
        backupHeld = true;
        var path = FreePath($"{FilePath}.{SafeName(key)}{AsideSuffix}-{Stamp()}");
        try
        {
            File.WriteAllText(path, text, new System.Text.UTF8Encoding(false));
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Warning, $"could not write {path}: {e.Message}; kept in the settings instead");
            return base.KeepAside(key, text);
        }
    }

    /// <summary>False with a null error when the file does not exist; anything but a regular file within the size limit is unreadable.</summary>
    static bool TryRead(string path, out SettingsData data, out string? error)
    {
        data = new SettingsData();
        if (!RegularFile.TryRead(path, MaxFileBytes, out var bytes, out error)) return false;
        try
        {
            data = SettingsData.FromBytes(bytes);
            return true;
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            error = e.Message;
            return false;
        }
    }

    static bool IsUnreadable(Exception e) =>
        e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException or InvalidOperationException or FormatException;

    /// <summary>
    /// Copies the file to a fresh aside name and says which; an earlier aside is never overwritten. What
    /// is no regular file (a link to a device, a pipe) is moved aside instead: copying it would not end.
    /// </summary>
    string KeepFileAside(string file)
    {
        var aside = FreePath($"{file}{AsideSuffix}-{Stamp()}");
        try
        {
            if (RegularFile.KindOf(file, out _, out _) == RegularFile.Kind.Regular) File.Copy(file, aside, false);
            else File.Move(file, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Warning, $"could not copy {file} to {aside}: {e.Message}");
            return "nothing (the copy failed)";
        }
    }

    static string FreePath(string stem)
    {
        var path = stem;
        for (int n = 2; File.Exists(path); n++) path = $"{stem}-{n}";
        return path;
    }

    static string Stamp() => DateTime.UtcNow.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);

    static string SafeName(string key) =>
        string.Concat(key.Select(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' ? c : '_'));

    protected override void Write()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        try
        {
            // Whatever an earlier run left under the temporary name goes first, so the write makes a plain new file.
            File.Delete(TempPath);
            using (var stream = new FileStream(TempPath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                Data.WriteTo(stream);
                stream.Flush(flushToDisk: true);
            }
            // The good main file becomes the backup by a rename: a crash between the two renames leaves
            // no main file, and the backup, the last good data, is read.
            if (mainIsGood && !backupHeld && File.Exists(FilePath))
            {
                if (!backupTaken) TakeBackup(ReadBackupBytes());
                File.Move(FilePath, BackupPath, true);
            }
            File.Move(TempPath, FilePath, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A disk that filled up mid-write leaves no half file behind.
            DeleteTemp();
            throw;
        }
        mainIsGood = true;
    }

    void DeleteTemp()
    {
        try { File.Delete(TempPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>The backup's bytes before it is replaced; an oversized or unreadable one is left to <see cref="TakeBackup"/>.</summary>
    byte[]? ReadBackupBytes() => RegularFile.TryRead(BackupPath, MaxFileBytes, out var bytes, out _) ? bytes : null;
}

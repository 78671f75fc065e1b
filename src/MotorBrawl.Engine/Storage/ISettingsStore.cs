namespace MotorBrawl.Engine;

/// <summary>The persistent store of strings and integers under keys.</summary>
public interface ISettingsStore
{
    bool HasKey(string key);

    /// <summary>True when the key holds an integer rather than a text.</summary>
    bool HasInt(string key);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>The text the backup held under <paramref name="key"/> when the run began; "" when there is none.</summary>
    string GetBackupString(string key);

    /// <summary>
    /// Keeps a text the game could not use out of the way, never over an earlier one, and leaves the
    /// backup as it stands for the rest of the run, since it may hold the text's last good form.
    /// Returns where the text went, for the log.
    /// </summary>
    string KeepAside(string key, string text);

    /// <summary>Leaves the backup as it stands for the rest of the run: something was taken from it.</summary>
    void KeepBackup();

    /// <summary>Writes pending changes now. The host also calls it after every frame.</summary>
    void Flush();
}

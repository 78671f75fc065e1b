namespace MotorBrawl.Engine;

/// <summary>The current host's settings store.</summary>
public static class Settings
{
    static ISettingsStore Store => Host.Current.Settings;

    public static bool HasKey(string key) => Store.HasKey(key);
    public static bool HasInt(string key) => Store.HasInt(key);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static string GetBackupString(string key) => Store.GetBackupString(key);
    public static string KeepAside(string key, string text) => Store.KeepAside(key, text);
    public static void KeepBackup() => Store.KeepBackup();

    /// <summary>Writes what changed now instead of at the end of the frame; a failure is the host's to log and retry.</summary>
    public static void Save() => Host.Current.SaveSettings();

    /// <summary>True while the settings cannot be written.</summary>
    public static bool Failing => Host.Current.SettingsFailing;
}

namespace MotorBrawl.Engine;

/// <summary>The persistent store of strings and integers under keys.</summary>
public interface ISettingsStore
{
    bool HasKey(string key);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Writes pending changes now. The host also calls it after every frame.</summary>
    void Flush();
}

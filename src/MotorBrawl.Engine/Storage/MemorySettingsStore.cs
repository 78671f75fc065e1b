namespace MotorBrawl.Engine;

/// <summary>A settings store that lives in memory (tests, and a run with no writable data folder).</summary>
public class MemorySettingsStore : ISettingsStore
{
    internal SettingsData Data { get; set; } = new();

    /// <summary>True when something changed since the last flush.</summary>
    protected bool Dirty { get; set; }

    /// <summary>How many flushes found changes to write (one per atomic write on disk).</summary>
    public int WriteCount { get; private set; }

    public bool HasKey(string key) => Data.HasKey(key);

    public bool HasInt(string key) => Data.Ints.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        Data.Strings.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Data.Ints.Remove(key);
        Data.Strings[key] = value ?? "";
        Dirty = true;
    }

    public int GetInt(string key, int defaultValue = 0) =>
        Data.Ints.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Data.Strings.Remove(key);
        Data.Ints[key] = value;
        Dirty = true;
    }

    public void DeleteKey(string key)
    {
        if (!Data.HasKey(key)) return;
        Data.Remove(key);
        Dirty = true;
    }

    public void DeleteAll()
    {
        Data = new SettingsData();
        Dirty = true;
    }

    public virtual string GetBackupString(string key) => "";

    public virtual void KeepBackup() { }

    /// <summary>Suffix of the key under which a text that could not be used is kept.</summary>
    public const string AsideSuffix = ".unreadable";

    /// <summary>Kept under the key with <see cref="AsideSuffix"/>, numbered when an earlier different text is already kept there.</summary>
    public virtual string KeepAside(string key, string text)
    {
        var aside = key + AsideSuffix;
        for (int n = 2; HasKey(aside) && GetString(aside) != text; n++)
            aside = $"{key}{AsideSuffix}.{n}";
        SetString(aside, text);
        return $"\"{aside}\"";
    }

    public void Flush()
    {
        if (!Dirty) return;
        Write();
        Dirty = false;
        WriteCount++;
    }

    /// <summary>Persists the data; the memory store has nowhere to put it.</summary>
    protected virtual void Write() { }

    public IReadOnlyCollection<string> Keys => Data.Strings.Keys.Concat(Data.Ints.Keys).ToArray();
}

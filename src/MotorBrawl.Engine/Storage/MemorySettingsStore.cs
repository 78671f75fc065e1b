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

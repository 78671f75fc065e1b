using MotorBrawl.Engine;

namespace MotorBrawl.Framework;

/// <summary>Saved records as JSON texts in the settings store, one record per key.</summary>
public static class SavedText
{
    /// <summary>Suffix of the key under which a text that could not be read is kept.</summary>
    public const string AsideSuffix = MemorySettingsStore.AsideSuffix;

    /// <summary>A saved text longer than this is not read: no record the game writes comes near it.</summary>
    public const int MaxTextChars = 4 * 1024 * 1024;

    /// <summary>The record stored under <paramref name="key"/>, or null when there is none to be had (see the overload).</summary>
    public static T? Read<T>(string key) where T : class => Read<T>(key, null);

    /// <summary>
    /// The record stored under <paramref name="key"/>, or null when there is none to be had. A record
    /// that is absent, empty, stored as a number, unreadable in whole or in part, or that
    /// <paramref name="sanitise"/> has to repair is unusable: the backup's copy is taken when it is
    /// sound. Only when no copy is sound is the record mended (each bad value from the backup's copy
    /// or its default, then repaired) or left to the caller to make afresh. An unusable text is kept
    /// aside (see <see cref="ISettingsStore.KeepAside"/>), and the log says which case it was.
    /// </summary>
    internal static T? Read<T>(string key, Action<T, LoadMends>? sanitise) where T : class
    {
        var (text, unusable) = Stored(key);
        string backupText() => Settings.GetBackupString(key);
        T? record = null;
        var mends = new LoadMends();
        if (text.Length > 0 && unusable == null)
        {
            record = Parse<T>(text, backupText, out var reason, out var mended);
            if (record != null && mended.Count == 0)
            {
                sanitise?.Invoke(record, mends);
                if (!mends.Unsound)
                {
                    mends.Report(key);
                    return record;
                }
                unusable = $"holds values that must be set right ({mends})";
            }
            else unusable = record != null ? $"{Describe(mended)} could not be read" : $"could not be read ({reason})";
        }
        var backup = backupText();
        if (unusable == null && backup.Length == 0) return null;

        unusable ??= "is missing";
        var aside = text.Length > 0 ? $"kept as {Settings.KeepAside(key, text)} and " : "";
        bool backupDiffers = backup.Length > 0 && backup != text;
        if (backupDiffers && Sound(key, backup, sanitise) is { } copy)
        {
            Log.Error($"saved data \"{key}\" {unusable}; {aside}loaded from the backup");
            return FromBackup(key, copy);
        }
        if (record != null)
        {
            bool repaired = mends.Count > 0;
            Log.Error($"saved data \"{key}\" {unusable}, and the backup holds no sound copy; {aside}{(repaired ? "set right" : "the rest of it is loaded")}");
            if (!repaired)
            {
                sanitise?.Invoke(record, mends);
                mends.Report(key);
            }
            return Rewritten(key, record);
        }
        if (backupDiffers)
        {
            var recovered = Parse<T>(backup, () => "", out var backupReason, out var backupMended);
            if (recovered != null)
            {
                var partly = backupMended.Count == 0 ? "" : $", without {Describe(backupMended)}";
                Log.Error($"saved data \"{key}\" {unusable}; {aside}loaded from the backup{partly}, set right");
                var backupMends = new LoadMends();
                sanitise?.Invoke(recovered, backupMends);
                backupMends.Report(key);
                return FromBackup(key, recovered);
            }
            unusable += $"; the backup's copy neither ({backupReason})";
        }
        Log.Error($"saved data \"{key}\" {unusable}; {aside}made afresh");
        return null;
    }

    /// <summary>
    /// The key's text, with why it is unusable when it is empty or a number (whose digits are then the
    /// text kept aside); an absent key is the empty text and no reason.
    /// </summary>
    static (string Text, string? Unusable) Stored(string key)
    {
        if (Settings.HasInt(key))
        {
            var number = Settings.GetInt(key).ToString(System.Globalization.CultureInfo.InvariantCulture);
            return (number, "is stored as a number, not as a text");
        }
        if (!Settings.HasKey(key)) return ("", null);
        var text = Settings.GetString(key);
        return (text, text.Length == 0 ? "is an empty text" : null);
    }

    /// <summary>The backup's copy when it reads whole and needs no repair.</summary>
    static T? Sound<T>(string key, string backup, Action<T, LoadMends>? sanitise) where T : class
    {
        var copy = Parse<T>(backup, () => "", out _, out var mended);
        if (copy == null || mended.Count > 0) return null;
        var mends = new LoadMends();
        sanitise?.Invoke(copy, mends);
        if (mends.Unsound) return null;
        mends.Report(key);
        return copy;
    }

    /// <summary>
    /// Stores the record's text. A text longer than a saved text may be is not stored: the next start
    /// would refuse it, so the last stored copy, which still loads, is kept instead.
    /// </summary>
    public static void Write<T>(string key, T record) where T : class
    {
        var text = Escaping.Deserialization(record);
        if (text.Length > MaxTextChars)
        {
            Log.Error($"saved data \"{key}\" has grown to {text.Length} characters, more than the {MaxTextChars} a saved text may have; the last saved copy is kept");
            return;
        }
        Settings.SetString(key, text);
    }

    /// <summary>A record taken from the backup: the backup stays as it is for the run, and the key holds the record again.</summary>
    static T FromBackup<T>(string key, T record) where T : class
    {
        Settings.KeepBackup();
        return Rewritten(key, record);
    }

    /// <summary>The key holds a readable text again at once, as a record made afresh would.</summary>
    static T Rewritten<T>(string key, T record) where T : class
    {
        Write(key, record);
        return record;
    }

    static T? Parse<T>(string text, Func<string> backupText, out string? reason, out IReadOnlyList<string> mended) where T : class
    {
        if (text.Length > MaxTextChars)
        {
            reason = $"{text.Length} characters, more than the {MaxTextChars} a saved text may have";
            mended = [];
            return null;
        }
        return SavedRecordReader.Read<T>(text, backupText, out reason, out mended);
    }

    static string Describe(IReadOnlyList<string> paths) => (paths.Count == 1 ? "the value " : "the values ") + LoadMends.Listed(paths);
}

using MotorBrawl.Engine;

namespace MotorBrawl;

/// <summary>Saved records as JSON texts in the settings store, one record per key.</summary>
public static class SavedText
{
    /// <summary>Suffix of the key under which a text that could not be read is kept.</summary>
    public const string AsideSuffix = MemorySettingsStore.AsideSuffix;

    /// <summary>A saved text longer than this is not read: no record the game writes comes near it.</summary>
    public const int MaxTextChars = 4 * 1024 * 1024;

    /// <summary>
    /// The record stored under <paramref name="key"/>, or null when there is none to be had. A text
    /// that does not read whole is kept aside (see <see cref="ISettingsStore.KeepAside"/>) and
    /// logged: a record with bad values keeps the rest, each bad value taken from the backup's copy
    /// or left at its default; a text that is no record at all gives way to the backup's copy, and
    /// only when that fails too does the caller make the record afresh.
    /// </summary>
    public static T? Read<T>(string key) where T : class
    {
        var text = Settings.GetString(key);
        if (string.IsNullOrEmpty(text)) return null;
        string backupText() => Settings.GetBackupString(key);
        var record = Parse<T>(text, backupText, out var reason, out var mended);
        if (record != null && mended.Count == 0) return record;

        var aside = Settings.KeepAside(key, text);
        if (record != null)
        {
            Log.Error($"saved data \"{key}\": {Describe(mended)} could not be read; the text is kept as {aside}, the rest of it is loaded");
            return Rewritten(key, record);
        }
        var backup = backupText();
        if (backup.Length > 0 && backup != text)
        {
            var recovered = Parse<T>(backup, () => "", out var backupReason, out var backupMended);
            if (recovered != null)
            {
                var partly = backupMended.Count == 0 ? "" : $", without {Describe(backupMended)}";
                Log.Error($"saved data \"{key}\" could not be read ({reason}); kept as {aside} and loaded from the backup{partly}");
                return Rewritten(key, recovered);
            }
            reason += $"; the backup's copy neither ({backupReason})";
        }
        Log.Error($"saved data \"{key}\" could not be read ({reason}); kept as {aside} and made afresh");
        return null;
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

using MotorBrawl.Engine;

namespace MotorBrawl;

/// <summary>Saved records as JSON texts in the settings store, one record per key.</summary>
public static class SavedText
{
    /// <summary>Suffix of the key under which a text that could not be read is kept.</summary>
    public const string AsideSuffix = ".unreadable";

    /// <summary>
    /// The record stored under <paramref name="key"/>, or null when the key is empty. A text that
    /// cannot be read as T is kept under the key with <see cref="AsideSuffix"/> (numbered when an
    /// earlier unreadable text is already kept there) and logged, and
    /// null is returned, so the caller's defaults never silently overwrite what the player earned.
    /// </summary>
    public static T? Read<T>(string key) where T : class
    {
        var text = Settings.GetString(key);
        if (string.IsNullOrEmpty(text)) return null;
        string reason;
        try
        {
            var record = Escaping.Serialize<T>(text);
            if (record != null) return record;
            reason = "it holds no record";
        }
        catch (JsonMapperException e)
        {
            reason = e.Message;
        }
        var aside = AsideKey(key, text);
        Settings.SetString(aside, text);
        Log.Error($"saved data \"{key}\" could not be read ({reason}); kept as \"{aside}\" and made afresh");
        return null;
    }

    /// <summary>The first aside key of <paramref name="key"/> that is free or already holds this text: an earlier unreadable text is never overwritten.</summary>
    static string AsideKey(string key, string text)
    {
        var aside = key + AsideSuffix;
        for (int n = 2; Settings.HasKey(aside) && Settings.GetString(aside) != text; n++)
            aside = $"{key}{AsideSuffix}.{n}";
        return aside;
    }

    public static void Write<T>(string key, T record) where T : class =>
        Settings.SetString(key, Escaping.Deserialization(record));
}

using System.Text.Json;

namespace MotorBrawl.Engine;

/// <summary>The store's contents: strings and integers kept apart, as they are read back by type.</summary>
internal sealed class SettingsData
{
    public readonly SortedDictionary<string, string> Strings = new(StringComparer.Ordinal);
    public readonly SortedDictionary<string, int> Ints = new(StringComparer.Ordinal);

    public bool HasKey(string key) => Strings.ContainsKey(key) || Ints.ContainsKey(key);

    public void Remove(string key)
    {
        Strings.Remove(key);
        Ints.Remove(key);
    }

    public SettingsData Clone()
    {
        var copy = new SettingsData();
        foreach (var (k, v) in Strings) copy.Strings[k] = v;
        foreach (var (k, v) in Ints) copy.Ints[k] = v;
        return copy;
    }

    public string ToJson()
    {
        using var stream = new MemoryStream();
        WriteTo(stream);
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>Writes the store file's UTF-8 text straight to <paramref name="stream"/>.</summary>
    public void WriteTo(Stream stream)
    {
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteStartObject("strings");
        foreach (var (k, v) in Strings) w.WriteString(k, v);
        w.WriteEndObject();
        w.WriteStartObject("ints");
        foreach (var (k, v) in Ints) w.WriteNumber(k, v);
        w.WriteEndObject();
        w.WriteEndObject();
    }

    /// <summary>Parses a store file; throws on anything that is not one.</summary>
    public static SettingsData FromJson(string json)
    {
        using var doc = JsonDocument.Parse(json);
        return FromDocument(doc);
    }

    /// <summary>
    /// Parses a store file's bytes without turning them into text first. A UTF-8 byte-order mark is
    /// passed over; any other mark, or bytes that are no UTF-8, are read as text would read them
    /// (a stray byte becomes U+FFFD), so a file that reads as text still reads.
    /// </summary>
    public static SettingsData FromBytes(byte[] bytes)
    {
        bool utf8Mark = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF;
        bool otherMark = bytes.Length >= 2 && (bytes[0] == 0xFE && bytes[1] == 0xFF || bytes[0] == 0xFF && bytes[1] == 0xFE);
        if (!otherMark)
        {
            try
            {
                using var doc = JsonDocument.Parse(bytes.AsMemory(utf8Mark ? 3 : 0));
                return FromDocument(doc);
            }
            catch (InvalidOperationException)
            {
                // Bytes that are no UTF-8, or a text no string can hold: read as text decides which.
            }
        }
        using var reader = new StreamReader(new MemoryStream(bytes), System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return FromJson(reader.ReadToEnd());
    }

    static SettingsData FromDocument(JsonDocument doc)
    {
        var data = new SettingsData();
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException("settings file is not an object");
        if (root.TryGetProperty("strings", out var strings))
            foreach (var p in strings.EnumerateObject()) data.Strings[p.Name] = p.Value.GetString() ?? "";
        if (root.TryGetProperty("ints", out var ints))
            foreach (var p in ints.EnumerateObject()) data.Ints[p.Name] = p.Value.GetInt32();
        return data;
    }
}

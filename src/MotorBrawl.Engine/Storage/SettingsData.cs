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
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartObject("strings");
            foreach (var (k, v) in Strings) w.WriteString(k, v);
            w.WriteEndObject();
            w.WriteStartObject("ints");
            foreach (var (k, v) in Ints) w.WriteNumber(k, v);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>Parses a store file; throws on anything that is not one.</summary>
    public static SettingsData FromJson(string json)
    {
        var data = new SettingsData();
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException("settings file is not an object");
        if (root.TryGetProperty("strings", out var strings))
            foreach (var p in strings.EnumerateObject()) data.Strings[p.Name] = p.Value.GetString() ?? "";
        if (root.TryGetProperty("ints", out var ints))
            foreach (var p in ints.EnumerateObject()) data.Ints[p.Name] = p.Value.GetInt32();
        return data;
    }
}

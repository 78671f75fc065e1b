using System.Text.Json;

namespace MotorBrawl.SpriteGen;

/// <summary>Reads rows of the configuration tables (JSON text assets) without the game's record classes.</summary>
public sealed class ConfigReader(string folder)
{
    static readonly string[] Extensions = [".json", ".txt"];
    readonly Dictionary<string, JsonDocument?> docs = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The objects of the list under key in the table, or null when the table is absent.</summary>
    public IReadOnlyList<JsonElement>? Rows(string table, string key)
    {
        var doc = Doc(table);
        if (doc == null) return null;
        return doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty(key, out var list) && list.ValueKind == JsonValueKind.Array
            ? list.EnumerateArray().ToList()
            : [];
    }

    /// <summary>Distinct positive integers from the given (table, list, field) places, or null when none of the tables exists.</summary>
    public List<int>? Ints(params (string Table, string List, string Field)[] places)
    {
        var found = new SortedSet<int>();
        bool any = false;
        foreach (var (table, list, field) in places)
        {
            var rows = Rows(table, list);
            if (rows == null) continue;
            any = true;
            foreach (var r in rows)
                if (r.TryGetProperty(field, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n) && n > 0) found.Add(n);
        }
        return any ? found.ToList() : null;
    }

    /// <summary>Distinct names (skipping "null" and blanks) in first-seen order, or null when no table exists.</summary>
    public List<string>? Strings(params (string Table, string List, string Field)[] places)
    {
        var found = new List<string>();
        bool any = false;
        foreach (var (table, list, field) in places)
        {
            var rows = Rows(table, list);
            if (rows == null) continue;
            any = true;
            foreach (var r in rows)
                if (r.TryGetProperty(field, out var v) && v.ValueKind == JsonValueKind.String && v.GetString() is { Length: > 0 } s
                    && s != "null" && !found.Contains(s, StringComparer.OrdinalIgnoreCase))
                    found.Add(s);
        }
        return any ? found : null;
    }

    JsonDocument? Doc(string table)
    {
        if (docs.TryGetValue(table, out var cached)) return cached;
        JsonDocument? doc = null;
        foreach (var ext in Extensions)
        {
            var path = Path.Combine(folder, table + ext);
            if (!File.Exists(path)) continue;
            doc = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            break;
        }
        docs[table] = doc;
        return doc;
    }
}

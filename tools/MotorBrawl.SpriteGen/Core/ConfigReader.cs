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
    public List<int>? Ints(params (string Table, string List, string Field)[] places) =>
        Values(places)?.Where(v => v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n) && n > 0)
            .Select(v => v.GetInt32()).Distinct().Order().ToList();

    /// <summary>Distinct names (skipping "null" and blanks) in first-seen order, or null when no table exists.</summary>
    public List<string>? Strings(params (string Table, string List, string Field)[] places) =>
        Values(places)?.Where(v => v.ValueKind == JsonValueKind.String).Select(v => v.GetString()!)
            .Where(s => s.Length > 0 && s != "null").Distinct(StringComparer.OrdinalIgnoreCase).ToList();

    /// <summary>The field's values in every row of the places whose table exists; null when none does.</summary>
    List<JsonElement>? Values((string Table, string List, string Field)[] places)
    {
        List<JsonElement>? found = null;
        foreach (var (table, list, field) in places)
        {
            var rows = Rows(table, list);
            if (rows == null) continue;
            found ??= [];
            foreach (var r in rows)
                if (r.ValueKind == JsonValueKind.Object && r.TryGetProperty(field, out var v)) found.Add(v);
        }
        return found;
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

using System.Collections;
using System.Reflection;
using System.Text.Json;
using MotorBrawl.Engine;

namespace MotorBrawl.Framework;

/// <summary>
/// Reads a saved record value by value, so one bad value costs only itself: a value that does not
/// fit its field is taken from the backup's copy of the record when that one fits, else the field
/// keeps its constructor's value; a list entry that is no record at all is dropped.
/// </summary>
/// <remarks>
/// Every read goes through <see cref="JsonMapper"/> first, so what reads here reads exactly as it would
/// there; only a value it refuses is looked at more closely.
/// </remarks>
internal sealed class SavedRecordReader
{
    static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };
    static readonly Dictionary<Type, Dictionary<string, FieldInfo>> FieldCache = new();

    readonly List<string> mended = new();
    readonly Func<string> backupText;
    JsonDocument? backup;
    bool backupOpened;

    SavedRecordReader(Func<string> backupText) => this.backupText = backupText;

    /// <summary>The paths of the values that were taken from the backup, left at their defaults or dropped.</summary>
    public IReadOnlyList<string> Mended => mended;

    /// <summary>
    /// The record in <paramref name="text"/>, or null with the reason when the text is no record at
    /// all; <paramref name="backupText"/> is asked only when a value needs the backup.
    /// </summary>
    public static T? Read<T>(string text, Func<string> backupText, out string? reason, out IReadOnlyList<string> mended) where T : class
    {
        var reader = new SavedRecordReader(backupText);
        mended = reader.Mended;
        try
        {
            var whole = JsonMapper.FromJson<T>(text);
            reason = whole == null ? "it holds no record" : null;
            return whole;
        }
        catch (JsonMapperException e)
        {
            reason = e.Message;
        }
        catch (ArgumentException e)
        {
            // A text with half a surrogate pair cannot even be parsed.
            reason = e.Message;
            return null;
        }
        try
        {
            using var doc = JsonDocument.Parse(text, Options);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            var record = (T)reader.ReadObject(typeof(T), doc.RootElement, reader.OpenBackup, "$");
            reason = null;
            return record;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
        finally
        {
            reader.backup?.Dispose();
        }
    }

    static JsonElement? BackupField(JsonElement? parent, string name)
    {
        if (parent is { ValueKind: JsonValueKind.Object } p && p.TryGetProperty(name, out var value)) return value;
        return null;
    }

    // Opened on first need: a record whose values all fit never touches the backup.
    JsonElement? OpenBackup()
    {
        if (!backupOpened)
        {
            backupOpened = true;
            var text = backupText();
            if (!string.IsNullOrEmpty(text))
            {
                try { backup = JsonDocument.Parse(text, Options); }
                catch (Exception e) when (e is JsonException or ArgumentException) { backup = null; }
            }
        }
        return backup?.RootElement;
    }

    /// <summary>Reads a record of <paramref name="type"/> from <paramref name="e"/>, value by value; <paramref name="path"/> names it among what was set right.</summary>
    /// <param name="type">the record's type</param>
    /// <param name="e">the saved record</param>
    /// <param name="fallback">The backup's copy of this record, looked up only when a value needs it.</param>
    /// <param name="path">where the record stands in the saved data</param>
    object ReadObject(Type type, JsonElement e, Func<JsonElement?> fallback, string path)
    {
        var target = Activator.CreateInstance(type)!;
        var fields = FieldsOf(type);
        foreach (var p in e.EnumerateObject())
        {
            string name;
            try { name = p.Name; }
            catch (InvalidOperationException)
            {
                mended.Add($"{path}.?");
                continue;
            }
            if (!fields.TryGetValue(name, out var f)) continue;
            if (TryReadField(f.FieldType, p.Value, fallback, name, $"{path}.{name}", out var value)) f.SetValue(target, value);
        }
        return target;
    }

    bool TryReadField(Type type, JsonElement value, Func<JsonElement?> parentFallback, string name, string path, out object? result)
    {
        if (TryWhole(type, value, out result)) return true;
        if (IsRecord(type) && value.ValueKind == JsonValueKind.Object)
        {
            result = ReadObject(type, value, () => BackupField(parentFallback(), name), path);
            return true;
        }
        if (ListElement(type) is { } element && value.ValueKind == JsonValueKind.Array)
        {
            result = ReadList(type, element, value, () => BackupField(parentFallback(), name), path);
            return true;
        }
        if (BackupField(parentFallback(), name) is { } f && TryWhole(type, f, out result))
        {
            mended.Add(path + " (from the backup)");
            return true;
        }
        mended.Add(path);
        result = null;
        return false;
    }

    IList ReadList(Type listType, Type element, JsonElement array, Func<JsonElement?> fallback, string path)
    {
        var list = (IList)Activator.CreateInstance(listType)!;
        int i = 0;
        foreach (var item in array.EnumerateArray())
        {
            int index = i++;
            var itemPath = $"{path}[{index}]";
            if (TryWhole(element, item, out var value)) list.Add(value);
            else if (IsRecord(element) && item.ValueKind == JsonValueKind.Object)
                list.Add(ReadObject(element, item, () => SameEntry(element, fallback(), index, item), itemPath));
            else mended.Add(itemPath + " (dropped)");
        }
        return list;
    }

    /// <summary>
    /// The backup's entry at the same place, when it is the same entry: every value of this one that
    /// reads agrees with it. List order can change between saves, so a mere place is not enough.
    /// </summary>
    static JsonElement? SameEntry(Type type, JsonElement? backupList, int index, JsonElement entry)
    {
        if (backupList is not { ValueKind: JsonValueKind.Array } list || index >= list.GetArrayLength()) return null;
        var candidate = list[index];
        if (candidate.ValueKind != JsonValueKind.Object) return null;
        var fields = FieldsOf(type);
        bool anyAgrees = false;
        try
        {
            foreach (var p in entry.EnumerateObject())
            {
                if (!fields.TryGetValue(p.Name, out var f)) continue;
                if (candidate.TryGetProperty(p.Name, out var v) && v.GetRawText() == p.Value.GetRawText()) anyAgrees = true;
                else if (TryWhole(f.FieldType, p.Value, out _)) return null;
            }
        }
        catch (InvalidOperationException)
        {
            return null;
        }
        return anyAgrees ? candidate : null;
    }

    static bool TryWhole(Type type, JsonElement value, out object? result)
    {
        try
        {
            result = JsonMapper.FromJson(type, value.GetRawText());
            if (result != null || !type.IsValueType) return true;
        }
        catch (JsonMapperException) { }
        result = null;
        return false;
    }

    static bool IsRecord(Type type) => type.IsClass && type != typeof(string) && !type.IsArray && ListElement(type) == null;

    static Type? ListElement(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;

    static Dictionary<string, FieldInfo> FieldsOf(Type type)
    {
        lock (FieldCache)
        {
            if (!FieldCache.TryGetValue(type, out var fields))
            {
                fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public).ToDictionary(f => f.Name, StringComparer.Ordinal);
                FieldCache[type] = fields;
            }
            return fields;
        }
    }
}

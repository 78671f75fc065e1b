using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace MotorBrawl.Engine;

/// <summary>
/// Reads and writes records as JSON objects whose keys are their public field names (exact case).
/// Absent keys keep what the constructor made, unknown keys are ignored, fields are written in
/// declaration order, enums as numbers; malformed text or a value of the wrong kind raises
/// <see cref="JsonMapperException"/>.
/// </summary>
public static class JsonMapper
{
    static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    public static T FromJson<T>(string json) => (T)FromJson(typeof(T), json)!;

    public static object? FromJson(Type type, string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            throw new JsonMapperException($"malformed JSON for {type.Name}: {e.Message}", e);
        }
        using (doc)
        {
            try { return ReadValue(doc.RootElement, type, "$", null); }
            catch (InvalidOperationException e) { throw Unreadable(type, e); }
        }
    }

    /// <summary>Fills an existing record from JSON: keys present overwrite, absent ones stay.</summary>
    public static void Overwrite(string json, object target)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json); }
        catch (JsonException e) { throw new JsonMapperException($"malformed JSON for {target.GetType().Name}: {e.Message}", e); }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonMapperException($"$: expected an object for {target.GetType().Name}");
            try { FillObject(doc.RootElement, target, "$"); }
            catch (InvalidOperationException e) { throw Unreadable(target.GetType(), e); }
        }
    }

    // Well-formed JSON can still hold a text that is no string, such as half a surrogate pair.
    static JsonMapperException Unreadable(Type type, InvalidOperationException e) =>
        new($"unreadable text for {type.Name}: {e.Message}", e);

    public static string ToJson(object? value, bool indented = false)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = indented, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
            WriteValue(w, value);
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    // ---- reading ----

    static object? ReadValue(JsonElement e, Type type, string path, object? existing)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        if (underlying != null)
            return e.ValueKind == JsonValueKind.Null ? null : ReadValue(e, underlying, path, null);

        if (type == typeof(string))
        {
            if (e.ValueKind == JsonValueKind.Null) return null;
            if (e.ValueKind != JsonValueKind.String) throw Mismatch(path, "a string", e);
            return e.GetString();
        }
        if (type == typeof(bool))
        {
            if (e.ValueKind == JsonValueKind.True) return true;
            if (e.ValueKind == JsonValueKind.False) return false;
            throw Mismatch(path, "true or false", e);
        }
        if (type.IsEnum)
        {
            var raw = ReadInteger(e, Enum.GetUnderlyingType(type), path);
            return Enum.ToObject(type, raw!);
        }
        if (type.IsPrimitive || type == typeof(decimal)) return ReadNumber(e, type, path);

        if (e.ValueKind == JsonValueKind.Null)
        {
            if (type.IsValueType) throw Mismatch(path, type.Name, e);
            return null;
        }
        if (type.IsArray)
        {
            if (e.ValueKind != JsonValueKind.Array) throw Mismatch(path, "an array", e);
            var elementType = type.GetElementType()!;
            var array = Array.CreateInstance(elementType, e.GetArrayLength());
            int i = 0;
            foreach (var item in e.EnumerateArray())
            {
                array.SetValue(ReadValue(item, elementType, $"{path}[{i}]", null), i);
                i++;
            }
            return array;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            if (e.ValueKind != JsonValueKind.Array) throw Mismatch(path, "an array", e);
            var elementType = type.GetGenericArguments()[0];
            var list = (IList)Activator.CreateInstance(type)!;
            int i = 0;
            foreach (var item in e.EnumerateArray()) list.Add(ReadValue(item, elementType, $"{path}[{i++}]", null));
            return list;
        }
        if (e.ValueKind != JsonValueKind.Object) throw Mismatch(path, $"an object ({type.Name})", e);
        var target = existing ?? Create(type, path);
        FillObject(e, target, path);
        return target;
    }

    static object Create(Type type, string path)
    {
        try { return Activator.CreateInstance(type)!; }
        catch (MissingMethodException) { throw new JsonMapperException($"{path}: {type.Name} has no parameterless constructor"); }
    }

    static void FillObject(JsonElement e, object target, string path)
    {
        var fields = FieldsOf(target.GetType());
        foreach (var p in e.EnumerateObject())
        {
            foreach (var f in fields)
            {
                if (f.Name != p.Name) continue;
                var value = ReadValue(p.Value, f.FieldType, $"{path}.{p.Name}", null);
                if (value == null && f.FieldType.IsValueType && Nullable.GetUnderlyingType(f.FieldType) == null)
                    throw Mismatch($"{path}.{p.Name}", f.FieldType.Name, p.Value);
                f.SetValue(target, value);
                break;
            }
        }
    }

    static object ReadNumber(JsonElement e, Type type, string path)
    {
        if (type == typeof(float) || type == typeof(double) || type == typeof(decimal))
        {
            if (e.ValueKind != JsonValueKind.Number) throw Mismatch(path, "a number", e);
            if (type == typeof(decimal))
                return e.TryGetDecimal(out var m) ? m : throw new JsonMapperException($"{path}: {e.GetRawText()} does not fit Decimal");
            var d = e.GetDouble();
            return type == typeof(float) ? (object)(float)d : d;
        }
        return ReadInteger(e, type, path)!;
    }

    static object? ReadInteger(JsonElement e, Type type, string path)
    {
        if (e.ValueKind != JsonValueKind.Number) throw Mismatch(path, "a whole number", e);
        if (type == typeof(ulong) && e.TryGetUInt64(out var big)) return big;
        long value;
        if (!e.TryGetInt64(out value))
        {
            // "3.0" is still a whole number; "3.5" is not.
            var d = e.GetDouble();
            if (d != Math.Floor(d) || d < long.MinValue || d > long.MaxValue)
                throw new JsonMapperException($"{path}: expected a whole number, got {e.GetRawText()}");
            value = (long)d;
        }
        try
        {
            return Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            throw new JsonMapperException($"{path}: {value} does not fit {type.Name}");
        }
    }

    static JsonMapperException Mismatch(string path, string expected, JsonElement got) =>
        new($"{path}: expected {expected}, got {got.ValueKind.ToString().ToLowerInvariant()}");

    // ---- writing ----

    static void WriteValue(Utf8JsonWriter w, object? value)
    {
        switch (value)
        {
            case null: w.WriteNullValue(); return;
            case string s: w.WriteStringValue(s); return;
            case bool b: w.WriteBooleanValue(b); return;
            case Enum en: w.WriteNumberValue(Convert.ToInt64(en, CultureInfo.InvariantCulture)); return;
            case float f: WriteFloat(w, f); return;
            case double d: w.WriteNumberValue(double.IsFinite(d) ? d : 0d); return;
            case decimal m: w.WriteNumberValue(m); return;
            case char ch: w.WriteNumberValue(ch); return;
            case int or long or short or byte or sbyte or ushort or uint:
                w.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture)); return;
            case ulong ul: w.WriteNumberValue(ul); return;
            case IEnumerable list when value is Array || (value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>)):
                w.WriteStartArray();
                foreach (var item in list) WriteValue(w, item);
                w.WriteEndArray();
                return;
        }
        w.WriteStartObject();
        foreach (var f in FieldsOf(value.GetType()))
        {
            w.WritePropertyName(f.Name);
            WriteValue(w, f.GetValue(value));
        }
        w.WriteEndObject();
    }

    static void WriteFloat(Utf8JsonWriter w, float f)
    {
        // Non-finite values have no JSON form; a save must not fail over one.
        if (!float.IsFinite(f)) { w.WriteNumberValue(0); return; }
        w.WriteRawValue(f.ToString("R", CultureInfo.InvariantCulture), skipInputValidation: true);
    }

    /// <summary>Public instance fields, base class first, each class in declaration order.</summary>
    static FieldInfo[] FieldsOf(Type type)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(type, out var cached)) return cached;
            var chain = new Stack<Type>();
            for (var t = type; t != null && t != typeof(object); t = t.BaseType) chain.Push(t);
            var fields = new List<FieldInfo>();
            foreach (var t in chain)
                fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
                    .OrderBy(f => f.MetadataToken));
            cached = fields.ToArray();
            FieldCache[type] = cached;
            return cached;
        }
    }
}

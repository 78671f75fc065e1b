using System.Buffers;
using System.Text;
using System.Text.Json;

namespace MotorBrawl.Engine;

/// <summary>
/// Reads and writes records as JSON objects whose keys are their public field names (exact case).
/// Absent keys keep what the constructor made, unknown keys are ignored, fields are written in
/// declaration order, enums as numbers; malformed text or a value of the wrong kind raises
/// <see cref="JsonMapperException"/>.
/// </summary>
/// <remarks>
/// Each type's shape (its fields, their names in UTF-8, how each value reads and writes) is worked
/// out once; a text is then read in one pass over its bytes, so a save of tens of thousands of
/// entries costs little more than parsing it.
/// </remarks>
public static class JsonMapper
{
    static readonly JsonReaderOptions Lenient = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };
    static readonly JsonReaderOptions Strict = new();

    // Throws on half a surrogate pair, as parsing the text itself would.
    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    static readonly JsonWriterOptions Compact = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    static readonly JsonWriterOptions Indented = Compact with { Indented = true };

    public static T FromJson<T>(string json) => (T)FromJson(typeof(T), json)!;

    public static object? FromJson(Type type, string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        var shape = JsonShape.Of(type);
        RootReader root = (ref Utf8JsonReader r) => shape.Read(ref r);
        // The game writes no comments and no trailing commas, and the reader is quickest without
        // looking out for them; only a text that fails so is read again with them allowed.
        try { return Read(json, Strict, type, root); }
        catch (JsonMapperException) { return Read(json, Lenient, type, root); }
    }

    /// <summary>Fills an existing record from JSON: keys present overwrite, absent ones stay.</summary>
    public static void Overwrite(string json, object target)
    {
        var type = target.GetType();
        var shape = JsonObjectShape.Of(type);
        Read(json, Strict, type, (ref Utf8JsonReader r) =>
        {
            if (r.TokenType != JsonTokenType.StartObject) throw new JsonMapFault($"expected an object for {type.Name}");
            // A malformed text must leave the record as it was.
            var whole = r;
            if (Malformed(ref whole) is { } e) throw e;
            shape.Fill(ref r, target);
            return target;
        });
    }

    delegate object? RootReader(ref Utf8JsonReader r);

    static object? Read(string json, JsonReaderOptions options, Type type, RootReader root)
    {
        var bytes = ArrayPool<byte>.Shared.Rent(Utf8.GetByteCount(json));
        try
        {
            var text = bytes.AsSpan(0, Utf8.GetBytes(json, bytes));
            try
            {
                var r = new Utf8JsonReader(text, options);
                r.Read();
                var value = root(ref r);
                // Nothing but white space may follow the value; the reader throws on anything else.
                r.Read();
                return value;
            }
            catch (Exception e) when (e is JsonMapFault or InvalidOperationException)
            {
                // A malformed text is reported as such, wherever the first misfit came.
                var whole = new Utf8JsonReader(text, options);
                throw Malformed(ref whole) ?? e;
            }
        }
        catch (JsonException e)
        {
            throw new JsonMapperException($"malformed JSON for {type.Name}: {e.Message}", e);
        }
        catch (JsonMapFault fault)
        {
            throw new JsonMapperException(fault.Describe(), fault);
        }
        catch (InvalidOperationException e)
        {
            // Well-formed JSON can still hold a text that is no string, such as half a surrogate pair.
            throw new JsonMapperException($"unreadable text for {type.Name}: {e.Message}", e);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    /// <summary>The fault that makes the rest of the text malformed, if any; the reader is used up.</summary>
    static JsonException? Malformed(ref Utf8JsonReader r)
    {
        try
        {
            while (r.Read()) { }
            return null;
        }
        catch (JsonException e)
        {
            return e;
        }
    }

    [ThreadStatic] static ArrayBufferWriter<byte>? buffer;

    public static string ToJson(object? value, bool indented = false)
    {
        var output = buffer ??= new ArrayBufferWriter<byte>();
        output.ResetWrittenCount();
        using (var w = new Utf8JsonWriter(output, indented ? Indented : Compact))
            JsonShape.Write(w, value);
        var text = Encoding.UTF8.GetString(output.WrittenSpan);
        // A grown save must not pin its largest buffer for the rest of the run.
        if (output.Capacity > KeptBufferBytes) buffer = null;
        return text;
    }

    const int KeptBufferBytes = 8 << 20;
}

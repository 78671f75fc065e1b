using System.Runtime.CompilerServices;
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;

namespace MotorBrawl.Engine;

/// <summary>A record: its public instance fields, base class first, each class in declaration order.</summary>
internal sealed class JsonObjectShape : JsonShape
{
    static readonly ConcurrentDictionary<Type, JsonObjectShape> Records = new();

    // Every field, in the order they are written.
    readonly JsonField[] written;

    // The fields a key can name: where a class hides a base field by name, the base one.
    readonly JsonField[] named;

    JsonObjectShape(Type type) : base(type)
    {
        var chain = new Stack<Type>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType) chain.Push(t);
        written = chain
            .SelectMany(t => t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly).OrderBy(f => f.MetadataToken))
            .Select(f => new JsonField(f))
            .ToArray();
        named = written.DistinctBy(f => f.Name, StringComparer.Ordinal).ToArray();
    }

    public static new JsonObjectShape Of(Type type) =>
        Records.TryGetValue(type, out var shape) ? shape : Records.GetOrAdd(type, t => new JsonObjectShape(t));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override object? Read(ref Utf8JsonReader r)
    {
        if (r.TokenType == JsonTokenType.Null)
            return Type.IsValueType ? throw JsonMapFault.Mismatch(Type.Name, r.TokenType) : null;
        if (r.TokenType != JsonTokenType.StartObject) throw JsonMapFault.Mismatch($"an object ({Type.Name})", r.TokenType);
        var target = Create();
        Fill(ref r, target);
        return target;
    }

    object Create()
    {
        try { return Activator.CreateInstance(Type)!; }
        catch (MissingMethodException) { throw new JsonMapFault($"{Type.Name} has no parameterless constructor"); }
    }

    /// <summary>Sets the fields the object at the reader names; the reader ends on its closing brace.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(ref Utf8JsonReader r, object target)
    {
        // Keys mostly come in declaration order, so the search starts after the last match.
        int next = 0;
        while (true)
        {
            Next(ref r);
            if (r.TokenType == JsonTokenType.EndObject) return;
            var field = Find(ref r, ref next);
            Next(ref r);
            if (field == null)
            {
                r.Skip();
                continue;
            }
            try { field.Set(target, field.Shape.Read(ref r), r.TokenType); }
            catch (JsonMapFault fault) { throw fault.At(field.Name); }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    JsonField? Find(ref Utf8JsonReader r, ref int next)
    {
        if (r.ValueIsEscaped)
        {
            // Rare: spelled with escapes, the key is compared as text (which also refuses half a surrogate pair).
            var name = r.GetString();
            return Array.Find(named, f => f.Name == name);
        }
        var key = r.ValueSpan;
        for (int k = 0; k < named.Length; k++)
        {
            int i = next + k < named.Length ? next + k : next + k - named.Length;
            if (key.SequenceEqual(named[i].Utf8Name))
            {
                next = i + 1;
                return named[i];
            }
        }
        return null;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Write(Utf8JsonWriter w, object value)
    {
        w.WriteStartObject();
        foreach (var field in written)
        {
            w.WritePropertyName(field.EncodedName);
            Write(w, field.Get(value), field.Shape);
        }
        w.WriteEndObject();
    }

    /// <summary>The next token; a text that ends inside a value is malformed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Next(ref Utf8JsonReader r)
    {
        if (!r.Read()) throw new JsonException("the text ends inside a value");
    }
}

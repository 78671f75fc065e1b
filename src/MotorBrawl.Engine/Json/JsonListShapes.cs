/*
 * Reads JSON arrays into List<T> or one-dimensional arrays and writes both back the same way. The
 * base class runs the loop over the elements: it takes a collector from Start, fills it through
 * the element type's shape, and hands it to Finish for the result. A list is its own collector,
 * while an array is built once the count is known.
 */
using System.Runtime.CompilerServices;
using System.Collections;
using System.Text.Json;

namespace MotorBrawl.Engine;

// The shapes of sequences: List<T> and one-dimensional arrays, both JSON arrays.

internal abstract class JsonSequenceShape(Type type, Type element) : JsonShape(type)
{
    JsonShape? elementShape;

    // Resolved on first use: a record may hold a list of itself.
    protected JsonShape Element => elementShape ??= Of(element);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override object? Read(ref Utf8JsonReader r)
    {
        if (r.TokenType == JsonTokenType.Null) return null;
        if (r.TokenType != JsonTokenType.StartArray) throw JsonMapFault.Mismatch("an array", r.TokenType);
        var items = Start();
        var shape = Element;
        for (int i = 0; ; i++)
        {
            JsonObjectShape.Next(ref r);
            if (r.TokenType == JsonTokenType.EndArray) break;
            // A misfit in the third element adds "[2]" to the fault's path; an enclosing record or
            // list then adds its own step as the fault passes.
            try { items.Add(shape.Read(ref r)); }
            catch (JsonMapFault fault) { throw fault.At(i); }
        }
        return Finish(items);
    }

    protected abstract IList Start();

    protected abstract object Finish(IList items);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Write(Utf8JsonWriter w, object value)
    {
        w.WriteStartArray();
        var shape = Element;
        foreach (var item in (IEnumerable)value) Write(w, item, shape);
        w.WriteEndArray();
    }
}

internal sealed class JsonListShape(Type type) : JsonSequenceShape(type, type.GetGenericArguments()[0])
{
    protected override IList Start() => (IList)Activator.CreateInstance(Type)!;

    protected override object Finish(IList items) => items;
}

internal sealed class JsonArrayShape(Type type) : JsonSequenceShape(type, type.GetElementType()!)
{
    /// <summary>
    /// JSON does not state an array's length up front, so the elements wait boxed in a list until
    /// the closing bracket.
    /// </summary>
    protected override IList Start() => new List<object?>();

    protected override object Finish(IList items)
    {
        var array = Array.CreateInstance(Type.GetElementType()!, items.Count);
        for (int i = 0; i < items.Count; i++) array.SetValue(items[i], i);
        return array;
    }
}

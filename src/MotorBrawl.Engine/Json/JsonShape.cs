using System.Runtime.CompilerServices;
using System.Collections.Concurrent;
using System.Text.Json;

namespace MotorBrawl.Engine;

/// <summary>How one type's values read from and write to JSON; worked out once per type.</summary>
internal abstract class JsonShape
{
    static readonly ConcurrentDictionary<Type, JsonShape> Shapes = new();

    protected JsonShape(Type type) => Type = type;

    public Type Type { get; }

    /// <summary>Reads the value at the reader's current token, leaving the reader on its last token.</summary>
    public abstract object? Read(ref Utf8JsonReader r);

    /// <summary>Writes a value of exactly this shape's type.</summary>
    public abstract void Write(Utf8JsonWriter w, object value);

    /// <summary>Writes by the value's own type, as a field may hold a more derived record than it declares.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Write(Utf8JsonWriter w, object? value, JsonShape? declared = null)
    {
        if (value == null) w.WriteNullValue();
        else if (declared != null && value.GetType() == declared.Type) declared.Write(w, value);
        else Of(value.GetType()).Write(w, value);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static JsonShape Of(Type type) => Shapes.TryGetValue(type, out var shape) ? shape : Shapes.GetOrAdd(type, Make);

    static JsonShape Make(Type type)
    {
        if (Nullable.GetUnderlyingType(type) is { } underlying) return new JsonNullableShape(type, underlying);
        if (type == typeof(string)) return new JsonStringShape();
        if (type == typeof(bool)) return new JsonBoolShape();
        if (type.IsEnum) return new JsonEnumShape(type);
        if (type == typeof(float) || type == typeof(double) || type == typeof(decimal)) return new JsonFractionShape(type);
        if (type.IsPrimitive) return new JsonIntegerShape(type);
        if (type.IsArray) return new JsonArrayShape(type);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return new JsonListShape(type);
        return JsonObjectShape.Of(type);
    }
}

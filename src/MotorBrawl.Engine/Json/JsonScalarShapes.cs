/*
 * Turns single JSON tokens into boxed values and back. Each shape checks the token's kind and
 * throws a JsonMapFault on a misfit, to which the enclosing record or list adds the path. Whole
 * numbers go through a long and are then narrowed to the target type with a range check; enums
 * borrow that route through their underlying type, and nullables pass everything but null to an
 * inner shape. The shapes' fields are set at construction and only read afterwards.
 */
using System.Runtime.CompilerServices;
using System.Globalization;
using System.Text.Json;

namespace MotorBrawl.Engine;

// The shapes of single values: texts, switches, numbers, enums and their nullable forms.

internal sealed class JsonStringShape() : JsonShape(typeof(string))
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override object? Read(ref Utf8JsonReader r) => r.TokenType switch
    {
        JsonTokenType.Null => null,
        JsonTokenType.String => r.GetString(),
        _ => throw JsonMapFault.Mismatch("a string", r.TokenType),
    };

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Write(Utf8JsonWriter w, object value) => w.WriteStringValue((string)value);
}

internal sealed class JsonBoolShape() : JsonShape(typeof(bool))
{
    /// <summary>
    /// Boxed once, so reading a bool allocates nothing.
    /// </summary>
    static readonly object True = true, False = false;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override object Read(ref Utf8JsonReader r) => r.TokenType switch
    {
        JsonTokenType.True => True,
        JsonTokenType.False => False,
        _ => throw JsonMapFault.Mismatch("true or false", r.TokenType),
    };

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Write(Utf8JsonWriter w, object value) => w.WriteBooleanValue((bool)value);
}

/// <summary>Whole numbers of every width; "3.0" still reads as 3, "3.5" does not.</summary>
internal sealed class JsonIntegerShape(Type type) : JsonShape(type)
{
    // Boxes of the small numbers most saves are made of, shared instead of made per value.
    const int SharedBoxes = 1024;
    /// <summary>
    /// The index is the value itself: IntBoxes[5] holds a boxed 5. Just Int32 fields draw on these,
    /// as unboxing needs the exact type.
    /// </summary>
    static readonly object[] IntBoxes = Enumerable.Range(0, SharedBoxes).Select(i => (object)i).ToArray();

    readonly TypeCode code = Type.GetTypeCode(type);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override object Read(ref Utf8JsonReader r)
    {
        if (r.TokenType != JsonTokenType.Number) throw JsonMapFault.Mismatch("a whole number", r.TokenType);
        // Numbers above long.MaxValue fit no long, so ulong is tried first. "-1" and "3.0" fail
        // here and go on to the common route, where -1 is refused and 3.0 becomes 3.
        if (code == TypeCode.UInt64 && r.TryGetUInt64(out var big)) return big;
        return Narrow(WholeNumber(ref r));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static long WholeNumber(ref Utf8JsonReader r)
    {
        if (r.TryGetInt64(out var value)) return value;
        // Reached when the text is no plain long, such as "3.0" or "1e3". The double equals its
        // floor for 3.0, giving 3, while 3.5 against 3 raises the fault. Past 2^53 this route can
        // round.
        var d = r.GetDouble();
        if (d != Math.Floor(d) || d < long.MinValue || d > long.MaxValue)
            throw new JsonMapFault($"expected a whole number, got {Raw(ref r)}");
        return (long)d;
    }

    // The mapper reads one span, so a number's text is always in one piece.
    public static string Raw(ref Utf8JsonReader r) => System.Text.Encoding.UTF8.GetString(r.ValueSpan);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    object Narrow(long value)
    {
        // Each guarded case takes values in its range; one that fails its guard drops to the
        // shared throwing case. For a byte, 200 is returned as a byte, while 300 raises "300 does
        // not fit Byte".
        switch (code)
        {
            case TypeCode.Int32 when value is >= int.MinValue and <= int.MaxValue:
                return value is >= 0 and < SharedBoxes ? IntBoxes[value] : (int)value;
            case TypeCode.Int64: return value;
            case TypeCode.Int16 when value is >= short.MinValue and <= short.MaxValue: return (short)value;
            case TypeCode.Byte when value is >= byte.MinValue and <= byte.MaxValue: return (byte)value;
            case TypeCode.SByte when value is >= sbyte.MinValue and <= sbyte.MaxValue: return (sbyte)value;
            case TypeCode.UInt16 when value is >= ushort.MinValue and <= ushort.MaxValue: return (ushort)value;
            case TypeCode.UInt32 when value is >= uint.MinValue and <= uint.MaxValue: return (uint)value;
            case TypeCode.UInt64 when value >= 0: return (ulong)value;
            case TypeCode.Char when value is >= char.MinValue and <= char.MaxValue: return (char)value;
            case TypeCode.Int32 or TypeCode.Int16 or TypeCode.Byte or TypeCode.SByte or TypeCode.UInt16 or TypeCode.UInt32 or TypeCode.UInt64 or TypeCode.Char:
                throw new JsonMapFault($"{value} does not fit {Type.Name}");
            default:
                return Convert.ChangeType(value, Type, CultureInfo.InvariantCulture);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Write(Utf8JsonWriter w, object value)
    {
        switch (value)
        {
            case int i: w.WriteNumberValue(i); return;
            // The default goes through Convert.ToInt64, which throws for a ulong above
            // long.MaxValue, so ulong needs its own case.
            case ulong ul: w.WriteNumberValue(ul); return;
            case char ch: w.WriteNumberValue(ch); return;
            default: w.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture)); return;
        }
    }
}

/// <summary>float, double and decimal.</summary>
internal sealed class JsonFractionShape(Type type) : JsonShape(type)
{
    // "R" keeps a float's shortest form that reads back the same.
    const int FloatChars = 32;

    public override object Read(ref Utf8JsonReader r)
    {
        if (r.TokenType != JsonTokenType.Number) throw JsonMapFault.Mismatch("a number", r.TokenType);
        // Parsed straight from the digits, without a double in between, so 0.1 stays exactly 0.1.
        if (Type == typeof(decimal))
            return r.TryGetDecimal(out var m) ? m : throw new JsonMapFault($"{JsonIntegerShape.Raw(ref r)} does not fit Decimal");
        var d = r.GetDouble();
        // The cast to object keeps the two branches apart. Without it the float would widen to
        // double and be boxed as one, and unboxing it into a float field would fail.
        return Type == typeof(float) ? (object)(float)d : d;
    }

    public override void Write(Utf8JsonWriter w, object value)
    {
        switch (value)
        {
            case float f:
                // Non-finite values have no JSON form; a save must not fail over one.
                if (!float.IsFinite(f)) { w.WriteNumberValue(0); return; }
                Span<char> text = stackalloc char[FloatChars];
                f.TryFormat(text, out int n, "R", CultureInfo.InvariantCulture);
                // A finite float's "R" text, such as 0.1 or 1E+10, is already a valid JSON number,
                // so checking it again would be wasted work.
                w.WriteRawValue(text[..n], skipInputValidation: true);
                return;
            // NaN and the infinities are written as 0 here too, and so read back as 0.
            case double d: w.WriteNumberValue(double.IsFinite(d) ? d : 0d); return;
            default: w.WriteNumberValue((decimal)value); return;
        }
    }
}

/// <summary>Enums travel as their numbers, whether or not the number names a member.</summary>
internal sealed class JsonEnumShape(Type type) : JsonShape(type)
{
    /// <summary>
    /// Reading through the underlying type brings its range check along: 300 for an enum based on
    /// byte is a fault, while an unnamed 200 is kept.
    /// </summary>
    readonly JsonIntegerShape underlying = new(Enum.GetUnderlyingType(type));

    public override object Read(ref Utf8JsonReader r) => Enum.ToObject(Type, underlying.Read(ref r));

    public override void Write(Utf8JsonWriter w, object value) => w.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
}

internal sealed class JsonNullableShape(Type type, Type underlying) : JsonShape(type)
{
    readonly JsonShape inner = Of(underlying);

    /// <summary>
    /// Null must be caught here, since the shapes of value types refuse it.
    /// </summary>
    public override object? Read(ref Utf8JsonReader r) => r.TokenType == JsonTokenType.Null ? null : inner.Read(ref r);

    // A boxed nullable is its underlying value.
    public override void Write(Utf8JsonWriter w, object value) => inner.Write(w, value);
}

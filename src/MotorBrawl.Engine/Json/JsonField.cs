using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;

namespace MotorBrawl.Engine;

/// <summary>One public field of a record: its key in the forms the reader and writer compare, and its value's shape.</summary>
internal sealed class JsonField
{
    // Reflection serves a field met a few times (most configuration rows); one met thousands of
    // times, such as a held weapon's level, earns compiled access, whose making costs more at first.
    const int CompileAfter = 256;

    readonly FieldInfo info;
    readonly bool needsValue;
    JsonShape? shape;
    Func<object, object?> getter;
    Action<object, object?> setter;
    int gets, sets;

    public JsonField(FieldInfo info)
    {
        this.info = info;
        Name = info.Name;
        Utf8Name = Encoding.UTF8.GetBytes(Name);
        EncodedName = JsonEncodedText.Encode(Name, System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping);
        needsValue = info.FieldType.IsValueType && Nullable.GetUnderlyingType(info.FieldType) == null;
        getter = info.GetValue;
        setter = info.SetValue;
    }

    public string Name { get; }
    public byte[] Utf8Name { get; }
    public JsonEncodedText EncodedName { get; }

    // Resolved on first use: a record may hold a field of its own type.
    public JsonShape Shape => shape ??= JsonShape.Of(info.FieldType);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public object? Get(object target)
    {
        if (gets < CompileAfter && ++gets == CompileAfter) getter = JsonFieldAccess.Getter(info);
        return getter(target);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Set(object target, object? value, JsonTokenType token)
    {
        if (value == null && needsValue) throw JsonMapFault.Mismatch(info.FieldType.Name, token);
        if (sets < CompileAfter && ++sets == CompileAfter) setter = JsonFieldAccess.Setter(info);
        setter(target, value);
    }
}

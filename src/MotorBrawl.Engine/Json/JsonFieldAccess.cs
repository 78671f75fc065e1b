using System.Linq.Expressions;
using System.Reflection;

namespace MotorBrawl.Engine;

/// <summary>Compiled reads and writes of one field through plain objects, as fast as the boxing allows.</summary>
internal static class JsonFieldAccess
{
    public static Func<object, object?> Getter(FieldInfo field)
    {
        var target = Expression.Parameter(typeof(object));
        var read = Expression.Field(Expression.Convert(target, field.DeclaringType!), field);
        return Expression.Lambda<Func<object, object?>>(Expression.Convert(read, typeof(object)), target).Compile();
    }

    /// <summary>A field of a struct (set inside its box) or a read-only field keeps the reflection write.</summary>
    public static Action<object, object?> Setter(FieldInfo field)
    {
        if (field.DeclaringType!.IsValueType || field.IsInitOnly) return field.SetValue;
        var target = Expression.Parameter(typeof(object));
        var value = Expression.Parameter(typeof(object));
        var write = Expression.Assign(Expression.Field(Expression.Convert(target, field.DeclaringType), field), Expression.Convert(value, field.FieldType));
        return Expression.Lambda<Action<object, object?>>(write, target, value).Compile();
    }
}

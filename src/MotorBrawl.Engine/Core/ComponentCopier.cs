/*
 * Fields are found by reflection once per type and cached, then each value is read from the
 * source, mapped and written to the target. Mapping swaps scene references through the clone map
 * and rebuilds arrays and lists item by item, nested ones included, so the copy does not share
 * those containers with its source.
 */
using System.Collections;
using System.Reflection;

namespace MotorBrawl.Engine;

/// <summary>Field-by-field copy of a component's template values.</summary>
internal static class ComponentCopier
{
    static readonly Dictionary<Type, FieldInfo[]> Cache = new();

    /// <summary>
    /// The target must be of the source's type or derived from it, or SetValue throws.
    /// </summary>
    public static void CopyFields(Component source, Component target, CloneMap map)
    {
        foreach (var f in FieldsOf(source.GetType()))
            f.SetValue(target, MapValue(f.GetValue(source), map));
    }

    static object? MapValue(object? value, CloneMap map)
    {
        switch (value)
        {
            case null: return null;
            case string: return value;
            case SceneObject or Transform or Component: return map.Resolve(value);
            case Array array:
                {
                    var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                    for (int i = 0; i < array.Length; i++) copy.SetValue(MapValue(array.GetValue(i), map), i);
                    return copy;
                }
            // Only an exact List<T> is rebuilt; a class derived from it falls to the default case.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    foreach (var item in list) copy.Add(MapValue(item, map));
                    return copy;
                }
            // Value types arrive boxed and are copied on writing; other reference objects, such as
            // dictionaries, stay shared by both components.
            default: return value;
        }
    }

    static FieldInfo[] FieldsOf(Type type)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(type, out var fields)) return fields;
            var list = new List<FieldInfo>();
            // Reflection on a derived type leaves out its bases' private fields, so each level is
            // asked for its own. Stopping at Component keeps the engine's own state out of the
            // copy.
            for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
            {
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (f.IsPublic || f.IsDefined(typeof(TemplateValueAttribute), false)) list.Add(f);
                }
            }
            fields = list.ToArray();
            Cache[type] = fields;
            return fields;
        }
    }
}

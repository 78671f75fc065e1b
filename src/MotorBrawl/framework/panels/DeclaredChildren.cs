using System.Collections.Concurrent;
using System.Reflection;

namespace MotorBrawl.Framework;

/// <summary>
/// The children a view or card declares: its static <see cref="ViewChild"/> fields and lists of them,
/// its bases' first, in the order they are written, each once. Read once per type, so a child is
/// declared in one place and every list of it (the tests' template checks) follows.
/// </summary>
public static class DeclaredChildren
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, IReadOnlyList<ViewChild>> known = new();

    public static IReadOnlyList<ViewChild> Of(Type type) => known.GetOrAdd(type, Collect);

    static IReadOnlyList<ViewChild> Collect(Type type)
    {
        var found = new List<ViewChild>();
        if (type.BaseType != null) found.AddRange(Of(type.BaseType));
        foreach (var field in type.GetFields(Statics).OrderBy(f => f.MetadataToken))
        {
            if (typeof(ViewChild).IsAssignableFrom(field.FieldType)) found.Add((ViewChild)field.GetValue(null)!);
            else if (typeof(IEnumerable<ViewChild>).IsAssignableFrom(field.FieldType)) found.AddRange((IEnumerable<ViewChild>)field.GetValue(null)!);
        }
        return [.. found.Distinct()];
    }
}

using System.Collections.Concurrent;
using System.Reflection;

namespace MotorBrawl.Engine;

/// <summary>
/// Finds the method a cue names on a component type, once per type and name, as a delegate so that
/// calling it costs no reflection: an instance method returning nothing that takes no argument or
/// one string, public or not (public only when asked), declared on the type or a base type.
/// </summary>
internal static class CueMethods
{
    internal delegate void Handler(Component target, string argument);

    static readonly ConcurrentDictionary<(Type Type, string Name, bool WithArgument, bool PublicOnly), Handler?> Cache = new();

    /// <summary>The handler for <paramref name="name"/> on <paramref name="type"/>, or null when it has none.</summary>
    public static Handler? Find(Type type, string name, bool withArgument, bool publicOnly = false) =>
        Cache.GetOrAdd((type, name, withArgument, publicOnly), static key => Build(key.Type, key.Name, key.WithArgument, key.PublicOnly));

    static Handler? Build(Type type, string name, bool withArgument, bool publicOnly)
    {
        MethodInfo? none = null, text = null;
        var visibility = publicOnly ? BindingFlags.Public : BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | visibility | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.ReturnType != typeof(void) || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0) none ??= m;
                else if (ps.Length == 1 && ps[0].ParameterType == typeof(string)) text ??= m;
            }
        }
        // A cue with an argument prefers the string form; one without prefers the form without.
        var chosen = withArgument ? text ?? none : none ?? text;
        if (chosen == null) return null;
        var maker = typeof(CueMethods).GetMethod(chosen == text ? nameof(WithText) : nameof(WithoutArgument), BindingFlags.NonPublic | BindingFlags.Static)!;
        return (Handler)maker.MakeGenericMethod(chosen.DeclaringType!).Invoke(null, [chosen])!;
    }

    static Handler WithoutArgument<T>(MethodInfo method) where T : class
    {
        var call = method.CreateDelegate<Action<T>>();
        return (target, _) => call((T)(object)target);
    }

    static Handler WithText<T>(MethodInfo method) where T : class
    {
        var call = method.CreateDelegate<Action<T, string>>();
        return (target, argument) => call((T)(object)target, argument);
    }
}

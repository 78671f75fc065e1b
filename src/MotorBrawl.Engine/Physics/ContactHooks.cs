/*
 * Finds by reflection which contact hooks a component's type overrides, and caches the answer per
 * type as flags so that later lookups skip the scan.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace MotorBrawl.Engine;

/// <summary>Which contact hooks a component type overrides, so contacts skip the rest.</summary>
[Flags]
internal enum ContactHooks
{
    None = 0,
    TriggerBegin = 1,
    TriggerStay = 2,
    TriggerEnd = 4,
    ContactBegin = 8,
    ContactStay = 16,
    ContactEnd = 32,
}

internal static class ContactHookTable
{
    static readonly ConcurrentDictionary<Type, ContactHooks> Cache = new();

    public static ContactHooks Of(Component c) => Cache.GetOrAdd(c.GetType(), Scan);

    static ContactHooks Scan(Type type)
    {
        // Each hook has its own bit: a type overriding only OnTriggerBegin and OnContactEnd gives
        // 1 + 32 = 33.
        var m = ContactHooks.None;
        if (Overrides(type, "OnTriggerBegin")) m |= ContactHooks.TriggerBegin;
        if (Overrides(type, "OnTriggerStay")) m |= ContactHooks.TriggerStay;
        if (Overrides(type, "OnTriggerEnd")) m |= ContactHooks.TriggerEnd;
        if (Overrides(type, "OnContactBegin")) m |= ContactHooks.ContactBegin;
        if (Overrides(type, "OnContactStay")) m |= ContactHooks.ContactStay;
        if (Overrides(type, "OnContactEnd")) m |= ContactHooks.ContactEnd;
        return m;
    }

    static bool Overrides(Type type, string name)
    {
        // Inherited methods are found too, so an override in a class between this type and
        // Component counts. Two overloads of one hook name would make GetMethod throw.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        return method != null && method.DeclaringType != typeof(Component);
    }
}

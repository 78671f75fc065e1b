namespace MotorBrawl.Engine;

/// <summary>
/// Grows the runtime's cast cache (the table of the type pairs casts have looked up) to its largest
/// size once per process, before any frame. The table doubles whenever one of its buckets is full,
/// and the new table is allocated on whichever thread's cast missed: a fight's frame on the game
/// thread or the JIT's tiering thread, as the two raced (49,200 bytes at 2,048 entries, 98,352 at
/// 4,096). At its largest it only replaces entries, which allocates nothing.
/// </summary>
internal static class CastCacheFill
{
    /// <summary>Distinct pairs looked up at most: twice the entries the runtime's table holds at its largest (4,096); about 2,500 fill it from its first size.</summary>
    const int Pairs = 2 * 4096;

    // Interfaces most of the engine's types do not have: every pair is a real lookup that the cache keeps.
    static readonly Type[] Targets =
    [
        typeof(IDisposable), typeof(System.Collections.IEnumerable), typeof(System.Collections.ICollection), typeof(System.Collections.IList),
        typeof(System.Collections.IDictionary), typeof(System.Collections.IEnumerator), typeof(IComparable), typeof(ICloneable),
        typeof(IFormattable), typeof(IConvertible), typeof(IEquatable<int>), typeof(IComparable<int>),
        typeof(System.Runtime.Serialization.ISerializable), typeof(IAsyncResult), typeof(IObservable<int>), typeof(IProgress<int>),
    ];

    static int done;

    /// <summary>Looks up each of the engine's types against each target; only the first call in a process does.</summary>
    public static void Once()
    {
        if (Interlocked.Exchange(ref done, 1) != 0) return;
        int looked = 0;
        var types = typeof(CastCacheFill).Assembly.GetTypes();
        foreach (var target in Targets)
            foreach (var type in types)
            {
                target.IsAssignableFrom(type);
                if (++looked >= Pairs) return;
            }
    }
}

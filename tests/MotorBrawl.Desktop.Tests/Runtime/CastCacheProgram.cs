using MotorBrawl.Desktop.Tests.Smoke;
using MotorBrawl.Engine;

namespace MotorBrawl.Desktop.Tests.Runtime;

/// <summary>
/// A fresh process that makes a host, then looks up twelve thousand type pairs no code has looked up
/// before, and writes the bytes that allocated on its thread as its last line. The runtime's cast
/// cache is process-wide, so only a process of its own shows where it stood when the host was made.
/// </summary>
public static class CastCacheProgram
{
    public const string Verb = "castcache";

    // Interfaces the host's start does not look up: every pair below is new to the cache.
    static readonly Type[] FreshTargets = [typeof(IAsyncDisposable), typeof(ISpanFormattable), typeof(IServiceProvider), typeof(System.Collections.IStructuralEquatable)];

    public static readonly ChildEntry.Child Child = new(Verb, "", args => args.Length == 1, _ => Run());

    static int Run()
    {
        using var host = Host.CreateHeadless();
        var types = typeof(object).Assembly.GetTypes();
        long before = GC.GetAllocatedBytesForCurrentThread();
        int assignable = 0;
        foreach (var target in FreshTargets)
            foreach (var type in types)
                if (target.IsAssignableFrom(type)) assignable++;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"{types.Length * FreshTargets.Length} pairs, {assignable} assignable");
        Console.WriteLine(allocated.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return 0;
    }
}

using MotorBrawl.Desktop.Tests.Smoke;
using Xunit.Abstractions;

namespace MotorBrawl.Desktop.Tests.Runtime;

/// <summary>Once a host is made, the runtime's cast cache is at its largest, so a cast never seen before allocates nothing.</summary>
public sealed class CastCacheTests(ITestOutputHelper output)
{
    static readonly TimeSpan ChildTimeout = TimeSpan.FromSeconds(60);

    // The smallest table the runtime could grow to from its first (128 entries) is 6,168 bytes; a
    // lookup that loads a type on the way may allocate a few bytes of its own.
    const long LessThanAnyTable = 1024;

    /// <summary>
    /// The runtime doubles its table when a bucket fills, on the thread whose cast missed: a fight's
    /// frame in the window paid 49,200 bytes so when the JIT's thread had not got there first.
    /// </summary>
    [Fact]
    public void AFreshProcessWithAHost_LooksUpTypePairsNeverSeenWithoutGrowingTheTable()
    {
        using var child = ChildProgram.Start(CastCacheProgram.Verb);
        Assert.Equal(0, child.Wait(output, ChildTimeout, "the cast cache child"));
        var last = child.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)[^1];
        long allocated = long.Parse(last, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(allocated, 0, LessThanAnyTable);
    }
}

using Xunit;

namespace MotorBrawl.Desktop.Tests;

/// <summary>
/// Tests that count the bytes a stretch of work allocates run alone, after the parallel ones: a
/// collection set off by another test's garbage in the middle of a count can add the unused rest of
/// this thread's allocation buffer to it.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "Allocation counts";
}

namespace MotorBrawl.Tests;

/// <summary>Collects every fault a check finds, so one run names them all.</summary>
public sealed class Faults
{
    readonly List<string> list = new();

    public void Check(bool ok, string fault)
    {
        if (!ok) list.Add(fault);
    }

    public void AssertNone() => Xunit.Assert.True(list.Count == 0, $"{list.Count} fault(s):\n" + string.Join("\n", list.Take(50)));
}

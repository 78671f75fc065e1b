namespace MotorBrawl.Engine;

/// <summary>Components with one kind of tick, in the order they joined; destroyed ones are swept after the frame.</summary>
internal sealed class TickList
{
    public readonly List<Component?> Items = new();

    public void Add(Component c) => Items.Add(c);

    public void Compact() => Items.RemoveAll(static c => c == null || c.Destroyed);
}

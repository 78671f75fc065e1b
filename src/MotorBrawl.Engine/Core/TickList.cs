namespace MotorBrawl.Engine;

/// <summary>Components with one kind of tick, in the order they joined; destroyed ones are swept after the frame.</summary>
internal sealed class TickList
{
    public readonly List<Component?> Items = new();

    public void Add(Component c) => Items.Add(c);

    /// <summary>Moves the component to the back, as if it joined now; its old place is left empty for the sweep.</summary>
    public void MoveToBack(Component c)
    {
        for (int i = 0; i < Items.Count; i++)
            if (ReferenceEquals(Items[i], c)) Items[i] = null;
        Items.Add(c);
    }

    /// <summary>Room for <paramref name="more"/> entries beyond those there are, made now.</summary>
    public void KeepRoom(int more) => Items.EnsureCapacity(Items.Count + more);

    public void Compact() => Items.RemoveAll(static c => c == null || c.Destroyed);
}

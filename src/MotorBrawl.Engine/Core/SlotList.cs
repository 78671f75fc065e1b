namespace MotorBrawl.Engine;

/// <summary>An item that remembers its place in a <see cref="SlotList{T}"/> (−1: in none).</summary>
internal interface ISlotted
{
    int Slot { get; set; }
}

/// <summary>
/// The live members of a system (players, drawables), walked every frame. Removing leaves a gap
/// that the next <see cref="Sweep"/> closes, so members may come and go while the list is walked.
/// </summary>
internal sealed class SlotList<T> where T : class, ISlotted
{
    readonly List<T?> items = new();
    bool gaps;

    /// <summary>Slots, gaps included.</summary>
    public int Count => items.Count;

    /// <summary>The member in slot <paramref name="index"/>, or null for a gap.</summary>
    public T? this[int index] => items[index];

    public int LiveCount
    {
        get
        {
            int n = 0;
            foreach (var item in items)
                if (item != null) n++;
            return n;
        }
    }

    /// <summary>Room for <paramref name="more"/> slots beyond those there are, made now.</summary>
    public void KeepRoom(int more) => items.EnsureCapacity(items.Count + more);

    /// <summary>False when it was already a member.</summary>
    public bool Add(T item)
    {
        if (item.Slot >= 0) return false;
        item.Slot = items.Count;
        items.Add(item);
        return true;
    }

    public void Remove(T item)
    {
        if (item.Slot < 0) return;
        items[item.Slot] = null;
        item.Slot = -1;
        gaps = true;
    }

    public void Sweep()
    {
        if (!gaps) return;
        gaps = false;
        int kept = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item == null) continue;
            item.Slot = kept;
            items[kept++] = item;
        }
        items.RemoveRange(kept, items.Count - kept);
    }
}

namespace MotorBrawl.Framework;

/// <summary>
/// One message id's handlers in the order they joined, kept in one array that grows and is changed in
/// place. A send walks the array up to the count it found; a removal while a send walks it first moves
/// the list to a copy, so the running send goes on with the handlers it began with and allocation stays
/// with the rare removal made from inside a send.
/// </summary>
sealed class BusHandlers
{
    const int FirstCapacity = 4;

    Action[] items = [];
    int count;

    /// <summary>Sends walking <see cref="items"/> as it is now; a copy starts with none.</summary>
    int walking;

    public int Count => count;

    /// <summary>Adds a handler at the back; a combined handler joins as its parts.</summary>
    public void Add(Action handler)
    {
        if (handler.HasSingleTarget)
        {
            Insert(handler);
            return;
        }
        foreach (var part in Delegate.EnumerateInvocationList(handler)) Insert(part);
    }

    /// <summary>Removes the last run of handlers equal to <paramref name="handler"/>'s parts, if there is one.</summary>
    public void Remove(Action handler)
    {
        if (count == 0) return;
        if (handler.HasSingleTarget)
        {
            int at = Array.LastIndexOf(items, handler, count - 1, count);
            if (at >= 0) Cut(at, 1);
            return;
        }
        var parts = handler.GetInvocationList();
        for (int at = count - parts.Length; at >= 0; at--)
        {
            if (!RunAt(at, parts)) continue;
            Cut(at, parts.Length);
            return;
        }
    }

    /// <summary>Calls the handlers there are now, in order; a throw ends the send there.</summary>
    public void Send()
    {
        var walked = items;
        int n = count;
        walking++;
        try
        {
            for (int i = 0; i < n; i++) walked[i]();
        }
        finally
        {
            // A change during the send moved the list to a copy that this send never walked.
            if (items == walked) walking--;
        }
    }

    bool RunAt(int at, Delegate[] parts)
    {
        for (int i = 0; i < parts.Length; i++)
            if (!items[at + i].Equals(parts[i])) return false;
        return true;
    }

    /// <summary>Room for <paramref name="more"/> handlers beyond those there are, made now.</summary>
    public void Reserve(int more)
    {
        if (items.Length < count + more) MoveTo(count + more);
    }

    // A running send stops at the count it took, so an addition past it can go in place; on the
    // same array the count only grows while a send walks it, a cut moving the list first.
    void Insert(Action handler)
    {
        if (count == items.Length) MoveTo(Math.Max(FirstCapacity, count * 2));
        items[count++] = handler;
    }

    void Cut(int at, int length)
    {
        if (walking > 0) MoveTo(items.Length);
        Array.Copy(items, at + length, items, at, count - at - length);
        count -= length;
        Array.Clear(items, count, length);
    }

    void MoveTo(int capacity)
    {
        var copy = new Action[capacity];
        Array.Copy(items, copy, count);
        items = copy;
        walking = 0;
    }
}

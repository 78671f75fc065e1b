namespace MotorBrawl.Engine;

/// <summary>
/// Notices from the outside world (the ad wrapper, the store, any other thread) on their way to the
/// game thread. Anything may post at any time; the frame loop delivers what is due at the start of
/// the next frame, in the order posted. A named notice calls a public method of that name (without an
/// argument, or with one string) on every component of the active object of that name.
/// </summary>
public sealed class NativeCallbacks
{
    readonly object gate = new();
    readonly List<Entry> pending = new();
    long deliveries;

    readonly record struct Entry(long Due, string? ObjectName, string? Method, string? Argument, Action? Action);

    /// <summary>Posts a notice for the object <paramref name="objectName"/>; it arrives in the next frame, or <paramref name="laterFrames"/> frames after it.</summary>
    public void Post(string objectName, string method, string? argument = null, int laterFrames = 0)
    {
        ArgumentNullException.ThrowIfNull(objectName);
        ArgumentNullException.ThrowIfNull(method);
        Add(new Entry(0, objectName, method, argument, null), laterFrames);
    }

    /// <summary>Runs <paramref name="action"/> on the game thread in the next frame (or later): how services hand back results.</summary>
    public void Post(Action action, int laterFrames = 0)
    {
        ArgumentNullException.ThrowIfNull(action);
        Add(new Entry(0, null, null, null, action), laterFrames);
    }

    /// <summary>Notices not yet delivered.</summary>
    public int Pending
    {
        get { lock (gate) return pending.Count; }
    }

    void Add(Entry entry, int laterFrames)
    {
        lock (gate) pending.Add(entry with { Due = deliveries + 1 + Math.Max(0, laterFrames) });
    }

    /// <summary>Delivers every notice that is due; what a handler posts waits for the next frame.</summary>
    internal void Deliver(Scene scene, ILog log)
    {
        List<Entry>? due = null;
        lock (gate)
        {
            long now = ++deliveries;
            // A quiet frame allocates nothing.
            for (int i = 0; i < pending.Count; i++)
            {
                if (pending[i].Due > now) continue;
                (due ??= new List<Entry>()).Add(pending[i]);
                pending.RemoveAt(i--);
            }
        }
        if (due == null) return;
        foreach (var entry in due)
        {
            if (entry.Action != null) RunAction(entry.Action, log);
            else DeliverNamed(scene, log, entry.ObjectName!, entry.Method!, entry.Argument);
        }
    }

    static void RunAction(Action action, ILog log)
    {
        try { action(); }
        catch (Exception e) { log.Write(LogLevel.Error, $"[native callback] threw {e}"); }
    }

    static void DeliverNamed(Scene scene, ILog log, string objectName, string method, string? argument)
    {
        var target = scene.FindByName(objectName);
        if (target == null)
        {
            log.Write(LogLevel.Warning, $"native callback {objectName}.{method}: no active object of that name; dropped");
            return;
        }
        bool any = false;
        var components = target.Components.ToArray();
        foreach (var c in components)
        {
            if (c.Destroyed) continue;
            var handler = CueMethods.Find(c.GetType(), method, argument != null, publicOnly: true);
            if (handler == null) continue;
            any = true;
            try { handler(c, argument ?? ""); }
            catch (Exception e) { scene.HookFailed(c, "native callback " + method, e); }
        }
        if (!any) log.Write(LogLevel.Warning, $"native callback {objectName}.{method}: no public method of that name; dropped");
    }
}

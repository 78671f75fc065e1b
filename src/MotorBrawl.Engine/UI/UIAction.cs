namespace MotorBrawl.Engine;

/// <summary>
/// Listeners of a widget event, called in the order they were added. A listener whose component
/// has been destroyed is skipped; one that throws is logged and the others still run.
/// </summary>
public sealed class UIAction
{
    readonly List<Action> listeners = new();

    public int Count => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);
    public void RemoveListener(Action listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener; <paramref name="owner"/> names the widget in the log when one throws.</summary>
    public void Invoke(Component owner)
    {
        if (listeners.Count == 0) return;
        foreach (var listener in listeners.ToArray())
        {
            if (Listeners.IsDead(listener)) continue;
            try { listener(); }
            catch (Exception e) { Listeners.Failed(owner, e); }
        }
    }
}

/// <summary>Listeners of a widget event that carries a value (a slider's value, an input's text).</summary>
public sealed class UIAction<T>
{
    readonly List<Action<T>> listeners = new();

    public int Count => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(Component owner, T value)
    {
        if (listeners.Count == 0) return;
        foreach (var listener in listeners.ToArray())
        {
            if (Listeners.IsDead(listener)) continue;
            try { listener(value); }
            catch (Exception e) { Listeners.Failed(owner, e); }
        }
    }
}

internal static class Listeners
{
    /// <summary>A listener that is a method of a destroyed component no longer runs.</summary>
    public static bool IsDead(Delegate d) => d.Target is Component c && !Objects.Alive(c);

    public static void Failed(Component owner, Exception e)
    {
        if (owner.Scene != null) owner.Scene.HookFailed(owner, "listener", e);
        else Log.Error($"{owner.SceneObject?.Path} [{owner.GetType().Name}.listener] threw {e}");
    }
}

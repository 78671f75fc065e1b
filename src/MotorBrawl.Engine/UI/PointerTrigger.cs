namespace MotorBrawl.Engine;

/// <summary>The pointer hooks a <see cref="PointerTrigger"/> entry can run on.</summary>
public enum PointerEventKind { Down, Up, Click, Enter, Exit, DragBegin, Drag, DragEnd }

/// <summary>
/// Runs its entries for the pointer hooks they name, in the order added. It answers every hook,
/// drags included, so it also keeps drags from reaching its parents. Derived relays override the
/// hooks and call the base to keep the entries running.
/// </summary>
public class PointerTrigger : Component, IPointerDown, IPointerUp, IPointerClick, IPointerEnter, IPointerExit, IDragBegin, IDragMove, IDragEnd
{
    readonly List<(PointerEventKind Kind, Action<PointerEvent> Call)> entries = new();

    public void Add(PointerEventKind kind, Action<PointerEvent> call) => entries.Add((kind, call));

    public void Remove(PointerEventKind kind, Action<PointerEvent> call) => entries.Remove((kind, call));

    public int EntryCount => entries.Count;

    public virtual void OnPointerDown(PointerEvent e) => Run(PointerEventKind.Down, e);
    public virtual void OnPointerUp(PointerEvent e) => Run(PointerEventKind.Up, e);
    public virtual void OnPointerClick(PointerEvent e) => Run(PointerEventKind.Click, e);
    public virtual void OnPointerEnter(PointerEvent e) => Run(PointerEventKind.Enter, e);
    public virtual void OnPointerExit(PointerEvent e) => Run(PointerEventKind.Exit, e);
    public virtual void OnDragBegin(PointerEvent e) => Run(PointerEventKind.DragBegin, e);
    public virtual void OnDrag(PointerEvent e) => Run(PointerEventKind.Drag, e);
    public virtual void OnDragEnd(PointerEvent e) => Run(PointerEventKind.DragEnd, e);

    void Run(PointerEventKind kind, PointerEvent e)
    {
        if (entries.Count == 0) return;
        foreach (var (k, call) in entries.ToArray())
        {
            if (k != kind || Listeners.IsDead(call)) continue;
            try { call(e); }
            catch (Exception ex) { Listeners.Failed(this, ex); }
        }
    }

    /// <summary>
    /// Entries are code, not settings: a copy starts without them and its own code adds its own (copying
    /// them too would run each twice). A derived relay's public fields are copied as usual.
    /// </summary>
    protected internal override void CopyFrom(Component source, CloneMap map) => base.CopyFrom(source, map);
}

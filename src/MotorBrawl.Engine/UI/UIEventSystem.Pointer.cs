using System.Numerics;

namespace MotorBrawl.Engine;

// Pointer 0: hover, press, drag, release, click and the wheel.
public sealed partial class UIEventSystem
{
    /// <summary>Travel in reference pixels after which a press becomes a drag (and no longer clicks).</summary>
    public const float DragThreshold = 20f;

    readonly PointerEvent pointer = new();
    readonly List<SceneObject> chain = new();
    SceneObject? hovered;
    SceneObject? upTarget, clickTarget, dragTarget;
    bool pressing, clickEligible;
    long rayFrame = -1;
    Vector2 rayPosition;

    /// <summary>The element under the pointer this frame (null when none or when the pointer is away).</summary>
    public SceneObject? Hovered => hovered;

    /// <summary>Whether the pointer is over an element that takes presses this frame.</summary>
    public bool IsPointerOverUI => hovered != null;

    /// <summary>The pointer state last sent to the hooks.</summary>
    public PointerEvent Pointer => pointer;

    void ProcessPointer(InputSystem input)
    {
        var hit = FindHit(input);
        Describe(input, hit);
        UpdateHover(hit);

        if (input.PointerPressed) Press(input, hit);
        else if (input.PointerHeld && pressing) Hold(input);
        if (input.PointerReleased && pressing) Release(hit);
        if (input.PointerScroll != 0f && FindHandler<IPointerScroll>(hit) is { } scrolled)
            Send<IPointerScroll>(scrolled, static (h, e) => h.OnScroll(e), nameof(IPointerScroll.OnScroll));
    }

    /// <summary>
    /// The element under the pointer. A resting pointer keeps the element it was over while that stays
    /// active; presses, releases and movement always look again.
    /// </summary>
    SceneObject? FindHit(InputSystem input)
    {
        if (!input.PointerPresent || canvases.Count == 0) return null;
        var pos = input.PointerPosition;
        bool resting = rayFrame >= 0 && pos == rayPosition && !input.PointerPressed && !input.PointerReleased
            && (hovered == null || hovered.ActiveInHierarchy);
        rayFrame = Scene.Time.FrameCount;
        rayPosition = pos;
        return resting ? hovered : RaycastSynced(pos);
    }

    void Describe(InputSystem input, SceneObject? hit)
    {
        pointer.Position = input.PointerPosition;
        pointer.Delta = input.PointerDelta;
        pointer.Scroll = input.PointerScroll;
        pointer.Hit = hit;
        pointer.Canvas = (hit != null ? Canvas.Of(hit) : null) ?? (canvases.Count > 0 ? canvases[0] : null);
        pointer.WorldPosition = pointer.Canvas?.ScreenToWorld(input.PointerPosition) ?? Vector3.Zero;
    }

    void Press(InputSystem input, SceneObject? hit)
    {
        pressing = true;
        clickEligible = true;
        pointer.PressPosition = input.PointerPosition;
        pointer.PressHit = hit;
        pointer.Dragging = false;

        ChangeFocus(hit);

        var downTarget = FindHandler<IPointerDown>(hit);
        upTarget = FindHandler<IPointerUp>(hit);
        clickTarget = FindHandler<IPointerClick>(hit);
        dragTarget = FindHandler<IDragMove>(hit);
        if (downTarget != null) Send<IPointerDown>(downTarget, static (h, e) => h.OnPointerDown(e), nameof(IPointerDown.OnPointerDown));
    }

    void Hold(InputSystem input)
    {
        if (!pointer.Dragging && dragTarget != null && Objects.Alive(dragTarget)
            && input.PixelsToReference((input.PointerPosition - pointer.PressPosition).Length()) >= DragThreshold)
        {
            pointer.Dragging = true;
            clickEligible = false;
            if (upTarget != null && upTarget != dragTarget)
            {
                // The drag takes the press over: the pressed element lets go as if released.
                var released = upTarget;
                upTarget = null;
                Send<IPointerUp>(released, static (h, e) => h.OnPointerUp(e), nameof(IPointerUp.OnPointerUp));
            }
            Send<IDragBegin>(dragTarget, static (h, e) => h.OnDragBegin(e), nameof(IDragBegin.OnDragBegin));
        }
        if (pointer.Dragging && dragTarget != null && pointer.Delta != Vector2.Zero)
            Send<IDragMove>(dragTarget, static (h, e) => h.OnDrag(e), nameof(IDragMove.OnDrag));
    }

    void Release(SceneObject? hit)
    {
        pressing = false;
        if (upTarget != null) Send<IPointerUp>(upTarget, static (h, e) => h.OnPointerUp(e), nameof(IPointerUp.OnPointerUp));
        if (clickEligible && clickTarget != null && FindHandler<IPointerClick>(hit) == clickTarget)
            Send<IPointerClick>(clickTarget, static (h, e) => h.OnPointerClick(e), nameof(IPointerClick.OnPointerClick));
        if (pointer.Dragging && dragTarget != null)
            Send<IDragEnd>(dragTarget, static (h, e) => h.OnDragEnd(e), nameof(IDragEnd.OnDragEnd));
        pointer.Dragging = false;
        upTarget = clickTarget = dragTarget = null;
    }

    /// <summary>Exit for the objects left behind, enter for the new ones, up to their common ancestor.</summary>
    void UpdateHover(SceneObject? hit)
    {
        if (hit == hovered) return;
        chain.Clear();
        for (var t = hit?.Transform; t != null; t = t.Parent) chain.Add(t.SceneObject);

        SceneObject? common = null;
        if (hovered != null && Objects.Alive(hovered))
        {
            for (var t = hovered.Transform; t != null; t = t.Parent)
            {
                if (chain.Contains(t.SceneObject)) { common = t.SceneObject; break; }
                SendHere<IPointerExit>(t.SceneObject, static (h, e) => h.OnPointerExit(e), nameof(IPointerExit.OnPointerExit));
            }
        }
        hovered = hit;
        for (int i = 0; i < chain.Count && chain[i] != common; i++)
            SendHere<IPointerEnter>(chain[i], static (h, e) => h.OnPointerEnter(e), nameof(IPointerEnter.OnPointerEnter));
    }

    // ---- finding and calling handlers ----

    /// <summary>The nearest object, from <paramref name="start"/> up, with a live component answering T.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
            if (HasLive<T>(t.SceneObject)) return t.SceneObject;
        return null;
    }

    static bool HasLive<T>(SceneObject o) where T : class
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T && components[i].IsActiveAndEnabled) return true;
        return false;
    }

    void Send<T>(SceneObject target, Action<T, PointerEvent> call, string hook) where T : class
    {
        if (!Objects.Alive(target)) return;
        SendHere(target, call, hook);
    }

    void SendHere<T>(SceneObject target, Action<T, PointerEvent> call, string hook) where T : class
    {
        var components = target.Components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (c is not T handler || !c.IsActiveAndEnabled) continue;
            try { call(handler, pointer); }
            catch (Exception e) { Scene.HookFailed(c, hook, e); }
        }
    }
}

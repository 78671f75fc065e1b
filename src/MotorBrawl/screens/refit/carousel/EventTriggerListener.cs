using MotorBrawl.Engine;

namespace MotorBrawl.Screens;

/// <summary>A per-object relay of pointer events to plain handlers; a press that became a drag is no tap.</summary>
public sealed class EventTriggerListener : Component, IPointerClick, IPointerDown, IPointerEnter, IPointerExit, IPointerUp
{
    public Action<SceneObject>? onClick;
    public Action<SceneObject>? onDown;
    public Action<SceneObject>? onEnter;
    public Action<SceneObject>? onExit;
    public Action<SceneObject>? onUp;

    /// <summary>The object's listener, added when it has none.</summary>
    public static EventTriggerListener Get(SceneObject obj) =>
        obj.GetComponent<EventTriggerListener>() ?? obj.AddComponent<EventTriggerListener>();

    public static EventTriggerListener Get(Transform t) => Get(t.SceneObject);

    public void OnPointerClick(PointerEvent e)
    {
        if (!e.Dragging) onClick?.Invoke(SceneObject);
    }

    public void OnPointerDown(PointerEvent e) => onDown?.Invoke(SceneObject);
    public void OnPointerEnter(PointerEvent e) => onEnter?.Invoke(SceneObject);
    public void OnPointerExit(PointerEvent e) => onExit?.Invoke(SceneObject);
    public void OnPointerUp(PointerEvent e) => onUp?.Invoke(SceneObject);

    // Handlers are code: a copy binds its own.
    protected override void CopyFrom(Component source, CloneMap map) { }
}

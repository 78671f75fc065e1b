namespace MotorBrawl.Engine;

// Pointer hooks a component answers by implementing them. Each event goes to the nearest object,
// from the element under the pointer up through its parents, that has a live component answering
// it; every such component on that object is called, in component order.

public interface IPointerDown { void OnPointerDown(PointerEvent e); }
public interface IPointerUp { void OnPointerUp(PointerEvent e); }

/// <summary>Released over the element that took the press, without a drag in between.</summary>
public interface IPointerClick { void OnPointerClick(PointerEvent e); }

/// <summary>Enter and exit go to every object on the way between the old and the new element under the pointer.</summary>
public interface IPointerEnter { void OnPointerEnter(PointerEvent e); }
public interface IPointerExit { void OnPointerExit(PointerEvent e); }

/// <summary>
/// A press that travels past the drag threshold becomes a drag of the nearest object answering
/// <see cref="IDragMove"/> and no longer clicks; begin and end go to that same object.
/// </summary>
public interface IDragMove { void OnDrag(PointerEvent e); }
public interface IDragBegin { void OnDragBegin(PointerEvent e); }
public interface IDragEnd { void OnDragEnd(PointerEvent e); }

/// <summary>The wheel turned with the pointer over the element; <see cref="PointerEvent.Scroll"/> says how far.</summary>
public interface IPointerScroll { void OnScroll(PointerEvent e); }

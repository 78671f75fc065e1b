using System.Numerics;
using MotorBrawl.Engine;

namespace MotorBrawl.Engine.Tests.UI;

/// <summary>Writes every pointer hook it gets into a journal as "label:Hook".</summary>
public class PointerRecorder : Component, IPointerDown, IPointerUp, IPointerClick, IDragBegin, IDragMove, IDragEnd
{
    public List<string> Journal = new();
    public string Label = "";
    public Vector2 DragTotal;

    void Note(string hook) => Journal.Add($"{Label}:{hook}");

    public void OnPointerDown(PointerEvent e) => Note("Down");
    public void OnPointerUp(PointerEvent e) => Note("Up");
    public void OnPointerClick(PointerEvent e) => Note("Click");
    public void OnDragBegin(PointerEvent e) => Note("DragBegin");
    public void OnDrag(PointerEvent e) { DragTotal += e.Delta; Note("Drag"); }
    public void OnDragEnd(PointerEvent e) => Note("DragEnd");
}

/// <summary>Answers only clicks, so drags pass it by to its parents.</summary>
public class ClickRecorder : Component, IPointerClick
{
    public List<string> Journal = new();
    public string Label = "";
    public void OnPointerClick(PointerEvent e) => Journal.Add($"{Label}:Click");
}

using System.Numerics;

namespace MotorBrawl.Engine;

/// <summary>
/// Decides, for each press that lands on its element (or the element's children), whether the element
/// takes it. With no <see cref="Target"/> every press is taken; with one, presses inside the target's
/// rectangle pass through to whatever lies below and all others are taken. The tutorial overlay uses
/// this so that only its highlighted button can be pressed.
/// </summary>
public class PressFilter : Component
{
    /// <summary>The element whose rectangle lets presses through; null takes every press.</summary>
    public SceneObject? Target { get; set; }

    /// <summary>Whether this element takes a press at a point in UI world units.</summary>
    protected internal virtual bool TakesPress(Vector3 worldPoint)
    {
        if (!Alive(Target)) return true;
        var rect = Target!.GetComponent<RectTransform>();
        return rect == null || !rect.ContainsWorldPoint(worldPoint);
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        Target = map.Maybe(((PressFilter)source).Target);
    }
}

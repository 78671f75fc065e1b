namespace MotorBrawl.Engine;

/// <summary>
/// Lifts its object's branch out of the canvas's child order: the branch is drawn, and hit by
/// presses, right after the canvas's first-level child number <see cref="AfterCanvasChild"/> (a
/// layer), as though it were that layer's last child. A number past the last child draws it last.
/// A branch lifted inside a lifted branch moves with the outer one. Disabled, it draws in place.
/// </summary>
public sealed class DrawAbove : Component
{
    public int AfterCanvasChild { get; set; }

    protected internal override void CopyFrom(Component source, CloneMap map) =>
        AfterCanvasChild = ((DrawAbove)source).AfterCanvasChild;
}

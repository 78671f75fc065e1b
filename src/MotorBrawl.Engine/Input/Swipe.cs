namespace MotorBrawl.Engine;

public enum SwipePhase
{
    /// <summary>No swipe this frame (no touch, a touch that has not travelled far enough, or a still finger).</summary>
    None,
    /// <summary>The finger moved this frame after travelling past the swipe distance.</summary>
    Moving,
    /// <summary>The finger was lifted this frame.</summary>
    Released,
}

public enum SwipeDirection { None, Left, Right, Up, Down }

/// <summary>One frame's swipe: its phase, the way it went, and whether the pointer was over the UI.</summary>
public readonly record struct Swipe(SwipePhase Phase, SwipeDirection Direction, bool OverUI)
{
    public static readonly Swipe Nothing = new(SwipePhase.None, SwipeDirection.None, false);
}

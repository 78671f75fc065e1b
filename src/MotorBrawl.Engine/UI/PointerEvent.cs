using System.Numerics;

namespace MotorBrawl.Engine;

/// <summary>What a pointer hook is told: where the pointer is, where it went down, and what it is doing.</summary>
public sealed class PointerEvent
{
    /// <summary>Screen pixels from the bottom-left corner of the game view.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the current press went down, in screen pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous frame, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Wheel notches turned this frame; positive away from the player (up the page).</summary>
    public float Scroll { get; internal set; }

    /// <summary>The pointer in UI world units (100 reference pixels, origin at the view's centre).</summary>
    public Vector3 WorldPosition { get; internal set; }

    /// <summary>The topmost element under the pointer, or null.</summary>
    public SceneObject? Hit { get; internal set; }

    /// <summary>The element the current press landed on, or null.</summary>
    public SceneObject? PressHit { get; internal set; }

    /// <summary>True from the start of a drag until the press ends.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>The canvas whose units <see cref="WorldPosition"/> is in.</summary>
    public Canvas? Canvas { get; internal set; }
}

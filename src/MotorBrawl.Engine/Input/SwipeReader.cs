using System.Numerics;

namespace MotorBrawl.Engine;

/// <summary>
/// Turns pointer 0 into one swipe reading per frame. A touch becomes a swipe once it has travelled
/// <see cref="StartDistance"/> reference pixels from where it went down; from then on every frame in
/// which it moves reads as moving, in the main direction of that frame's movement. Lifting the finger
/// reads as released (taps included). A held horizontal swipe (the desktop's arrow and A/D keys) reads
/// as moving while held and released when let go, and always counts as over the UI, as a finger on
/// the game view would.
/// </summary>
public sealed class SwipeReader
{
    /// <summary>Travel in reference pixels before a touch counts as a swipe.</summary>
    public const float StartDistance = 20f;

    readonly InputSystem input;
    bool travelled;
    Vector2 start;
    SwipeDirection lastDirection;
    SwipeDirection heldFed, held, heldBefore;

    SwipePhase phase;
    SwipeDirection direction;
    bool fromKeys;
    long overUiFrame = -1;
    bool overUi;

    internal SwipeReader(InputSystem input) => this.input = input;

    /// <summary>This frame's swipe.</summary>
    public Swipe Current
    {
        get
        {
            if (phase == SwipePhase.None) return Swipe.Nothing;
            return new Swipe(phase, direction, fromKeys || OverUiNow());
        }
    }

    /// <summary>The desktop's held swipe keys: the direction held now, or <see cref="SwipeDirection.None"/>.</summary>
    public void FeedHeldSwipe(SwipeDirection held) => heldFed = held;

    /// <summary>Reads the latched pointer once per frame (called by the input system).</summary>
    internal void Advance()
    {
        heldBefore = held;
        held = heldFed;
        phase = SwipePhase.None;
        direction = SwipeDirection.None;
        fromKeys = false;

        if (input.PointerPressed)
        {
            travelled = false;
            start = input.PointerPosition;
            lastDirection = SwipeDirection.None;
        }
        else if (input.PointerHeld)
        {
            var pos = input.PointerPosition;
            if (!travelled && input.PixelsToReference((pos - start).Length()) >= StartDistance) travelled = true;
            var delta = input.PointerDelta;
            if (travelled && delta != Vector2.Zero)
            {
                lastDirection = DirectionOf(delta);
                phase = SwipePhase.Moving;
                direction = lastDirection;
            }
        }
        else if (input.PointerReleased)
        {
            phase = SwipePhase.Released;
            direction = lastDirection;
            travelled = false;
        }

        if (phase != SwipePhase.None) return;
        if (held != SwipeDirection.None)
        {
            phase = SwipePhase.Moving;
            direction = held;
            fromKeys = true;
        }
        else if (heldBefore != SwipeDirection.None)
        {
            phase = SwipePhase.Released;
            direction = heldBefore;
            fromKeys = true;
        }
    }

    static SwipeDirection DirectionOf(Vector2 d) =>
        MathF.Abs(d.X) >= MathF.Abs(d.Y)
            ? (d.X < 0 ? SwipeDirection.Left : SwipeDirection.Right)
            : (d.Y < 0 ? SwipeDirection.Down : SwipeDirection.Up);

    bool OverUiNow()
    {
        var frame = input.Scene.Time.FrameCount;
        if (overUiFrame != frame)
        {
            overUiFrame = frame;
            overUi = input.Scene.FindSystem<UIEventSystem>()?.IsOverUI(input.PointerPosition) ?? false;
        }
        return overUi;
    }
}

using System.Numerics;

namespace MotorBrawl.Engine;

/// <summary>The current host's pointer, keyboard and swipe, as game code polls them.</summary>
public static class Input
{
    public static InputSystem System => Host.Current.Scene.System<InputSystem>();

    /// <summary>Pointer 0 in screen pixels from the bottom-left corner of the game view.</summary>
    public static Vector2 PointerPosition => System.PointerPosition;

    /// <summary>The primary press went down this frame.</summary>
    public static bool PointerPressed => System.PointerPressed;

    public static bool PointerHeld => System.PointerHeld;

    /// <summary>The primary press came up this frame.</summary>
    public static bool PointerReleased => System.PointerReleased;

    public static bool GetKey(Key key) => System.GetKey(key);
    public static bool GetKeyDown(Key key) => System.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => System.GetKeyUp(key);

    /// <summary>This frame's swipe reading.</summary>
    public static Swipe Swipe => System.Swipe.Current;
}

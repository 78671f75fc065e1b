using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace MotorBrawl.Engine.Desktop;

/// <summary>
/// Feeds the engine the window's mouse (pointer 0, in game-view pixels from the bottom-left) and its
/// wheel, the keys it knows, typed text with the editing keys, and the arrow and A/D keys as held
/// horizontal swipes.
/// </summary>
internal sealed class DesktopInput
{
    static readonly (Key Engine, Keys Xna)[] KeyPairs = BuildKeyPairs();
    // MonoGame counts the wheel in the units of a notch's WHEEL_DELTA.
    const float WheelUnitsPerNotch = 120f;

    readonly List<char> typed = new();
    readonly ClickLatch clicks = new();
    int wheelSeen;

    /// <summary>Starts watching the window's presses between polls; once SDL is up (from the game's initialisation).</summary>
    public void Attach() => SdlButtonWatch.Attach(clicks);

    public void Detach() => SdlButtonWatch.Detach();

    /// <summary>Characters typed in the window since the last feed (the window's text events, which bring Back and Enter as their control characters, repeats included).</summary>
    public void OnTextInput(char c)
    {
        if (c != '\0') typed.Add(c);
    }

    public void Feed(InputSystem input, GameWindow window, KeyboardState keyboard, bool windowActive)
    {
        foreach (var (engine, xna) in KeyPairs) input.FeedKey(engine, windowActive && keyboard.IsKeyDown(xna));

        if (typed.Count > 0)
        {
            foreach (var c in typed) input.FeedText(c);
            typed.Clear();
        }

        bool left = windowActive && (keyboard.IsKeyDown(Keys.Left) || keyboard.IsKeyDown(Keys.A));
        bool right = windowActive && (keyboard.IsKeyDown(Keys.Right) || keyboard.IsKeyDown(Keys.D));
        // Both held cancel out, as two thumbs pushing against each other would.
        input.Swipe.FeedHeldSwipe(left == right ? SwipeDirection.None : left ? SwipeDirection.Left : SwipeDirection.Right);

        var mouse = Mouse.GetState(window);
        float notches = (mouse.ScrollWheelValue - wheelSeen) / WheelUnitsPerNotch;
        wheelSeen = mouse.ScrollWheelValue;
        var bounds = window.ClientBounds;
        var reading = SdlMouse.Read(window.Handle) ?? Polled(mouse, bounds);
        var (pressed, x, y) = clicks.Resolve(reading.LeftDown, reading.X, reading.Y);
        bool inside = reading.InWindow && x >= 0 && y >= 0 && x < bounds.Width && y < bounds.Height;
        bool down = windowActive && pressed;
        // A press dragged out of the window stays held until it is let go.
        if (!inside && !down)
        {
            input.FeedPointerGone();
            return;
        }
        input.FeedPointer(input.Screen.WindowToScreen(new System.Numerics.Vector2(x, y)), down);
        if (notches != 0f) input.FeedScroll(notches);
    }

    /// <summary>MonoGame's own poll, where SDL's window state cannot be had: over the window when inside its client area.</summary>
    static MouseReading Polled(MouseState mouse, Rectangle bounds) =>
        new(mouse.X >= 0 && mouse.Y >= 0 && mouse.X < bounds.Width && mouse.Y < bounds.Height, mouse.LeftButton == ButtonState.Pressed, mouse.X, mouse.Y);

    static (Key, Keys)[] BuildKeyPairs()
    {
        // The engine's key names are MonoGame's for every key the game reads.
        var pairs = new List<(Key, Keys)>();
        foreach (var key in Enum.GetValues<Key>())
            if (key != Key.None && Enum.TryParse<Keys>(key.ToString(), out var xna)) pairs.Add((key, xna));
        return pairs.ToArray();
    }
}

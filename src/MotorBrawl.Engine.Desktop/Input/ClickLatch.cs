namespace MotorBrawl.Engine.Desktop;

/// <summary>
/// Keeps a press of the left button the window saw between two polls of the mouse, so that a click
/// quicker than a frame (pressed and let go before the next poll) still reaches the game as a press
/// this frame and a release the next.
/// </summary>
internal sealed class ClickLatch
{
    readonly object gate = new();
    bool pressed;
    int pressX, pressY;

    /// <summary>The button went down at this point of the window (from the window's event stream).</summary>
    public void OnPress(int x, int y)
    {
        lock (gate)
        {
            pressed = true;
            pressX = x;
            pressY = y;
        }
    }

    /// <summary>The button and point to feed this frame: a press since the last poll holds for this frame even when the button is already up again.</summary>
    public (bool Down, int X, int Y) Resolve(bool polledDown, int x, int y)
    {
        lock (gate)
        {
            bool latched = pressed;
            pressed = false;
            return latched && !polledDown ? (true, pressX, pressY) : (polledDown, x, y);
        }
    }
}

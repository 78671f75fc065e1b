using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace MotorBrawl.Engine.Desktop;

// F11: a borderless window over the whole display the window is on. Whether it comes, and when, is the
// window manager's to say, and without one it never does: a request not granted within a grace leaves
// the window as it was, so the frame never stands cropped in a window of another size.
public sealed partial class DesktopGame
{
    /// <summary>How the log says a request was not granted.</summary>
    internal const string FullScreenRefused = "full screen was not granted";

    /// <summary>How long a window manager may take to put the window over the display.</summary>
    static readonly TimeSpan FullScreenGrace = TimeSpan.FromSeconds(1);

    bool f11Down, f11Pressed;
    Stopwatch? fullScreenAsked;
    Point fullScreenSize;

    /// <summary>True from a full-screen request until the window fills the display or is put back.</summary>
    bool FullScreenPending => fullScreenAsked != null;

    /// <summary>F11 from the window's key events, so that a tap quicker than a frame counts; a held key's repeats do not.</summary>
    void OnFullScreenKey(Keys key, bool down)
    {
        if (key != Keys.F11) return;
        if (down && !f11Down) f11Pressed = true;
        f11Down = down;
    }

    /// <summary>Once a frame: the F11 tapped since the last, then the answer to a request still waiting.</summary>
    void HandleFullScreen()
    {
        if (f11Pressed && IsActive)
        {
            if (graphics.IsFullScreen) LeaveFullScreen();
            else EnterFullScreen();
        }
        f11Pressed = false;
        if (fullScreenAsked == null) return;
        var bounds = Window.ClientBounds;
        var real = SdlWindowSize.RealSizeOf(Window.Handle) ?? (bounds.Width, bounds.Height);
        if (real == (fullScreenSize.X, fullScreenSize.Y))
        {
            fullScreenAsked = null;
            WindowResized();
        }
        else if (fullScreenAsked.Elapsed >= FullScreenGrace)
        {
            Host.Log.Write(LogLevel.Warning, $"{FullScreenRefused} (the window is {real.Item1}x{real.Item2}, the display {fullScreenSize.X}x{fullScreenSize.Y}); the window stays as it was");
            LeaveFullScreen();
        }
    }

    void EnterFullScreen()
    {
        windowedSize = new Point(Math.Max(1, Window.ClientBounds.Width), Math.Max(1, Window.ClientBounds.Height));
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var display = SdlWindowSize.DisplayOf(Window.Handle) ?? (mode.Width, mode.Height);
        fullScreenSize = new Point(display.Width, display.Height);
        ApplyWindow(fullScreenSize, fullScreen: true);
        fullScreenAsked = Stopwatch.StartNew();
    }

    void LeaveFullScreen()
    {
        fullScreenAsked = null;
        ApplyWindow(windowedSize, fullScreen: false);
        WindowResized();
    }

    void ApplyWindow(Point size, bool fullScreen)
    {
        resizing = true;
        try
        {
            graphics.IsFullScreen = fullScreen;
            graphics.PreferredBackBufferWidth = size.X;
            graphics.PreferredBackBufferHeight = size.Y;
            graphics.ApplyChanges();
        }
        finally { resizing = false; }
    }
}

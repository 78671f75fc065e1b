using System.Numerics;

namespace MotorBrawl.Engine;

/// <summary>
/// The window and the game view inside it. The view keeps 9:16 and is centred with bars on the long
/// side; the game's "screen" is that view: <see cref="Width"/> and <see cref="Height"/> are its pixels
/// and pointer positions are pixels from its bottom-left corner.
/// </summary>
public sealed class ScreenState
{
    public const int DefaultWidth = 1080;
    public const int DefaultHeight = 1920;
    public const float AspectWidth = 9f;
    public const float AspectHeight = 16f;

    public ScreenState() => SetWindowSize(DefaultWidth, DefaultHeight);

    public int WindowWidth { get; private set; }
    public int WindowHeight { get; private set; }

    /// <summary>The game view in window pixels, from the window's bottom-left corner.</summary>
    public Rect View { get; private set; }

    /// <summary>Width of the game view in pixels.</summary>
    public int Width { get; private set; }

    /// <summary>Height of the game view in pixels.</summary>
    public int Height { get; private set; }

    /// <summary>Set by the desktop when the window opens or changes size; a minimised window counts as one pixel.</summary>
    public void SetWindowSize(int width, int height)
    {
        WindowWidth = Math.Max(1, width);
        WindowHeight = Math.Max(1, height);
        float w = WindowWidth, h = WindowHeight;
        float vw, vh;
        if (w * AspectHeight > h * AspectWidth) { vh = h; vw = MathF.Floor(h * AspectWidth / AspectHeight); }
        else { vw = w; vh = MathF.Floor(w * AspectHeight / AspectWidth); }
        vw = Math.Max(1f, vw);
        vh = Math.Max(1f, vh);
        View = new Rect(MathF.Floor((w - vw) / 2f), MathF.Floor((h - vh) / 2f), vw, vh);
        Width = (int)vw;
        Height = (int)vh;
    }

    /// <summary>A window point with the window's top-left origin (as mice report it) in screen pixels.</summary>
    public Vector2 WindowToScreen(Vector2 windowTopLeft) =>
        new(windowTopLeft.X - View.X, WindowHeight - windowTopLeft.Y - View.Y);

    /// <summary>A screen point back in window pixels with the window's top-left origin.</summary>
    public Vector2 ScreenToWindow(Vector2 screen) =>
        new(screen.X + View.X, WindowHeight - (screen.Y + View.Y));
}

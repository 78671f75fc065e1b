using System.Numerics;

namespace MotorBrawl.Engine;

/// <summary>
/// Scripted input for tests: taps, drags, the wheel and keys fed through the same path as the desktop's mouse
/// and keyboard, one frame stepped per input change.
/// </summary>
public static class InputInjection
{
    /// <summary>Frames a drag takes between press and release unless told otherwise.</summary>
    public const int DefaultDragFrames = 10;

    static InputSystem InputOf(Host host) => host.Scene.System<InputSystem>();

    /// <summary>The screen point at the centre of the UI element at a full path ("UIRoot/UICanvas/…").</summary>
    public static Vector2 ScreenPointOf(this Host host, string path)
    {
        host.MakeCurrent();
        var obj = host.Scene.FindByPath(path) ?? throw new ArgumentException($"no object at {path}");
        var rect = obj.GetComponent<RectTransform>() ?? throw new ArgumentException($"{path} is not a UI element");
        var canvas = Canvas.Of(obj) ?? throw new ArgumentException($"{path} is not under a canvas");
        return canvas.WorldToScreen(rect.GetWorldCorners().Center);
    }

    /// <summary>Presses and releases over the element at a full path (two frames).</summary>
    public static void TapPath(this Host host, string path) => host.Tap(host.ScreenPointOf(path));

    /// <summary>Presses and releases at a screen point (two frames).</summary>
    public static void Tap(this Host host, Vector2 screen)
    {
        host.PointerDown(screen);
        host.PointerUp(screen);
    }

    /// <summary>Presses at <paramref name="from"/>, moves in even steps to <paramref name="to"/>, releases there.</summary>
    public static void Drag(this Host host, Vector2 from, Vector2 to, int frames = DefaultDragFrames)
    {
        host.PointerDown(from);
        for (int i = 1; i <= frames; i++) host.PointerMove(Vector2.Lerp(from, to, i / (float)frames));
        host.PointerUp(to);
    }

    public static void PointerDown(this Host host, Vector2 screen) => Feed(host, screen, true);
    public static void PointerMove(this Host host, Vector2 screen) => Feed(host, screen, InputOf(host).PointerHeld);
    public static void PointerUp(this Host host, Vector2 screen) => Feed(host, screen, false);

    /// <summary>Turns the wheel by <paramref name="notches"/> (positive up the page) with the pointer at a screen point (one frame).</summary>
    public static void Scroll(this Host host, Vector2 screen, float notches)
    {
        InputOf(host).FeedScroll(notches);
        host.PointerMove(screen);
    }

    /// <summary>
    /// Holds a key for <paramref name="frames"/> frames, then lets it go (one more frame). Back and Enter
    /// also type their control character as they go down, as a window's key press does.
    /// </summary>
    public static void HoldKey(this Host host, Key key, int frames = 1)
    {
        InputOf(host).FeedKey(key, true);
        if (key == Key.Back) InputOf(host).FeedText(InputSystem.TypedBack);
        else if (key == Key.Enter) InputOf(host).FeedText(InputSystem.TypedEnter);
        host.StepFrames(frames);
        InputOf(host).FeedKey(key, false);
        host.StepFrame();
    }

    /// <summary>Types text into the focused field (one frame).</summary>
    public static void Type(this Host host, string text)
    {
        InputOf(host).FeedText(text);
        host.StepFrame();
    }

    static void Feed(Host host, Vector2 screen, bool down)
    {
        host.MakeCurrent();
        InputOf(host).FeedPointer(screen, down);
        host.StepFrame();
    }
}

using System.Numerics;
using System.Text;

namespace MotorBrawl.Engine;

/// <summary>
/// Pointer 0 with its wheel, the keyboard, typed text, the screen and the swipe reader of one scene. The desktop
/// (or a test) feeds the current state between frames; at the start of each frame the state is
/// latched, so a whole frame sees one pointer position and one set of key edges.
/// </summary>
public sealed class InputSystem : SceneSystem
{
    static readonly int KeyCount = Enum.GetValues<Key>().Length;

    readonly bool[] keysFed = new bool[KeyCount], keys = new bool[KeyCount], keysBefore = new bool[KeyCount];
    readonly StringBuilder textFed = new();
    Vector2 positionFed;
    bool downFed, presentFed;
    float scrollFed;

    bool down, downBefore;
    long latchedFrame = -1;

    public InputSystem() => Swipe = new SwipeReader(this);

    public ScreenState Screen { get; } = new();
    public SwipeReader Swipe { get; }

    // ---- feeding (desktop and tests) ----

    /// <summary>Pointer 0 now: position in screen pixels (bottom-left origin) and whether it is down.</summary>
    public void FeedPointer(Vector2 screenPosition, bool isDown)
    {
        positionFed = screenPosition;
        downFed = isDown;
        presentFed = true;
    }

    /// <summary>The mouse left the window (a lifted finger on a touch screen); a held press is let go.</summary>
    public void FeedPointerGone()
    {
        downFed = false;
        presentFed = false;
    }

    /// <summary>Wheel notches turned since the last frame over the pointer; positive away from the player (up the page).</summary>
    public void FeedScroll(float notches) => scrollFed += notches;

    public void FeedKey(Key key, bool isDown)
    {
        if (key != Key.None) keysFed[(int)key] = isDown;
    }

    /// <summary>
    /// Characters typed since the last frame, for the focused text input, in the order the keyboard gave
    /// them; the editing keys come as their control characters (<see cref="TypedBack"/>, <see cref="TypedEnter"/>),
    /// each press and each repeat of a held key once.
    /// </summary>
    public void FeedText(string text) => textFed.Append(text);

    public void FeedText(char c) => textFed.Append(c);

    // ---- latched state, read by game code during the frame ----

    public bool PointerPresent { get; private set; }
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Movement since the previous frame, in screen pixels.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>Wheel notches turned before this frame; positive away from the player (up the page).</summary>
    public float PointerScroll { get; private set; }

    public bool PointerPressed => down && !downBefore;
    public bool PointerHeld => down;
    public bool PointerReleased => !down && downBefore;

    public bool GetKey(Key key) => keys[(int)key];
    public bool GetKeyDown(Key key) => keys[(int)key] && !keysBefore[(int)key];
    public bool GetKeyUp(Key key) => !keys[(int)key] && keysBefore[(int)key];

    /// <summary>What Back types: the last character goes.</summary>
    public const char TypedBack = '\b';

    /// <summary>What Enter types: the edit ends.</summary>
    public const char TypedEnter = '\r';

    /// <summary>Text typed before this frame, editing keys included ("" when none).</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>A length in screen pixels in reference pixels of the 1080 × 1920 layout.</summary>
    public float PixelsToReference(float pixels) => pixels * Canvas.ReferenceHeight / Screen.Height;

    protected internal override void BeginFrame() => Latch();

    /// <summary>Takes this frame's state once; later calls in the same frame do nothing.</summary>
    internal void Latch()
    {
        var frame = Scene.Time.FrameCount;
        if (latchedFrame == frame) return;
        latchedFrame = frame;

        downBefore = down;
        down = downFed;
        var previous = PointerPosition;
        PointerPosition = positionFed;
        PointerDelta = PointerPresent && presentFed ? positionFed - previous : Vector2.Zero;
        PointerPresent = presentFed || down;
        PointerScroll = scrollFed;
        scrollFed = 0f;

        Array.Copy(keys, keysBefore, KeyCount);
        Array.Copy(keysFed, keys, KeyCount);

        if (textFed.Length > 0)
        {
            TypedText = textFed.ToString();
            textFed.Clear();
        }
        else TypedText = "";

        Swipe.Advance();
    }
}

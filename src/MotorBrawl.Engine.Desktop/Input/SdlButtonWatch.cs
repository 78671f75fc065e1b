using System.Runtime.InteropServices;

namespace MotorBrawl.Engine.Desktop;

/// <summary>
/// Watches the window's SDL event stream (MonoGame's own SDL2) for left-button presses and hands them
/// to a <see cref="ClickLatch"/>: MonoGame's mouse state is polled once a frame and would miss a press
/// released before the poll. Where SDL cannot be reached the latch stays empty and polling alone drives.
/// </summary>
internal static class SdlButtonWatch
{
    internal const string Library = "libSDL2-2.0.so.0";
    const uint MouseButtonDown = 0x401;
    const byte LeftButton = 1;
    // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), button, state, clicks, padding, x, y.
    const int ButtonOffset = 16;
    const int XOffset = 20;
    const int YOffset = 24;

    delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    static readonly EventFilter Filter = OnEvent;
    static readonly IntPtr FilterPointer = Marshal.GetFunctionPointerForDelegate(Filter);
    static ClickLatch? latch;

    /// <summary>Starts feeding <paramref name="target"/>; false (and polling alone) when SDL is not there.</summary>
    public static bool Attach(ClickLatch target)
    {
        latch = target;
        try
        {
            SDL_AddEventWatch(FilterPointer, IntPtr.Zero);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            latch = null;
            return false;
        }
    }

    public static void Detach()
    {
        if (latch == null) return;
        latch = null;
        try { SDL_DelEventWatch(FilterPointer, IntPtr.Zero); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        if (latch is { } target && (uint)Marshal.ReadInt32(sdlEvent) == MouseButtonDown && Marshal.ReadByte(sdlEvent, ButtonOffset) == LeftButton)
            target.OnPress(Marshal.ReadInt32(sdlEvent, XOffset), Marshal.ReadInt32(sdlEvent, YOffset));
        return 1;
    }

    [DllImport(Library)] static extern void SDL_AddEventWatch(IntPtr filter, IntPtr userData);
    [DllImport(Library)] static extern void SDL_DelEventWatch(IntPtr filter, IntPtr userData);
}

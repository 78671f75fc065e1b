using System.Runtime.InteropServices;

namespace MotorBrawl.Engine.Desktop;

/// <summary>The pointer as the window has it this poll: over it (or held from a press in it), the left button, window pixels from the top-left.</summary>
internal readonly record struct MouseReading(bool InWindow, bool LeftDown, int X, int Y);

/// <summary>
/// SDL's mouse state for our window (MonoGame's own SDL2): what the window's events left, which follows
/// the pointer however it was moved. MonoGame's polled state is SDL's global one, which X11 refreshes
/// only on raw device input, so a pointer moved by a tool or a warp stays at its press point there.
/// </summary>
internal static class SdlMouse
{
    const uint LeftMask = 1;
    static bool unreachable;

    /// <summary>The pointer for <paramref name="window"/> (its SDL window), or null where SDL cannot be reached.</summary>
    public static MouseReading? Read(IntPtr window)
    {
        if (unreachable) return null;
        try
        {
            uint buttons = SDL_GetMouseState(out int x, out int y);
            // A press made in the window keeps it the mouse's window until it is let go, wherever the pointer goes.
            bool ours = window != IntPtr.Zero && SDL_GetMouseFocus() == window;
            return new MouseReading(ours, ours && (buttons & LeftMask) != 0, x, y);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unreachable = true;
            return null;
        }
    }

    [DllImport(SdlButtonWatch.Library)] static extern uint SDL_GetMouseState(out int x, out int y);
    [DllImport(SdlButtonWatch.Library)] static extern IntPtr SDL_GetMouseFocus();
}

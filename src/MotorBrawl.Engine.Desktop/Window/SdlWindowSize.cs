using System.Runtime.InteropServices;

namespace MotorBrawl.Engine.Desktop;

/// <summary>
/// Sizes the window system itself reports, through MonoGame's own SDL2: the display a window is on, and
/// the size an X11 window really has. After a full-screen request SDL takes the display's size as the
/// window's whether or not a window manager granted it (without one, none does); the X server knows.
/// </summary>
internal static class SdlWindowSize
{
    const string X11Library = "libX11.so.6";
    const int X11Subsystem = 2;
    // SDL_SysWMinfo: a three-byte version, the subsystem (int), then for X11 the display and the window.
    const int SubsystemOffset = 4;
    const int DisplayOffset = 8;
    const int WindowOffset = 16;
    const int WmInfoSize = 128;
    // SDL_DisplayMode: format, then w and h.
    const int ModeWidthOffset = 4;
    const int ModeHeightOffset = 8;
    const int ModeSize = 32;
    // XWindowAttributes: x, y, width, height first; the whole is well under this.
    const int AttributesWidthOffset = 8;
    const int AttributesHeightOffset = 12;
    const int AttributesSize = 256;

    /// <summary>The desktop size of the display the window is on, or null where SDL cannot say.</summary>
    public static (int Width, int Height)? DisplayOf(IntPtr window)
    {
        var mode = Marshal.AllocHGlobal(ModeSize);
        try
        {
            int index = SDL_GetWindowDisplayIndex(window);
            if (index < 0 || SDL_GetDesktopDisplayMode(index, mode) != 0) return null;
            return (Marshal.ReadInt32(mode, ModeWidthOffset), Marshal.ReadInt32(mode, ModeHeightOffset));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return null; }
        finally { Marshal.FreeHGlobal(mode); }
    }

    /// <summary>The client size the X server gives the window, or null when it is not an X11 window (then SDL's word stands).</summary>
    public static (int Width, int Height)? RealSizeOf(IntPtr window)
    {
        var info = Marshal.AllocHGlobal(WmInfoSize);
        var attributes = Marshal.AllocHGlobal(AttributesSize);
        try
        {
            for (int i = 0; i < WmInfoSize; i++) Marshal.WriteByte(info, i, 0);
            SDL_GetVersion(info);
            if (SDL_GetWindowWMInfo(window, info) == 0 || Marshal.ReadInt32(info, SubsystemOffset) != X11Subsystem) return null;
            var display = Marshal.ReadIntPtr(info, DisplayOffset);
            var xWindow = Marshal.ReadIntPtr(info, WindowOffset);
            if (XGetWindowAttributes(display, xWindow, attributes) == 0) return null;
            return (Marshal.ReadInt32(attributes, AttributesWidthOffset), Marshal.ReadInt32(attributes, AttributesHeightOffset));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return null; }
        finally
        {
            Marshal.FreeHGlobal(info);
            Marshal.FreeHGlobal(attributes);
        }
    }

    [DllImport(SdlButtonWatch.Library)] static extern int SDL_GetWindowDisplayIndex(IntPtr window);
    [DllImport(SdlButtonWatch.Library)] static extern int SDL_GetDesktopDisplayMode(int displayIndex, IntPtr mode);
    [DllImport(SdlButtonWatch.Library)] static extern void SDL_GetVersion(IntPtr version);
    [DllImport(SdlButtonWatch.Library)] static extern int SDL_GetWindowWMInfo(IntPtr window, IntPtr info);
    [DllImport(X11Library)] static extern int XGetWindowAttributes(IntPtr display, IntPtr window, IntPtr attributes);
}

using System.Diagnostics;
using System.Runtime.InteropServices;

namespace MotorBrawl.Desktop.Tests.PlayThrough;

/// <summary>
/// A virtual X display of its own and a player's hands on it: the pointer, its wheel and keys through
/// xdotool, and the window manager's close (the WM_DELETE_WINDOW message a close button sends). The
/// screen is larger than the window, so the pointer can be off the window. Without a window manager the
/// window opens in the middle; with one (openbox) it is placed, framed and can be made full screen.
/// </summary>
public sealed class XSession : IDisposable
{
    /// <summary>The game window's size.</summary>
    public const int Width = 540;
    public const int Height = 960;
    public const int ScreenWidth = 720;
    public const int ScreenHeight = 1100;
    // xdotool's wheel buttons.
    const string WheelUp = "4", WheelDown = "5";
    const string WindowManager = "openbox";
    static readonly TimeSpan WindowManagerWait = TimeSpan.FromSeconds(20);
    readonly Process xvfb;
    Process? manager;

    public string Display { get; }

    XSession(Process xvfb, string display)
    {
        this.xvfb = xvfb;
        Display = display;
    }

    /// <summary>Whether a window manager runs on the display.</summary>
    public bool Managed => manager != null;

    /// <summary>Why no session can be opened here (no Xvfb or xdotool), or null.</summary>
    public static string? Missing =>
        !OnPath("Xvfb") ? "no Xvfb (.ci/run installs it)" :
        !OnPath("xdotool") ? "no xdotool (.ci/run installs it)" :
        !OnPath(WindowManager) ? $"no {WindowManager} (.ci/run installs it)" : null;

    /// <summary>Starts the display, with a window manager once it has taken the screen when asked; the display keeps going between clients (a reset would put the pointer back in the middle).</summary>
    public static XSession Start(bool windowManager = false)
    {
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", $"{ScreenWidth}x{ScreenHeight}x24", "-nolisten", "tcp", "-noreset" }) start.ArgumentList.Add(a);
        var process = Process.Start(start)!;
        _ = process.StandardError.ReadToEndAsync();
        // Xvfb writes the display number it took once it accepts clients.
        var number = process.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number)) throw new InvalidOperationException("Xvfb did not start");
        var session = new XSession(process, ":" + number.Trim());
        if (windowManager) session.StartWindowManager();
        return session;
    }

    void StartWindowManager()
    {
        var start = new ProcessStartInfo(WindowManager) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Display;
        manager = Process.Start(start)!;
        _ = manager.StandardOutput.ReadToEndAsync();
        _ = manager.StandardError.ReadToEndAsync();
        // A window manager that has taken the screen names itself on the root window.
        var clock = Stopwatch.StartNew();
        while (!RootHas("_NET_SUPPORTING_WM_CHECK"))
        {
            if (clock.Elapsed > WindowManagerWait || manager.HasExited) throw new InvalidOperationException($"{WindowManager} did not take the screen");
            Thread.Sleep(50);
        }
    }

    bool RootHas(string property) => WithDisplay(display =>
    {
        var atom = XInternAtom(display, property, true);
        if (atom == IntPtr.Zero) return false;
        int status = XGetWindowProperty(display, XDefaultRootWindow(display), atom, 0, 1, false, IntPtr.Zero, out _, out _, out var items, out _, out var data);
        if (data != IntPtr.Zero) XFree(data);
        return status == 0 && items != 0;
    });

    /// <summary>Gives the window the keyboard, as a click on it would: through the window manager when there is one.</summary>
    public void Focus(string window) => Tool(Managed ? "windowactivate" : "windowfocus", "--sync", window);

    /// <summary>The window's place on the screen (its inside, without a frame) and its size.</summary>
    public (int X, int Y, int Width, int Height) Geometry(string window) => WithDisplay(display =>
    {
        var w = (IntPtr)long.Parse(window);
        var attributes = new byte[AttributesSize];
        XGetWindowAttributes(display, w, attributes);
        XTranslateCoordinates(display, w, XDefaultRootWindow(display), 0, 0, out int x, out int y, out _);
        return (x, y, BitConverter.ToInt32(attributes, AttributesWidthOffset), BitConverter.ToInt32(attributes, AttributesHeightOffset));
    });

    /// <summary>Where the pointer is in the window's pixels.</summary>
    public (int X, int Y) PointerIn(string window) => WithDisplay(display =>
    {
        XQueryPointer(display, (IntPtr)long.Parse(window), out _, out _, out _, out _, out int x, out int y, out _);
        return (x, y);
    });

    T WithDisplay<T>(Func<IntPtr, T> use)
    {
        var display = XOpenDisplay(Display);
        if (display == IntPtr.Zero) throw new InvalidOperationException($"cannot open display {Display}");
        try { return use(display); }
        finally { XCloseDisplay(display); }
    }

    /// <summary>Runs xdotool on this display; its output.</summary>
    public string Tool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = Display;
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return output.Trim();
    }

    /// <summary>The window with that title, or null when it is not mapped yet.</summary>
    public string? FindWindow(string title)
    {
        var found = Tool("search", "--name", "^" + title + "$");
        return found.Length == 0 ? null : found.Split('\n')[0];
    }

    /// <summary>A press held a fifth of a second at a point of the window, as a finger or a slow click gives.</summary>
    public void Press(string window, int x, int y)
    {
        MoveTo(window, x, y);
        Tool("mousedown", "1");
        Thread.Sleep(200);
        Tool("mouseup", "1");
    }

    /// <summary>Presses the left button at a point of the window and keeps it down.</summary>
    public void Down(string window, int x, int y)
    {
        MoveTo(window, x, y);
        Tool("mousedown", "1");
    }

    /// <summary>
    /// Moves the pointer to a point of the window (outside it for points beyond its edges) as a warp does;
    /// from the window's inside as the X server places it (xdotool's own window offset counts a frame in).
    /// </summary>
    public void MoveTo(string window, int x, int y)
    {
        var g = Geometry(window);
        MoveOnScreen(g.X + x, g.Y + y);
    }

    /// <summary>Moves the pointer to a point of the screen.</summary>
    public void MoveOnScreen(int x, int y) => Tool("mousemove", "--", x.ToString(), y.ToString());

    public void Up() => Tool("mouseup", "1");

    /// <summary>One notch of the wheel where the pointer is: down the page or up it.</summary>
    public void Wheel(bool down) => Tool("click", down ? WheelDown : WheelUp);

    /// <summary>A quick click, pressed and let go within a few milliseconds, as a mouse or a touchpad tap gives.</summary>
    public void Click(string window, int x, int y)
    {
        MoveTo(window, x, y);
        Tool("click", "1");
    }

    /// <summary>Asks the window to close as its close button does: the WM_DELETE_WINDOW protocol message.</summary>
    public void Close(string window) => WithDisplay(display =>
    {
        var ev = new ClientMessage
        {
            Type = ClientMessageType,
            Window = (IntPtr)long.Parse(window),
            MessageType = XInternAtom(display, "WM_PROTOCOLS", false),
            Format = 32,
            Data0 = XInternAtom(display, "WM_DELETE_WINDOW", false),
            Data1 = IntPtr.Zero,
        };
        XSendEvent(display, ev.Window, false, 0, ref ev);
        return XFlush(display);
    });

    const int ClientMessageType = 33;
    // XWindowAttributes begins x, y, width, height; the whole is well under the buffer's size.
    const int AttributesWidthOffset = 8, AttributesHeightOffset = 12, AttributesSize = 256;

    [StructLayout(LayoutKind.Explicit, Size = 192)]
    struct ClientMessage
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(8)] public IntPtr Serial;
        [FieldOffset(16)] public int SendEvent;
        [FieldOffset(24)] public IntPtr DisplayHandle;
        [FieldOffset(32)] public IntPtr Window;
        [FieldOffset(40)] public IntPtr MessageType;
        [FieldOffset(48)] public int Format;
        [FieldOffset(56)] public IntPtr Data0;
        [FieldOffset(64)] public IntPtr Data1;
    }

    [DllImport("libX11.so.6")] static extern IntPtr XOpenDisplay(string name);
    [DllImport("libX11.so.6")] static extern IntPtr XInternAtom(IntPtr display, string name, bool onlyIfExists);
    [DllImport("libX11.so.6")] static extern int XSendEvent(IntPtr display, IntPtr window, bool propagate, long mask, ref ClientMessage ev);
    [DllImport("libX11.so.6")] static extern int XFlush(IntPtr display);
    [DllImport("libX11.so.6")] static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport("libX11.so.6")] static extern int XGetWindowAttributes(IntPtr display, IntPtr window, byte[] attributes);
    [DllImport("libX11.so.6")]
    static extern bool XTranslateCoordinates(IntPtr display, IntPtr from, IntPtr to, int x, int y, out int toX, out int toY, out IntPtr child);
    [DllImport("libX11.so.6")]
    static extern bool XQueryPointer(IntPtr display, IntPtr window, out IntPtr root, out IntPtr child, out int rootX, out int rootY,
        out int windowX, out int windowY, out uint mask);
    [DllImport("libX11.so.6")] static extern int XFree(IntPtr data);
    [DllImport("libX11.so.6")]
    static extern int XGetWindowProperty(IntPtr display, IntPtr window, IntPtr property, long offset, long length, bool delete, IntPtr type,
        out IntPtr actualType, out int actualFormat, out ulong items, out ulong bytesAfter, out IntPtr data);
    [DllImport("libX11.so.6")] static extern int XCloseDisplay(IntPtr display);

    static bool OnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(d => File.Exists(Path.Combine(d, name)));

    public void Dispose()
    {
        try
        {
            if (manager is { HasExited: false }) manager.Kill();
            manager?.WaitForExit();
        }
        catch (InvalidOperationException) { }
        manager?.Dispose();
        try
        {
            if (!xvfb.HasExited) xvfb.Kill();
            xvfb.WaitForExit();
        }
        catch (InvalidOperationException) { }
        xvfb.Dispose();
    }
}

using System.Diagnostics;
using System.Runtime.InteropServices;

namespace MotorBrawl.Desktop.Tests.PlayThrough;

/// <summary>
/// A virtual X display of its own and a player's hands on it: the pointer, its wheel and keys through
/// xdotool, and the window manager's close (the WM_DELETE_WINDOW message a close button sends). The
/// screen is larger than the window, which opens in its middle, so the pointer can be off the window.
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
    readonly Process xvfb;

    public string Display { get; }

    XSession(Process xvfb, string display)
    {
        this.xvfb = xvfb;
        Display = display;
    }

    /// <summary>Why no session can be opened here (no Xvfb or xdotool), or null.</summary>
    public static string? Missing =>
        !OnPath("Xvfb") ? "no Xvfb (.ci/run installs it)" :
        !OnPath("xdotool") ? "no xdotool (.ci/run installs it)" : null;

    /// <summary>Starts the display; it keeps going between clients (a reset would put the pointer back in the middle).</summary>
    public static XSession Start()
    {
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", $"{ScreenWidth}x{ScreenHeight}x24", "-nolisten", "tcp", "-noreset" }) start.ArgumentList.Add(a);
        var process = Process.Start(start)!;
        _ = process.StandardError.ReadToEndAsync();
        // Xvfb writes the display number it took once it accepts clients.
        var number = process.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number)) throw new InvalidOperationException("Xvfb did not start");
        return new XSession(process, ":" + number.Trim());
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
        Tool("mousemove", "--window", window, x.ToString(), y.ToString());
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

    /// <summary>Moves the pointer to a point of the window (outside it for points beyond its edges) as a warp does.</summary>
    public void MoveTo(string window, int x, int y) => Tool("mousemove", "--window", window, "--", x.ToString(), y.ToString());

    /// <summary>Moves the pointer to a point of the screen.</summary>
    public void MoveOnScreen(int x, int y) => Tool("mousemove", x.ToString(), y.ToString());

    public void Up() => Tool("mouseup", "1");

    /// <summary>One notch of the wheel where the pointer is: down the page or up it.</summary>
    public void Wheel(bool down) => Tool("click", down ? WheelDown : WheelUp);

    /// <summary>Where the pointer is in the window's pixels.</summary>
    public (int X, int Y) PointerIn(string window)
    {
        var pointer = Shell(Tool("getmouselocation", "--shell"));
        var origin = Shell(Tool("getwindowgeometry", "--shell", window));
        return (pointer["X"] - origin["X"], pointer["Y"] - origin["Y"]);
    }

    static Dictionary<string, int> Shell(string output) =>
        output.Split('\n').Select(l => l.Split('=', 2)).Where(p => p.Length == 2 && int.TryParse(p[1], out _))
            .ToDictionary(p => p[0].Trim(), p => int.Parse(p[1]));

    /// <summary>A quick click, pressed and let go within a few milliseconds, as a mouse or a touchpad tap gives.</summary>
    public void Click(string window, int x, int y)
    {
        Tool("mousemove", "--window", window, x.ToString(), y.ToString());
        Tool("click", "1");
    }

    /// <summary>Asks the window to close as its close button does: the WM_DELETE_WINDOW protocol message.</summary>
    public void Close(string window)
    {
        var display = XOpenDisplay(Display);
        if (display == IntPtr.Zero) throw new InvalidOperationException($"cannot open display {Display}");
        try
        {
            var protocols = XInternAtom(display, "WM_PROTOCOLS", false);
            var delete = XInternAtom(display, "WM_DELETE_WINDOW", false);
            var ev = new ClientMessage
            {
                Type = ClientMessageType,
                Window = (IntPtr)long.Parse(window),
                MessageType = protocols,
                Format = 32,
                Data0 = delete,
                Data1 = IntPtr.Zero,
            };
            XSendEvent(display, ev.Window, false, 0, ref ev);
            XFlush(display);
        }
        finally { XCloseDisplay(display); }
    }

    const int ClientMessageType = 33;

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
    [DllImport("libX11.so.6")] static extern int XCloseDisplay(IntPtr display);

    static bool OnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(d => File.Exists(Path.Combine(d, name)));

    public void Dispose()
    {
        try
        {
            if (!xvfb.HasExited) xvfb.Kill();
            xvfb.WaitForExit();
        }
        catch (InvalidOperationException) { }
        xvfb.Dispose();
    }
}

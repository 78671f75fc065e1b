using System.Diagnostics;
using System.Runtime.InteropServices;

namespace MotorBrawl.Desktop.Tests.PlayThrough;

/// <summary>
/// A virtual X display of its own and a player's hands on it: the pointer and keys through xdotool,
/// and the window manager's close (the WM_DELETE_WINDOW message a close button sends).
/// </summary>
public sealed class XSession : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;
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

    public static XSession Start()
    {
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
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

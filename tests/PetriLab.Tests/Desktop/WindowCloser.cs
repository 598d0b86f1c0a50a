using System.Runtime.InteropServices;

namespace PetriLab.Tests.Desktop;

/// <summary>
/// Asks a window to close as its frame's close button does: the window manager's "delete window"
/// message, sent straight to the window through Xlib on the current display.
/// </summary>
public static class WindowCloser
{
    private const int ClientMessage = 33;

    /// <summary>No X display is set for this process (or it is not Linux), so the program's window cannot be reached.</summary>
    public static bool Unavailable => !OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Sends the message to every top-level window named <paramref name="title"/>; fails when there is none.</summary>
    public static void Close(string title)
    {
        var display = XOpenDisplay(null);
        if (display == IntPtr.Zero) throw new InvalidOperationException("cannot open the X display");
        try
        {
            var protocols = XInternAtom(display, "WM_PROTOCOLS", false);
            var delete = XInternAtom(display, "WM_DELETE_WINDOW", false);
            int sent = 0;
            foreach (var window in Named(display, XDefaultRootWindow(display), title))
            {
                // An XClientMessageEvent inside the 192-byte XEvent union, laid out for 64-bit Xlib.
                var e = new long[24];
                e[0] = ClientMessage;
                e[2] = 1;
                e[3] = display;
                e[4] = (long)window;
                e[5] = (long)protocols;
                e[6] = 32;
                e[7] = (long)delete;
                if (XSendEvent(display, window, false, 0, e) != 0) sent++;
            }
            XFlush(display);
            if (sent == 0) throw new InvalidOperationException($"no window named '{title}' is open");
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    private static List<ulong> Named(IntPtr display, ulong root, string title)
    {
        var found = new List<ulong>();
        if (XQueryTree(display, root, out _, out _, out var children, out uint count) == 0) return found;
        for (int i = 0; i < count; i++)
        {
            ulong child = (ulong)Marshal.ReadInt64(children, i * 8);
            if (XFetchName(display, child, out var name) != 0 && name != IntPtr.Zero)
            {
                if (Marshal.PtrToStringUTF8(name) == title) found.Add(child);
                XFree(name);
            }
            found.AddRange(Named(display, child, title));
        }
        if (children != IntPtr.Zero) XFree(children);
        return found;
    }

    [DllImport("libX11.so.6")] private static extern IntPtr XOpenDisplay(string? name);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(IntPtr display);
    [DllImport("libX11.so.6")] private static extern ulong XDefaultRootWindow(IntPtr display);
    [DllImport("libX11.so.6")] private static extern ulong XInternAtom(IntPtr display, string name, bool onlyIfExists);
    [DllImport("libX11.so.6")] private static extern int XSendEvent(IntPtr display, ulong window, bool propagate, long mask, long[] e);
    [DllImport("libX11.so.6")] private static extern int XFlush(IntPtr display);
    [DllImport("libX11.so.6")] private static extern int XFree(IntPtr data);
    [DllImport("libX11.so.6")] private static extern int XFetchName(IntPtr display, ulong window, out IntPtr name);
    [DllImport("libX11.so.6")] private static extern int XQueryTree(IntPtr display, ulong window, out ulong root, out ulong parent, out IntPtr children, out uint count);
}

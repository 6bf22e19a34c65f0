/*
 * Speaks to the X server directly through Xlib, so that tests can close or minimise a window where
 * no window manager runs. Both public methods hand their request to On, which opens a connection
 * for that one call, runs the request and closes the connection, all under one lock. Atom and Text
 * turn C# names into what the native calls take.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace GhoulDash.Desktop.Tests.Support;

/// <summary>Tells a window the two things that only a window manager would: that it is to close, and that it is minimised.</summary>
internal static class WindowManager
{
    private const string Library = "libX11.so.6";
    private const long ClientMessage = 33;
    private const int LongFormat = 32;
    /// <summary>
    /// An XEvent is a union padded to 24 longs, so the array has that size although a client
    /// message fills only its first fields.
    /// </summary>
    private const int EventLength = 24;
    private const long NormalState = 1;
    private const long IconicState = 3;

    // Xlib is not safe for threads unless it is told so before its first use.
    private static readonly Lock Gate = new();

    public static void AskToClose(string displayName, long window) => On(displayName, display =>
    {
        long[] message = new long[EventLength];
        // The slots follow XClientMessageEvent on 64-bit: type, serial, send_event, display,
        // window, message type, format, then the data.
        long[] fields = [ClientMessage, 0, 1, 0, window, Atom(display, "WM_PROTOCOLS"), LongFormat, Atom(display, "WM_DELETE_WINDOW")];
        fields.CopyTo(message, 0);
        _ = XSendEvent(display, window, 0, 0, message);
    });

    public static void SetMinimized(string displayName, long window, bool minimized) => On(displayName, display =>
    {
        long state = Atom(display, "WM_STATE");
        // WM_STATE is its own property type and holds two values, the state and an icon window,
        // here 0 for none.
        _ = XChangeProperty(display, window, state, state, LongFormat, 0, [minimized ? IconicState : NormalState, 0], 2);
    });

    private static void On(string displayName, Action<nint> act)
    {
        lock (Gate)
        {
            nint display = XOpenDisplay(Text(displayName));
            act(display);
            // Closing also flushes the requests that Xlib still holds in its buffer.
            _ = XCloseDisplay(display);
        }
    }

    private static long Atom(nint display, string name) => XInternAtom(display, Text(name), 0);

    private static byte[] Text(string text) => Encoding.ASCII.GetBytes(text + '\0');

    [DllImport(Library)]
    private static extern nint XOpenDisplay(byte[] name);

    [DllImport(Library)]
    private static extern int XCloseDisplay(nint display);

    [DllImport(Library)]
    private static extern long XInternAtom(nint display, byte[] name, int onlyIfExists);

    [DllImport(Library)]
    private static extern int XSendEvent(nint display, long window, int propagate, long mask, long[] message);

    [DllImport(Library)]
    private static extern int XChangeProperty(
        nint display, long window, long property, long type, int format, int mode, long[] data, int count);
}

/*
 * Opens its own Xlib connection to a display another process already uses, and posts a
 * ClientMessage event to one of its windows. Send parses the handoff text, gives Xlib the
 * display's cookie, connects, builds the event in a struct laid out as Xlib's own, sends it and
 * disconnects. It returns without waiting for the window to close, so the caller has to watch for
 * the program's exit.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Brawlmont.Desktop.Tests;

/// <summary>
/// Sends a window the close request a window manager sends when its close button is pressed
/// (WM_DELETE_WINDOW). xdotool has no such command: its windowclose destroys the window from outside.
/// </summary>
internal static class CloseRequest
{
    /// <summary>
    /// The event number the X protocol gives ClientMessage.
    /// </summary>
    private const int ClientMessage = 33;

    /// <param name="handoff">"DISPLAY WINDOW" and, on the next line, the display's `xauth list` line.</param>
    public static void Send(string handoff)
    {
        var lines = handoff.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var target = lines[0].Split(' ');
        // The id must be in decimal; hexadecimal or an empty id throws a FormatException here.
        var window = nuint.Parse(target[1], CultureInfo.InvariantCulture);
        // The cookie is the last field of the xauth line, in hex. Fields are parted by two spaces,
        // so empty entries are dropped.
        var cookie = Convert.FromHexString(lines[1].Split(' ', StringSplitOptions.RemoveEmptyEntries)[^1]);
        var scheme = "MIT-MAGIC-COOKIE-1"u8.ToArray();
        // Must come before XOpenDisplay, which presents the cookie while connecting.
        XSetAuthorization(scheme, scheme.Length, cookie, cookie.Length);
        var display = XOpenDisplay(target[0]);
        if (display == IntPtr.Zero) throw new InvalidOperationException($"The display {target[0]} would not open.");
        try
        {
            // Format 32 marks the data as long items; the first names the protocol asked for. The
            // fields not set stay zero, the timestamp among them.
            var message = new ClientMessageEvent
            {
                Type = ClientMessage,
                Window = window,
                MessageType = XInternAtom(display, "WM_PROTOCOLS", 0),
                Format = 32,
                Protocol = XInternAtom(display, "WM_DELETE_WINDOW", 0),
            };
            // With an empty event mask the server delivers the event to the client that created
            // the window.
            XSendEvent(display, window, 0, 0, ref message);
            // XSendEvent only puts the request in Xlib's buffer; this writes it to the server.
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    // XClientMessageEvent inside the 192 bytes of an XEvent, on a 64-bit Linux.
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ClientMessageEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(32)] public nuint Window;
        [FieldOffset(40)] public nuint MessageType;
        [FieldOffset(48)] public int Format;
        [FieldOffset(56)] public nuint Protocol;
    }

    [DllImport("libX11.so.6")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern void XSetAuthorization(byte[] name, int nameLength, byte[] data, int dataLength);

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern IntPtr XOpenDisplay(string name);

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern nuint XInternAtom(IntPtr display, string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int XSendEvent(IntPtr display, nuint window, int propagate, nint eventMask, ref ClientMessageEvent message);

    [DllImport("libX11.so.6")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int XCloseDisplay(IntPtr display);
}

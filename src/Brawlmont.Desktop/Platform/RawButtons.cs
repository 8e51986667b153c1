using System.Numerics;
using System.Runtime.InteropServices;

namespace Brawlmont.Desktop.Platform;

/// <summary>
/// The X server's raw button events on a connection of our own (XInput 2), read on a thread of their own as they
/// come, each with where the pointer was on the screen: the left button's every press and release, in order, even
/// when the frame is slow and both came between two polls of the window's input, which Raylib, comparing one poll's
/// state with the last, cannot see, nor say where a click was once the pointer has moved on. Absent (null) without X
/// or XInput 2; the polls alone then serve.
/// </summary>
internal sealed partial class RawButtons : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;
    private const int EventSize = 192;
    // Offsets in XGenericEventCookie and XIRawEvent on a 64-bit Linux.
    private const int ExtensionOffset = 32;
    private const int EventTypeOffset = 36;
    private const int DataOffset = 48;
    private const int DetailOffset = 56;
    private const short PollIn = 1;
    // While the button is held the pointer is sampled about once a millisecond: a release is read where the finger
    // was while still down, not where the pointer went in the moment before the release was read.
    private const int HeldSampleMilliseconds = 1;
    private const int IdleWaitMilliseconds = 50;

    private readonly IntPtr _display;
    private readonly int _opcode;
    private readonly IntPtr _event = Marshal.AllocHGlobal(EventSize);
    private readonly Thread _reader;
    private readonly Lock _gate = new();
    private readonly List<(bool Down, Vector2 Screen)> _edges = [];
    private volatile bool _stopping;
    private bool _held;
    private Vector2 _heldAt;

    private RawButtons(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
        _reader = new Thread(Read) { IsBackground = true, Name = "raw buttons" };
        _reader.Start();
    }

    public static RawButtons? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess) return null;
        try
        {
            var display = XOpenDisplay(null);
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 2;
            if (!XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) || XIQueryVersion(display, ref major, ref minor) != 0
                || major < 2 || (major == 2 && minor < 1))
            {
                XCloseDisplay(display);
                return null;
            }
            var bits = new byte[4];
            bits[RawButtonPress / 8] |= 1 << (RawButtonPress % 8);
            bits[RawButtonRelease / 8] |= 1 << (RawButtonRelease % 8);
            var handle = GCHandle.Alloc(bits, GCHandleType.Pinned);
            try
            {
                var mask = new EventMask { DeviceId = AllMasterDevices, MaskLength = bits.Length, Mask = handle.AddrOfPinnedObject() };
                XISelectEvents(display, XDefaultRootWindow(display), ref mask, 1);
                XFlush(display);
            }
            finally
            {
                handle.Free();
            }
            return new RawButtons(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The left button's edges since the last call, in order (true = down), with where each happened on the screen.</summary>
    public void Drain(List<(bool Down, Vector2 Screen)> edges)
    {
        lock (_gate)
        {
            edges.AddRange(_edges);
            _edges.Clear();
        }
    }

    // The reader thread alone uses the connection.
    private void Read()
    {
        var root = XDefaultRootWindow(_display);
        var poll = new PollFd { Fd = XConnectionNumber(_display), Events = PollIn };
        while (!_stopping)
        {
            while (XPending(_display) > 0) Handle(root);
            if (_held) _heldAt = Pointer(root);
            poll.Returned = 0;
            Poll(ref poll, 1, _held ? HeldSampleMilliseconds : IdleWaitMilliseconds);
        }
    }

    private void Handle(IntPtr root)
    {
        XNextEvent(_display, _event);
        if (Marshal.ReadInt32(_event) != GenericEvent || Marshal.ReadInt32(_event, ExtensionOffset) != _opcode) return;
        if (!XGetEventData(_display, _event)) return;
        var type = Marshal.ReadInt32(_event, EventTypeOffset);
        var data = Marshal.ReadIntPtr(_event, DataOffset);
        bool left = (type == RawButtonPress || type == RawButtonRelease) && Marshal.ReadInt32(data, DetailOffset) == LeftButton;
        XFreeEventData(_display, _event);
        if (!left) return;
        bool down = type == RawButtonPress;
        if (down) _heldAt = Pointer(root);
        _held = down;
        lock (_gate) _edges.Add((down, _heldAt));
    }

    private Vector2 Pointer(IntPtr root)
    {
        XQueryPointer(_display, root, out _, out _, out var x, out var y, out _, out _, out _);
        return new Vector2(x, y);
    }

    public void Dispose()
    {
        _stopping = true;
        _reader.Join();
        XCloseDisplay(_display);
        Marshal.FreeHGlobal(_event);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct PollFd
    {
        public int Fd;
        public short Events;
        public short Returned;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public IntPtr Mask;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XConnectionNumber(IntPtr display);

    [LibraryImport("libc", EntryPoint = "poll")]
    private static partial int Poll(ref PollFd fds, nuint count, int timeoutMilliseconds);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(IntPtr display, IntPtr xEvent);

    [LibraryImport("libX11.so.6")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XGetEventData(IntPtr display, IntPtr cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(IntPtr display, IntPtr cookie);

    [LibraryImport("libX11.so.6")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XQueryPointer(IntPtr display, IntPtr window, out IntPtr root, out IntPtr child,
        out int rootX, out int rootY, out int windowX, out int windowY, out uint buttons);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(IntPtr display, IntPtr window, ref EventMask masks, int count);
}

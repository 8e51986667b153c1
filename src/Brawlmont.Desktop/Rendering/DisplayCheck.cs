using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Brawlmont.Desktop.Rendering;

/// <summary>
/// Asks whether an X server answers before Raylib is asked for a window: the GLFW inside Raylib-cs speaks X11 only,
/// and its InitWindow crashes the process (SIGSEGV) instead of returning when DISPLAY is unset or dead, or when the
/// server answers but refuses the connection (no authorisation).
/// </summary>
public static partial class DisplayCheck
{
    private const int FirstTcpPort = 6000;
    private const int ConnectAttempts = 3;
    private static IntPtr _heldConnection;
    private static readonly TimeSpan TcpTimeout = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan ConnectRetryPause = TimeSpan.FromMilliseconds(200);

    /// <returns>Null when a window can be opened, otherwise one line saying why not.</returns>
    public static string? FindProblem()
    {
        // GLFW uses the native window system on Windows and macOS; only Linux needs an X server.
        return OperatingSystem.IsLinux() ? FindProblem(Environment.GetEnvironmentVariable("DISPLAY")) : null;
    }

    /// <param name="display">An X11 display name such as ":99", ":0.0", "unix:1" or "host:10".</param>
    public static string? FindProblem(string? display)
    {
        if (string.IsNullOrWhiteSpace(display))
        {
            return "No display: DISPLAY is not set. Brawlmont needs an X11 display (use xvfb-run on a machine without a screen).";
        }

        int colon = display.LastIndexOf(':');
        string number = colon < 0 ? "" : display[(colon + 1)..].Split('.')[0];
        if (!int.TryParse(number, out int displayNumber) || displayNumber < 0)
        {
            return $"No display: DISPLAY=\"{display}\" is not an X11 display name.";
        }

        string host = display[..colon];
        bool local = host is "" or "unix";
        // Locally the handshake itself finds a missing server at once, so it goes first and the socket is only looked
        // at to tell which line to print (the look cost the start ~20 ms and loaded ~1.5 MiB of socket libraries). Over
        // TCP the handshake could wait minutes for a host that is gone: the port is tried first, with a timeout.
        if (local && Accepts(display)) return null;
        bool answers = local ? AnswersLocally(displayNumber) : AnswersOverTcp(host, displayNumber);
        if (!answers) return $"No display: no X server answers on DISPLAY={display}.";
        // A busy server turns a connection away now and then; a refusal that lasts is the one to report.
        for (int attempt = local ? 1 : 0; attempt < ConnectAttempts; attempt++)
        {
            if (attempt > 0) Thread.Sleep(ConnectRetryPause);
            if (Accepts(display)) return null;
        }
        return $"No display: the X server on DISPLAY={display} refused the connection (is XAUTHORITY set to its cookie file?).";
    }

    private static bool AnswersLocally(int displayNumber)
    {
        // Xvfb listens on the socket file; XWayland and some containers offer only the abstract socket.
        string path = $"/tmp/.X11-unix/X{displayNumber}";
        return Answers(new UnixDomainSocketEndPoint(path)) || Answers(new UnixDomainSocketEndPoint("\0" + path));
    }

    private static bool Answers(EndPoint endPoint)
    {
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Connect(endPoint);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private static bool AnswersOverTcp(string host, int displayNumber)
    {
        using var client = new TcpClient();
        using var timeout = new CancellationTokenSource(TcpTimeout);
        try
        {
            client.ConnectAsync(host, FirstTcpPort + displayNumber, timeout.Token).AsTask().GetAwaiter().GetResult();
            return true;
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException)
        {
            return false;
        }
    }

    // A full X handshake through libxcb. Its own complaint on standard error is held back: the game says it in one line.
    private static bool Accepts(string display)
    {
        const int standardError = 2;
        // .NET's own writer copies the descriptor when it is made: made now, it keeps the real standard error. Made on
        // another thread while this one is silenced (the engine's log is made by its first line), it would write to
        // /dev/null for good.
        _ = Console.Error;
        using var silence = File.OpenHandle("/dev/null", FileMode.Open, FileAccess.Write);
        int saved = -1;
        try
        {
            saved = dup(standardError);
            if (saved >= 0) dup2((int)silence.DangerousGetHandle(), standardError);
            var connection = xcb_connect(display, IntPtr.Zero);
            if (xcb_connection_has_error(connection) == 0)
            {
                // Held for the life of the process: an X server resets when its last client leaves, and the
                // window's own connection would then be refused while it does.
                _heldConnection = connection;
                return true;
            }
            xcb_disconnect(connection);
            return false;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without libxcb there is no GLFW window either; let Raylib say so.
            return true;
        }
        finally
        {
            if (saved >= 0)
            {
                dup2(saved, standardError);
                close(saved);
            }
        }
    }

    [LibraryImport("libc")]
    private static partial int dup(int descriptor);

    [LibraryImport("libc")]
    private static partial int dup2(int descriptor, int target);

    [LibraryImport("libc")]
    private static partial int close(int descriptor);

    [LibraryImport("libxcb.so.1", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr xcb_connect(string displayName, IntPtr screen);

    [LibraryImport("libxcb.so.1")]
    private static partial int xcb_connection_has_error(IntPtr connection);

    [LibraryImport("libxcb.so.1")]
    private static partial void xcb_disconnect(IntPtr connection);
}

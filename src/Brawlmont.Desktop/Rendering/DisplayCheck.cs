using System.Net;
using System.Net.Sockets;

namespace Brawlmont.Desktop.Rendering;

/// <summary>
/// Asks whether an X server answers before Raylib is asked for a window: the GLFW inside Raylib-cs speaks X11 only,
/// and its InitWindow crashes the process (SIGSEGV) instead of returning when DISPLAY is unset or dead.
/// </summary>
public static class DisplayCheck
{
    private const int FirstTcpPort = 6000;
    private static readonly TimeSpan TcpTimeout = TimeSpan.FromSeconds(2);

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
        bool answers = host is "" or "unix" ? AnswersLocally(displayNumber) : AnswersOverTcp(host, displayNumber);
        return answers ? null : $"No display: no X server answers on DISPLAY={display}.";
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
}

using Raylib_cs;

namespace Brawlmont.Desktop.Rendering;

/// <summary>Opens the game's window in the order that works: display check, log level, flags, window.</summary>
public static class DesktopWindow
{
    public const int PortraitWidth = 540;
    public const int PortraitHeight = 960;

    /// <returns>Null when the window is open (hidden until <see cref="Show"/>), otherwise one line saying why it could not be.</returns>
    public static string? Open(int width, int height, string title)
    {
        string? problem = DisplayCheck.FindProblem();
        if (problem != null)
        {
            return problem;
        }

        // Warnings stay on: when GL itself is missing, GLFW's warning is the only word before Raylib crashes.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
        {
            return "No display: the window could not be opened.";
        }

        // The frame loop keeps the frame cap itself.
        Raylib.SetTargetFPS(0);
        return null;
    }

    public static void Show() => Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
}

using Raylib_cs;

namespace Brawlmont.Desktop.Rendering;

/// <summary>
/// Writes the frame as a PNG at exactly the given path. Raylib's TakeScreenshot keeps only the file name and
/// writes into the working directory the process had when the window opened.
/// </summary>
public static class ScreenCapture
{
    /// <summary>Call after the frame is drawn and before the swap shows it.</summary>
    public static void Save(string path)
    {
        string fullPath = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        // 2D shapes and text wait in Raylib's batch until it is flushed, and the picture must be finished.
        GlFlush.AndWait();
        Image image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, fullPath))
            {
                throw new IOException($"Could not write the screenshot {fullPath}.");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}

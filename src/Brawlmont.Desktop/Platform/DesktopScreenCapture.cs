using Brawlmont.Desktop.Rendering;
using Brawlmont.Engine.Services;

namespace Brawlmont.Desktop.Platform;

/// <summary>Writes a requested picture into the data folder once the next frame is drawn; a name never leaves that folder.</summary>
internal sealed class DesktopScreenCapture(string dataFolder) : IScreenCapture
{
    private string? _pending;

    public void Request(string fileName) => _pending = Path.Combine(dataFolder, Path.GetFileName(fileName));

    /// <summary>Call after the frame is drawn and before it is swapped; a picture that cannot be written is one line, not a crash.</summary>
    public void SavePending()
    {
        if (_pending is not { } path) return;
        _pending = null;
        try
        {
            ScreenCapture.Save(path);
            Console.WriteLine($"Brawlmont: screenshot written to '{path}'.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Brawlmont: the screenshot could not be written to '{path}' ({e.Message}).");
        }
    }
}

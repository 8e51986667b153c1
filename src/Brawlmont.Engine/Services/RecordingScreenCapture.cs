namespace Brawlmont.Engine.Services;

/// <summary>Keeps the names asked for; nothing is drawn without a window.</summary>
public sealed class RecordingScreenCapture : IScreenCapture
{
    public List<string> Requests { get; } = [];

    public void Request(string fileName) => Requests.Add(fileName);
}

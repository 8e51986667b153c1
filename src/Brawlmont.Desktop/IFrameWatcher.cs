using Brawlmont.Engine;

namespace Brawlmont.Desktop;

/// <summary>Told about every frame the window shows, after its swap; the window benchmark listens here.</summary>
public interface IFrameWatcher
{
    void Shown(Runtime runtime, in FrameTimes times);
}

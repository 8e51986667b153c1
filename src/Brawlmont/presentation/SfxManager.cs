using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>Sound effects and music.</summary>
public partial class SfxManager : Component
{
    public static SfxManager? Instance { get; private set; }
}

using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>The effects service: smoke rings, lightning, flashes and the small effects raised anywhere.</summary>
public partial class EffectsController : Component
{
    public static EffectsController? instance;
}

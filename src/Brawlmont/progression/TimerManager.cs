using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>The timers of boosts, gifts, offers and sponsor pacing.</summary>
public partial class TimerManager : Component
{
    public static TimerManager? instance;
}

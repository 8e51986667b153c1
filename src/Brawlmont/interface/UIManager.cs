using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>The interface singleton: windows, heads-up display and the counters kept with it.</summary>
public partial class UIManager : Component
{
    public static UIManager? instance;
}

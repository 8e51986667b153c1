using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>Gloves.</summary>
public partial class GlovesManager : Component
{
    public static GlovesManager? instance;
}

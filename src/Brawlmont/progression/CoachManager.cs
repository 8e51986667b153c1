using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>Coaches.</summary>
public partial class CoachManager : Component
{
    public static CoachManager? instance;
}

using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>Outfits and hats, with the achievement hub.</summary>
public partial class OutfitsManager : Component
{
    public static OutfitsManager? instance;
}

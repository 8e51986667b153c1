using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>The hero's fight: taps and automatic hitting become punches; brings the next opponent.</summary>
public partial class FightingController : Component
{
}

using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>An opponent's punching.</summary>
public partial class FightingControllerOpponent : Component
{
}

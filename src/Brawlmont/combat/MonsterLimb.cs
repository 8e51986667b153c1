using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>Marks a piece of the giant look inside a boxer; hidden until the giant move shows it.</summary>
public class MonsterLimb : Component
{
}
